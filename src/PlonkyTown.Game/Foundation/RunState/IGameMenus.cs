namespace PlonkyTown.Game.Foundation.RunState;

/// <summary>
/// What the foundation asks of the floors above it. The menu manager puts itself in the session as this when it
/// becomes the manager; with none, the foundation plays it safe (no sound gate open, no boss button, defaults).
/// </summary>
public interface IGameMenus
{
    /// <summary>A menu is on the stack and the main menu's panel is hidden: one-shot sounds may play.</summary>
    bool AllowsSound { get; }

    /// <summary>The main menu's panel is showing.</summary>
    bool MainMenuShowing { get; }

    /// <summary>The current monster's rampage limit, or null with no monster.</summary>
    int? RampageLimit { get; }

    /// <summary>How many dragons the monthly-event screen offers, or null without that screen.</summary>
    int? EventDragonCount { get; }

    /// <summary>The hero boss is ready outside a boss fight: show the HUD's summon-boss button.</summary>
    void KaijuBossReadied();
}
