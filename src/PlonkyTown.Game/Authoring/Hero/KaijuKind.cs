using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// One kind of kaiju: the monster body it is built on and how it departs from it, its scale, whether it shoots, and
/// for a boss its ability, the monster it unlocks, and the name and lines the HUD shows.
/// </summary>
public sealed record KaijuKind(
    string Name,
    RosterEntry Body,
    MonsterLook Look,
    float Scale,
    bool IsRanged = false,
    bool IsBoss = false,
    BossSpecialAbilityType Ability = BossSpecialAbilityType.None,
    CharacterIDs Unlocks = CharacterIDs.None,
    string Description = "");
