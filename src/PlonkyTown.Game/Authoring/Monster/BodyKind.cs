namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>A monster's body plan: the rig of parts its model is built on and the clips that move them.</summary>
public enum BodyKind
{
    /// <summary>Upright on two legs, long arms: apes, yetis, golems.</summary>
    Brute = 0,

    /// <summary>Upright and slimmer: knights, robots, the undead.</summary>
    Humanoid = 1,

    /// <summary>On four legs: bears, elephants, zebras.</summary>
    Beast = 2,

    /// <summary>Low and long with a tail: lizards, crocodiles.</summary>
    Reptile = 3,

    /// <summary>Wings: dragons, griffins, birds.</summary>
    Winged = 4,

    /// <summary>A round mass: slimes, blobs, eyeballs.</summary>
    Blob = 5,

    /// <summary>Segments in a line: worms and caterpillars.</summary>
    Crawler = 6,

    /// <summary>Many legs: spiders, scorpions, lobsters.</summary>
    Bug = 7,

    /// <summary>A hovering saucer.</summary>
    Saucer = 8,
}
