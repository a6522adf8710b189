using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>The reveal of a monster that was bought, won or given; one is stacked per reward.</summary>
public sealed partial class MenuHatchPurchasedCharacter : NMenu
{
    /// <summary>The monsters waiting to be revealed, in order.</summary>
    public readonly Queue<SetChar> characterUnlockRefNameQueue = new();

    /// <summary>One queued reveal: the monster's unlock reference name and whether it is a dragon.</summary>
    public sealed record SetChar(string characterRefName, bool charIsDragon);
}
