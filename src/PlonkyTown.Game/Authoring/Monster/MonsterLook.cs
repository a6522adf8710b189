/*
 * Holds the table that gives each monster id its accent, feature flags and proportions. Of builds
 * a new record on each call; MonsterRig keeps it and turns the 0xRRGGBB accent into a colour, and
 * MonsterFeatures asks Has before drawing a feature. The primary and secondary colours are not
 * here but in the roster entry. The trailing numbers are Bulk, Tall and Head in that order, so
 * setting only the head means writing the first two as 1f, as Eyeball does. An id without an arm
 * gets a plain white accent and no features instead of an error.
 */
using PlonkyTown.Game.Run.Monster;
using static PlonkyTown.Game.Authoring.Monster.MonsterFeature;
using ID = PlonkyTown.Game.Run.Monster.CharacterIDs;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>
/// How one monster's model departs from its body plan: an accent colour, its features and its proportions
/// (<paramref name="Bulk"/> widens, <paramref name="Tall"/> stretches, <paramref name="Head"/> sizes the head).
/// </summary>
public sealed record MonsterLook(uint Accent, MonsterFeature Features, float Bulk = 1f, float Tall = 1f, float Head = 1f)
{
    /// <summary>
    /// True when at least one bit is shared, so a combined mask asks for any of its flags, not all:
    /// on LizardGreen, Has(Horns | Tail) holds through Tail alone. Code that needs two flags
    /// together has to ask twice. An empty mask answers false. Flags that exclude each other are
    /// not sorted out here; a look may carry both Stripes and Mane or both Teeth and Fangs, and the
    /// drawing code decides which of them show.
    /// </summary>
    public bool Has(MonsterFeature feature) => (Features & feature) != 0;

