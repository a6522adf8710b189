/*
 * Lists the kaiju of the hero mode as ready-made KaijuKind values in three arrays: grunts,
 * ordinary bosses and ultra bosses. Grunt and Boss describe monsters that exist only here and make
 * a roster entry for them through Entry, while Unlockable takes its entry and look from the
 * player's own roster. The arrays are filled once, when the class is first used, and the ultra
 * bosses need RosterTable and MonsterLook to be usable by then.
 */
using PlonkyTown.Game.Authoring.Monster;
using static PlonkyTown.Game.Authoring.Monster.MonsterFeature;
using A = PlonkyTown.Game.Hero.BossSpecialAbilityType;
using B = PlonkyTown.Game.Authoring.Monster.BodyKind;
using E = PlonkyTown.Game.Run.Monster.PlayerController.Environment;
using ID = PlonkyTown.Game.Run.Monster.CharacterIDs;
using R = PlonkyTown.Game.Run.Monster.PlayerController.Rarity;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// Every kaiju of the hero mode. Grunts come in the order the districts introduce them (a new one every five
/// districts); the ordinary bosses have one of each ability; the ultra bosses are the four monsters a win unlocks,
/// built exactly as the player will own them.
/// </summary>
public static class KaijuCast
{
    /// <summary>About the hero's height.</summary>
    public const float GruntScale = 0.6f;

    /// <summary>Two and a half grunts tall.</summary>
    public const float BossScale = 1.5f;

    /// <summary>
    /// Place in the array matters: Stomper comes first and Hornhoof last, so a grunt put in the
    /// middle pushes back all those after it. Spitfang and Voltbot are the two that fight from a
    /// distance.
    /// </summary>
    public static readonly KaijuKind[] Grunts =
    [
        Grunt("Stomper", B.Brute, 0x7CB342, 0xDCE775, new(0xFF7043, Horns | Teeth | Belly, 1.1f, 0.95f, 1.15f)),
        Grunt("Spitfang", B.Reptile, 0xFF7043, 0xFFF176, new(0x00E5FF, Crest | Tail | Spots | Teeth, 1f, 1f, 1.2f), ranged: true),
        Grunt("Skitterjaw", B.Bug, 0xAB47BC, 0xF48FB1, new(0xFFEB3B, Pincers | ExtraEyes | Antennae, 1f, 1f, 1.1f)),
        Grunt("Voltbot", B.Humanoid, 0x29B6F6, 0xFFCA28, new(0xFF5252, Visor | Antennae | Bolts, 1f, 1f, 1.2f), ranged: true),
        Grunt("Gloopling", B.Blob, 0x26A69A, 0xB2FF59, new(0xFF4081, Glow | Teeth | Antennae, 1f, 1f, 1.1f)),
        Grunt("Hornhoof", B.Beast, 0xEC407A, 0xFFE0B2, new(0x5D4037, Horns | Mane | Tail, 1.1f, 1f, 1.15f)),
    ];

    /// <summary>
    /// These carry no Unlocks value, so beating one adds nobody to the roster. The ability decides
    /// how the boss fights, and its description should say the same.
    /// </summary>
    public static readonly KaijuKind[] Bosses =
    [
        Boss("Thundermaw", B.Humanoid, 0x1E88E5, 0xFFEB3B, new(0xFFFFFF, HornCrown | Fangs | Cape, 1.2f, 1.05f, 1.1f), A.None,
            "A thunderhead with fists. No tricks, just the loudest punches in the city."),
        Boss("Bastionhorn", B.Beast, 0x78909C, 0xA5D6A7, new(0xFFD54F, Shell | Horns | Tusks, 1.25f, 1f), A.Tank,
            "Plated in old paving slabs. Every punch glances off a little."),
        Boss("Twinscale", B.Crawler, 0x7E57C2, 0x80DEEA, new(0xFFFFFF, Fins | ExtraEyes | Spots, 1.15f, 1f, 1.1f), A.Cloning,
            "Where one stands, five appear. Only one of them is the real thing."),
        Boss("Warpdisc", B.Saucer, 0x00BFA5, 0xE040FB, new(0xFFEB3B, Glow | Antennae, 1.1f, 1f), A.Teleportation,
            "Blinks out of sight and pops up somewhere else. Keep turning."),
    ];

    /// <summary>
    /// Only an id, an ability and a description are given here. Name, colours and shape follow the
    /// roster, so a change there shows up in the boss as well.
    /// </summary>
    public static readonly KaijuKind[] UltraBosses =
    [
        Unlockable(ID.Volmir, A.Teleportation, "A storm lizard that crackles from street to street. Beat it and it stomps for you."),
        Unlockable(ID.Ozzo, A.Tank, "A horned shell the size of a stadium. Crack it and it joins your roster."),
        Unlockable(ID.GreyBaron, A.Cloning, "The winged baron never flies alone: he brings four of himself. Ground him to win him."),
        Unlockable(ID.Krovask, A.None, "Slashes, lasers and heat rays from a shell of green armour. Defeat it to make it yours."),
    ];

    /// <summary>
    /// Leaves out IsBoss, the ability and the description, so a grunt keeps KaijuKind's defaults
    /// for them.
    /// </summary>
    private static KaijuKind Grunt(string name, BodyKind body, uint primary, uint secondary, MonsterLook look, bool ranged = false) =>
        new(name, Entry(name, body, primary, secondary), look, GruntScale, IsRanged: ranged);

    private static KaijuKind Boss(string name, BodyKind body, uint primary, uint secondary, MonsterLook look, A ability, string description) =>
        new(name, Entry(name, body, primary, secondary), look, BossScale, IsBoss: true, Ability: ability, Description: description);

    private static KaijuKind Unlockable(ID id, A ability, string description)
    {
        // Each id must have an entry in the roster table. Find gives null when nothing matches,
        // and the next line would then throw while the arrays are being filled.
        var entry = Array.Find(RosterTable.Entries, e => e.Id == id)!;
        // Unlocks is the same id that was looked up, which ties the monster won to the monster
        // fought.
        return new(entry.Name, entry, MonsterLook.Of(id), BossScale, IsBoss: true, Ability: ability, Unlocks: id, Description: description);
    }

    /// <summary>
    /// The id is None because these kaiju are not roster monsters. The name is also turned into a
    /// lower-case key, "Stomper" giving "kaijustomper", and the invariant form keeps that the same
    /// whatever the machine's language.
    /// </summary>
    private static RosterEntry Entry(string name, BodyKind body, uint primary, uint secondary) =>
        new(ID.None, name, "kaiju" + name.ToLowerInvariant(), R.Common, E.City, body, primary, secondary, RosterFlags.None, []);
}
