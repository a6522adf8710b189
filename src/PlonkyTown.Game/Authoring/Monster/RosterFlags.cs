/*
 * Gives each trait a bit of its own, so that a roster row can combine several with | and
 * RosterEntry.Has can test them by mask.
 */
namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>A monster's feature flags in the roster table.</summary>
[Flags]
public enum RosterFlags
{
    None = 0,
    CoinDoubler = 1 << 0,
    NotHatchable = 1 << 1,
    NoColourPulse = 1 << 2,
    Cows = 1 << 3,
    Xmas = 1 << 4,
    Pumpkins = 1 << 5,
    Trail = 1 << 6,
    Explodes = 1 << 7,
    Snow = 1 << 8,
    LeaveAnimation = 1 << 9,
    SpinOnRampage = 1 << 10,
    RampageLight = 1 << 11,
    Meteors = 1 << 12,
    Frost = 1 << 13,
}
