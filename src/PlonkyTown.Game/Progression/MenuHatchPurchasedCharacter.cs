using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>The reveal of a monster that was bought, won or given; one is stacked per reward.</summary>
public sealed partial class MenuHatchPurchasedCharacter : NMenu
{
    /// <summary>The monsters waiting to be revealed, in order.</summary>
    public readonly Queue<SetChar> characterUnlockRefNameQueue = new();

    /// <summary>One queued reveal: the monster's unlock reference name and whether it hatches from a dragon egg.</summary>
    public sealed class SetChar
    {
        public string charID = string.Empty;
        public bool isDragon;

        public SetChar()
        {
        }

        public SetChar(string charID, bool isDragon)
        {
            this.charID = charID;
            this.isDragon = isDragon;
        }
    }
}
