/*
 * Holds the fixed data from which the monster templates are made and finds a row by its id.
 * RosterTemplates.BuildAll walks Entries by index, turns each row into a PlayerController and
 * registers it under a name made from the reference name, so row order becomes the order of the
 * returned array. Of serves callers that have only an id. Flags switch most traits on, but
 * MonsterSpecials also picks extras by id and body kind, so changing either of those in a row
 * changes more than the label or the shape.
 */
using PlonkyTown.Game.Run.Monster;
using static PlonkyTown.Game.Authoring.Monster.RosterFlags;
using B = PlonkyTown.Game.Authoring.Monster.BodyKind;
using E = PlonkyTown.Game.Run.Monster.PlayerController.Environment;
using ID = PlonkyTown.Game.Run.Monster.CharacterIDs;
using R = PlonkyTown.Game.Run.Monster.PlayerController.Rarity;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>
/// The roster: every monster of the game in the run controller's order. The first row is the monster every
/// player owns from the start and the fallback of every lookup. Reference names are save keys: never rename one.
/// </summary>
public static class RosterTable
{
    /// <summary>The default monster's reference name (owned from the start).</summary>
    public const string DefaultReferenceName = "unlockeddefault";

    /// <summary>
    /// Arguments are positional, and neighbours of the same type can be swapped without a compile
    /// error: Name with ReferenceName, Primary with Secondary. A colour such as 0x4CAF50 reads as
    /// red 76, green 175, blue 80. Flags add up bit by bit: the Tide Dragon's four give 2 + 4096 +
    /// 512 + 8192 = 12802, and Has(Frost) finds 12802 &amp; 8192 = 8192, which is true. The
    /// readonly keyword protects only the reference, so elements could still be overwritten; treat
    /// the array as fixed, since BuildAll and Of both read this one instance.
    /// </summary>
    public static readonly RosterEntry[] Entries =
    [
        new(ID.LizardGreen, "Lizzard", DefaultReferenceName, R.Common, E.City, B.Reptile, 0x4CAF50, 0xC5E1A5, None, ["Born in the bay, raised on skyscrapers.", "Walks forward. Smashes everything. Repeat."]),
        new(ID.AlienPurple, "Purple Zorp", "alienpurple", R.Common, E.City, B.Humanoid, 0x8E44AD, 0xD2B4DE, None, ["Came in peace. Left in pieces.", "Three eyes, zero manners."]),
        new(ID.AlienYellow, "Yellow Zorp", "alienyellow", R.Rare, E.City, B.Humanoid, 0xF1C40F, 0x7D6608, None, ["Zorp's cousin, twice as grumpy.", "Thinks traffic lights are snacks."]),
        new(ID.Bear, "Grizzletop", "bear", R.Common, E.City, B.Beast, 0x8D6E63, 0x4E342E, None, ["Hibernated for a thousand years.", "Wakes up very, very hungry."]),
        new(ID.Bigfoot, "Bigfoot", "bigfoot", R.Rare, E.City, B.Brute, 0x795548, 0xBCAAA4, None, ["Finally caught on camera.", "Prefers his footprints extra large."]),
        new(ID.BlackKnight, "Black Knight", "blackknight", R.Rare, E.Fantasy, B.Humanoid, 0x263238, 0xB71C1C, None, ["None shall pass. Not even the castle.", "Armour polished daily with rubble."]),
        new(ID.WhiteKnight, "White Knight", "whiteknight", R.Rare, E.Fantasy, B.Humanoid, 0xECEFF1, 0x1565C0, None, ["Rides to the rescue. Of nobody.", "Chivalry was never this loud."]),
        new(ID.BlingKong, "Bling Kong", "blingkong", R.Legendary, E.City, B.Brute, 0xFFD54F, 0x212121, CoinDoubler, ["Every coin counts twice.", "Gold chains, golden punches."]),
        new(ID.Blob, "The Blob", "blob", R.Common, E.City, B.Blob, 0xE91E63, 0xF8BBD0, Trail | Explodes, ["Oozes through the high street.", "Leaves a sticky trail of regret."]),
        new(ID.Rabbit, "Bunzilla", "rabbit", R.Common, E.City, B.Beast, 0xF5F5F5, 0xF48FB1, None, ["Cute. Fluffy. Forty storeys tall.", "Hops straight through the suburbs."]),
        new(ID.Caterpillar, "Munchpillar", "caterpillar", R.Common, E.City, B.Crawler, 0x8BC34A, 0xFFEB3B, Trail, ["Eats a city a day.", "One day it will be beautiful. Not today."]),
        new(ID.Crocodile, "Croconator", "crocodile", R.Common, E.City, B.Reptile, 0x33691E, 0xDCE775, None, ["Climbed out of the sewers at last.", "Smile for the cameras."]),
        new(ID.CrocodileOrange, "Tangerine Croc", "crocodileorange", R.Rare, E.City, B.Reptile, 0xFF9800, 0xFFE0B2, None, ["Spent too long in the juice factory.", "Zesty and furious."]),
        new(ID.Death, "The Reaper", "death", R.Epic, E.Fantasy, B.Humanoid, 0x212121, 0xB0BEC5, RampageLight, ["Came for one soul. Took the whole town.", "The scythe is just for show. Mostly."]),
        new(ID.Demon, "Horned Demon", "demon", R.Epic, E.Fantasy, B.Brute, 0xC62828, 0x3E2723, RampageLight, ["Straight up from the basement.", "Brings the heat. Literally."]),
        new(ID.Drill, "Drillbot", "drill", R.Exotic, E.City, B.Humanoid, 0x9E9E9E, 0xFFC107, Explodes | SpinOnRampage, ["Built to dig tunnels. Prefers towers.", "Spins up when it gets angry."]),
        new(ID.Elephant, "Stompophant", "elephant", R.Common, E.City, B.Beast, 0x90A4AE, 0xECEFF1, None, ["Never forgets a building.", "Especially the ones it flattened."]),
        new(ID.Eyeball, "Big Eye", "eyeball", R.Exotic, E.City, B.Blob, 0xFAFAFA, 0xD32F2F, Explodes, ["Sees everything. Smashes everything.", "Do not blink first."]),
        new(ID.DragonFire, "Fire Dragon", "dragonfire", R.Legendary, E.Fantasy, B.Winged, 0xE64A19, 0xFFCA28, NotHatchable | Meteors | LeaveAnimation, ["Rains fire on the old town.", "Only the monthly event can tame it."]),
        new(ID.DragonGround, "Earth Dragon", "dragonground", R.Legendary, E.Fantasy, B.Winged, 0x6D4C41, 0x9CCC65, NotHatchable | Meteors | LeaveAnimation, ["Shakes the mountains awake.", "Only the monthly event can tame it."]),
        new(ID.DragonLightning, "Storm Dragon", "dragonlightning", R.Legendary, E.Fantasy, B.Winged, 0x3949AB, 0xFFF176, NotHatchable | Meteors | LeaveAnimation, ["Thunder follows wherever it flies.", "Only the monthly event can tame it."]),
        new(ID.DragonWater, "Tide Dragon", "dragonwater", R.Legendary, E.Fantasy, B.Winged, 0x0288D1, 0x80DEEA, NotHatchable | Meteors | LeaveAnimation | Frost, ["Freezes the moat, then the castle.", "Only the monthly event can tame it."]),
        new(ID.Frankenstein, "Frankie", "frankenstein", R.Rare, E.City, B.Brute, 0x7CB342, 0x37474F, None, ["It's alive! And it's in a bad mood.", "Bolts sold separately."]),
        new(ID.Golem, "Stone Golem", "golem", R.Rare, E.Fantasy, B.Brute, 0x757575, 0xBDBDBD, None, ["Carved from the castle walls.", "Now it wants them back."]),
        new(ID.GolemPurple, "Crystal Golem", "golempurple", R.Epic, E.Fantasy, B.Brute, 0x7E57C2, 0xE1BEE7, None, ["Shines brighter than the royal jewels.", "Hits harder too."]),
        new(ID.Quorl, "Quorl", "quorl", R.Epic, E.City, B.Reptile, 0x00897B, 0xFF7043, NotHatchable, ["Crawled out of another game entirely.", "Thanks for playing our other game!"]),
        new(ID.Wolfman, "Wolfman", "wolfman", R.Common, E.City, B.Brute, 0x5D4037, 0xD7CCC8, None, ["Full moon, full rampage.", "Howls at the traffic."]),
        new(ID.WolfmanGreen, "Swamp Wolf", "wolfmangreen", R.Rare, E.City, B.Brute, 0x558B2F, 0xC0CA33, None, ["Smells like a swamp. Bites like one too.", "Never skips leg day."]),
        new(ID.Griffin, "Griffin", "griffin", R.Exotic, E.Fantasy, B.Winged, 0xA1887F, 0xFFF8E1, None, ["Half eagle, half lion, all trouble.", "Nests on the tallest tower."]),
        new(ID.Kangaroo, "Boxaroo", "kangaroo", R.Common, E.City, B.Beast, 0xD84315, 0xFFCCBC, None, ["Packs a punch, and a pouch.", "Bounces from block to block."]),
        new(ID.Kong, "Kong", "kong", R.Exotic, E.City, B.Brute, 0x4E342E, 0x8D6E63, None, ["King of the skyline.", "Beats his chest, then the bank."]),
        new(ID.LizardRed, "Red Lizzard", "lizardred", R.Rare, E.City, B.Reptile, 0xD32F2F, 0xFFCDD2, None, ["Lizzard's hot-headed sister.", "Stomps first, asks never."]),
        new(ID.Lobster, "Lobzilla", "lobster", R.Common, E.City, B.Bug, 0xE53935, 0xFFAB91, None, ["Escaped from the restaurant tank.", "Revenge is a dish served with butter."]),
        new(ID.Mammoth, "Mammoth", "mammoth", R.Exotic, E.City, B.Beast, 0x6D4C41, 0xFFF3E0, Snow, ["Thawed out and furious about it.", "Brings the ice age back to town."]),
        new(ID.Mantis, "Mantis", "mantis", R.Rare, E.City, B.Bug, 0x7CB342, 0xF0F4C3, None, ["Praying for more buildings.", "Slices through steel."]),
        new(ID.Marshmallow, "Mallow Giant", "marshmallow", R.Exotic, E.City, B.Blob, 0xFFF8E1, 0x64B5F6, Explodes, ["Soft on the outside. Soft on the inside.", "Still flattens cars."]),
        new(ID.Merman, "Merman", "merman", R.Rare, E.City, B.Humanoid, 0x26A69A, 0xB2DFDB, None, ["Came up for air. Stayed for chaos.", "Trident included."]),
        new(ID.Mimic, "Mimic", "mimic", R.Exotic, E.Fantasy, B.Blob, 0x8D6E63, 0xFFD54F, None, ["Looks like treasure. Isn't.", "Chomps the village on the way out."]),
        new(ID.Mudman, "Mudman", "mudman", R.Common, E.City, B.Brute, 0x7B6B43, 0x4E3B22, Trail, ["Tracks mud through every street.", "Nobody wants to clean up after him."]),
        new(ID.Mummy, "Mummy", "mummy", R.Rare, E.City, B.Humanoid, 0xD7CCC8, 0x5D4037, Pumpkins, ["Unwrapped and unhappy.", "Three thousand years of bad temper."]),
        new(ID.Nutcracker, "Nutcracker", "nutcracker", R.Epic, E.City, B.Humanoid, 0xC62828, 0xFFD54F, Xmas | Snow, ["Christmas came early this year.", "Cracks more than nuts."]),
        new(ID.Orangutan, "Orangutan", "orangutan", R.Common, E.City, B.Brute, 0xEF6C00, 0xFFCC80, None, ["Swings from tower to tower.", "Hates the city's zoo prices."]),
        new(ID.Penguin, "Emperor Pengo", "penguin", R.Common, E.City, B.Humanoid, 0x263238, 0xFAFAFA, Snow, ["Waddles with intent.", "Brought the snow with him."]),
        new(ID.Plant, "Chomp Plant", "plant", R.Rare, E.City, B.Blob, 0x43A047, 0xE53935, None, ["Grew out of a tiny window box.", "Please stop watering it."]),
        new(ID.PolarBear, "Polar Bear", "polarbear", R.Rare, E.City, B.Beast, 0xF5F5F5, 0x90CAF9, Snow, ["The ice melted. He's not happy.", "Cool under pressure."]),
        new(ID.Puffin, "Puffin", "puffin", R.Common, E.City, B.Winged, 0x212121, 0xFF7043, None, ["Tiny bird, enormous problem.", "Pecks at the penthouses."]),
        new(ID.Robot, "Robo", "robot", R.Exotic, E.City, B.Humanoid, 0x78909C, 0x29B6F6, Explodes, ["Programmed to protect. Bug found.", "Beep. Boop. Boom."]),
        new(ID.Sandworm, "Sandworm", "sandworm", R.Epic, E.City, B.Crawler, 0xD7B377, 0x8D6E63, Trail, ["Tunnels up from below the streets.", "The ground is not safe."]),
        new(ID.Scorpion, "Scorpion", "scorpion", R.Rare, E.City, B.Bug, 0x3E2723, 0xFF8F00, None, ["Tail first, questions later.", "Desert born, city bound."]),
        new(ID.Shark, "Land Shark", "shark", R.Epic, E.City, B.Reptile, 0x607D8B, 0xECEFF1, NotHatchable, ["Learned to walk. Kept the teeth.", "Thanks for playing our other game!"]),
        new(ID.StreetShark, "Skate Shark", "streetshark", R.Exotic, E.City, B.Humanoid, 0x546E7A, 0xFFEB3B, None, ["Shreds the streets on two fins.", "Radical and ravenous."]),
        new(ID.Skeleton, "Bonez", "skeleton", R.Common, E.Fantasy, B.Humanoid, 0xEEEEEE, 0x424242, Pumpkins, ["Rattles through the old town.", "No guts, all glory."]),
        new(ID.Slime, "Slime", "slime", R.Common, E.City, B.Blob, 0x76FF03, 0x33691E, Trail | Explodes, ["Slides through the city centre.", "Leaves everything a little greener."]),
        new(ID.Spider, "Spider", "spider", R.Rare, E.City, B.Bug, 0x212121, 0xE53935, None, ["Eight legs, eight times the smashing.", "Webs between the towers."]),
        new(ID.Tarantula, "Tarantula", "tarantula", R.Exotic, E.City, B.Bug, 0x5D4037, 0xFF7043, None, ["Hairy, scary and very large.", "Escaped from the pet shop."]),
        new(ID.Transformer, "Car Mech", "transformer", R.Epic, E.City, B.Humanoid, 0x1E88E5, 0xE53935, Explodes, ["More than a car in disguise.", "Parks wherever it likes."]),
        new(ID.Ufo, "UFO", "ufo", R.Epic, E.City, B.Saucer, 0x90A4AE, 0x76FF03, Cows | Explodes | SpinOnRampage, ["Take me to your cows.", "Abducts the herd, leaves the rubble."]),
        new(ID.Unicorn, "Unicorn", "unicorn", R.Legendary, E.Fantasy, B.Beast, 0xFAFAFA, 0xF06292, None, ["Magical. Majestic. Merciless.", "Rainbows sold separately."]),
        new(ID.Yeti, "Yeti", "yeti", R.Rare, E.City, B.Brute, 0xE3F2FD, 0x64B5F6, Snow | Frost, ["Came down the mountain for a holiday.", "Freezes everything it touches."]),
        new(ID.Zebra, "Zebra", "zebra", R.Common, E.City, B.Beast, 0xFAFAFA, 0x212121, None, ["Black and white and rampaging all over.", "Crosses every crossing."]),
        new(ID.Gorvanth, "Gorvanth", "gorvanth", R.Legendary, E.Fantasy, B.Brute, 0x4A148C, 0xFF6F00, None, ["Ancient lord of the deep caves.", "The old town trembles at his name."]),
        new(ID.Zombie, "Zombie", "zombie", R.Common, E.City, B.Humanoid, 0x9CCC65, 0x6D4C41, Pumpkins, ["Braaains. And buildings.", "Slow, but never stops."]),
        new(ID.Volmir, "Volmir", "kaijuvolmir", R.Legendary, E.City, B.Reptile, 0x37474F, 0x00E5FF, NotHatchable, ["Defeated in the hero mode.", "Now it fights for you."]),
        new(ID.Ozzo, "Ozzo", "kaijuozzo", R.Legendary, E.City, B.Brute, 0xBF360C, 0xFFAB40, NotHatchable, ["Defeated in the hero mode.", "Now it fights for you."]),
        new(ID.GreyBaron, "Grey Baron", "kaijugreybaron", R.Legendary, E.City, B.Winged, 0x9E9E9E, 0xFFD740, NotHatchable, ["Defeated in the hero mode.", "Now it fights for you."]),
        new(ID.Krovask, "Krovask", "kaijukrovask", R.Legendary, E.City, B.Bug, 0x1B5E20, 0xFF1744, NotHatchable, ["Defeated in the hero mode.", "Now it fights for you."]),
    ];

    /// <summary>The row of a monster.</summary>
    public static RosterEntry Of(CharacterIDs id)
    {
        // A plain scan in table order, so the cost grows with the position of the row: for Bear it
        // passes LizardGreen, AlienPurple and AlienYellow and stops at the fourth row. There is no
        // index to keep in step, so adding or moving a row needs no change here.
        foreach (var entry in Entries)
        {
            // Ids must be unique. With two rows for one id the scan would return the earlier one
            // every time, while BuildAll would still build a template from both, and the later
            // row's name, colours and flags could not be reached through this method.
            if (entry.Id == id)
            {
                // Returns the row held in the table, not a copy. Its properties cannot be
                // reassigned, but Lines is an ordinary array, so writing to one of its elements
                // would change the text for everyone who reads this row.
                return entry;
            }
        }

        // An id without a row is an error here: the method neither returns null nor falls back to
        // the first row. A caller that wants the default monster has to handle that itself. After
        // adding a member to CharacterIDs, add its row too, or the first lookup of it ends here
        // with the id in the message.
        throw new KeyNotFoundException($"The roster has no row for {id}");
    }
}
