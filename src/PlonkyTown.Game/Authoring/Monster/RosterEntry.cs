using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>One row of the roster: what a monster template is made from.</summary>
/// <param name="Body">Colours are 0xRRGGBB.</param>
public sealed record RosterEntry(
    CharacterIDs Id,
    string Name,
    string ReferenceName,
    PlayerController.Rarity Rarity,
    PlayerController.Environment Environment,
    BodyKind Body,
    uint Primary,
    uint Secondary,
    RosterFlags Flags,
    string[] Lines)
{
    public bool Has(RosterFlags flag) => (Flags & flag) == flag;
}