    /// <summary>The look of every monster of the roster.</summary>
    public static MonsterLook Of(CharacterIDs id) => id switch
    {
        ID.LizardGreen => new(0xFFEB3B, BackSpikes | Tail | Teeth),
        ID.AlienPurple => new(0x76FF03, Antennae | ThirdEye, 0.9f, 1f, 1.25f),
        ID.AlienYellow => new(0x00E5FF, Cyclops | Antennae | Fins, 1.05f, 0.9f, 1.35f),
        ID.Bear => new(0xFFCC80, RoundEars | Snout | Belly, 1.1f),
        ID.Bigfoot => new(0x3E2723, Beard | Belly, 1.05f, 1.1f),
        ID.BlackKnight => new(0xB0BEC5, Helmet | Plume | Cape, 1f, 1.05f),
        ID.WhiteKnight => new(0xFFD54F, Helmet | Crown | Cape, 1f, 1.05f),
        ID.BlingKong => new(0xFFF59D, Chain | Crown | Belly, 1.15f),
        ID.Blob => new(0xFFFFFF, Glow | Teeth, 1.1f),
        ID.Rabbit => new(0xFFFFFF, LongEars | Teeth | Tail, 0.9f, 1.05f),
        ID.Caterpillar => new(0x212121, Antennae | Spots),
        ID.Crocodile => new(0xFFF9C4, Teeth | BackSpikes | Tail | Stripes, 1.25f, 0.8f, 1.2f),
        ID.CrocodileOrange => new(0x5D4037, Teeth | Sail | Tail | Spots, 1.1f, 0.9f, 1.1f),
        ID.Death => new(0x76FF03, Hood | Scythe | Cape | Glow, 0.9f, 1.15f),
        ID.Demon => new(0xFFAB00, Horns | Fangs | Tail | Glow, 1.05f),
        ID.Drill => new(0xFF5722, Drill | Visor | Wheels, 1f, 0.95f),
        ID.Elephant => new(0xFFFFFF, Trunk | Tusks | RoundEars, 1.2f),
        ID.Eyeball => new(0x1565C0, Cyclops | Glow, 1f, 1f, 1.2f),
        ID.DragonFire => new(0xFFEB3B, Horns | BackSpikes | Tail | Teeth, 1.05f),
        ID.DragonGround => new(0x795548, HornCrown | Shell | Tail | Crystals, 1.15f, 0.95f),
        ID.DragonLightning => new(0x00E5FF, Crest | Antennae | Tail | Glow, 0.95f, 1.05f),
        ID.DragonWater => new(0xFFFFFF, Fins | Gills | Tail | Whiskers),
        ID.Frankenstein => new(0x212121, Bolts | Belly, 1f, 1.1f),
        ID.Golem => new(0x8D6E63, Crystals | Cyclops, 1.2f, 1f, 0.85f),
        ID.GolemPurple => new(0x18FFFF, Crystals | BackSpikes | HornCrown, 1.15f, 1.05f, 0.9f),
        ID.Quorl => new(0xFFEB3B, Crest | Sail | Tail | Teeth, 1.1f, 1.05f),
        ID.Wolfman => new(0xFAFAFA, Fangs | LongEars | Snout | Tail, 0.95f, 1.05f),
        ID.WolfmanGreen => new(0x33691E, Fangs | Gills | Fins | Snout, 1.05f),
        ID.Griffin => new(0xFFB300, Beak | Mane | Tail),
        ID.Kangaroo => new(0xFFFFFF, LongEars | Pouch | Tail, 1f, 1.05f),
        ID.Kong => new(0x212121, Belly | Fangs, 1.2f, 1.05f),
        ID.LizardRed => new(0xFFEB3B, Crest | Tail | Spots, 0.95f, 1f, 1.1f),
        ID.Lobster => new(0xFFF3E0, Pincers | Antennae | Tail),
        ID.Mammoth => new(0xFFFFFF, Trunk | Tusks | Mane, 1.2f, 1.1f),
        ID.Mantis => new(0xF44336, Scythe | Antennae | ExtraEyes, 0.85f, 1.15f),
        ID.Marshmallow => new(0xFF8A80, Scarf | Belly, 1f, 1.15f),
        ID.Merman => new(0xFFD54F, Fins | Gills | Crown | Tail),
        ID.Mimic => new(0xFFFFFF, Lid | Teeth | ExtraEyes),
        ID.Mudman => new(0x3E2723, Spots | Belly | Glow, 1.2f, 0.9f, 0.9f),
        ID.Mummy => new(0x3E2723, Bandages | Glow),
        ID.Nutcracker => new(0x212121, Crown | Beard | Teeth, 0.95f, 1.15f),
        ID.Orangutan => new(0x5D4037, Beard | Belly, 1.1f, 0.95f),
        ID.Penguin => new(0xFFB300, Beak | Belly, 1.1f, 0.9f),
        ID.Plant => new(0xFFEB3B, Petals | Teeth | Spots, 1f, 1.1f),
        ID.PolarBear => new(0x212121, RoundEars | Snout | Scarf, 1.1f, 1.05f),
        ID.Puffin => new(0xFFFFFF, Beak | Crest, 1f, 0.9f, 1.2f),
        ID.Robot => new(0xF44336, Visor | Antennae | Bolts, 1f, 1.05f),
        ID.Sandworm => new(0xFFCC80, Teeth | ExtraEyes, 1.25f),
        ID.Scorpion => new(0xFFEB3B, Pincers | Stinger),
        ID.Shark => new(0xFFFFFF, Fins | Teeth | Gills | Tail, 1.05f),
        ID.StreetShark => new(0xFF4081, Fins | Teeth | Skateboard),
        ID.Skeleton => new(0x212121, Ribs | Teeth, 0.85f, 1.05f),
        ID.Slime => new(0xFFFFFF, Glow | Antennae, 1f, 0.9f),
        ID.Spider => new(0xFFEB3B, ExtraEyes | Fangs, 1f, 0.95f),
        ID.Tarantula => new(0xFFCC80, ExtraEyes | Fangs | Stripes | Mane, 1.2f, 1.05f),
        ID.Transformer => new(0xFFEB3B, Visor | Wheels | Bolts, 1.1f, 1.1f),
        ID.Ufo => new(0xFFEB3B, Glow),
        ID.Unicorn => new(0xFFEB3B, UnicornHorn | Mane | Tail),
        ID.Yeti => new(0x1E88E5, Horns | Fangs | Belly, 1.15f, 1.1f),
        ID.Zebra => new(0x212121, Stripes | Mane | Tail | RoundEars),
        ID.Gorvanth => new(0xFF3D00, HornCrown | BackSpikes | Glow | Cape, 1.2f, 1.15f),
        ID.Zombie => new(0x8D6E63, Bandages | Teeth, 0.95f),
        ID.Volmir => new(0x00E5FF, BackSpikes | Crest | Glow | Tail | Teeth, 1.15f, 1.1f),
        ID.Ozzo => new(0xFFEB3B, Horns | Shell | Fangs, 1.25f, 1.1f),
        ID.GreyBaron => new(0xB71C1C, Helmet | Beak | Tail | Plume, 1.05f, 1.1f),
        ID.Krovask => new(0xFFEA00, Pincers | Stinger | Shell | ExtraEyes, 1.15f, 1.1f),
        _ => new(0xFFFFFF, None),
    };
}
