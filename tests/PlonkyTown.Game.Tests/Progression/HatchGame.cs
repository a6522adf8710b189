using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Progression;

/// <summary>
/// The real game past its loader for the hatching screens, with the paths of their buttons, and a way to kill it
/// and start it again on what its last flush wrote.
/// </summary>
public sealed class HatchGame : IDisposable
{
    public const string Hatch = "Canvas/HatchCharacterMenu/Panel";
    public const string Reveal = "Canvas/HatchPurchasedCharacterMenu/Panel";

    private CharacterSelectGame game;

    public HatchGame(Action<IKeyValueStore>? saved = null)
    {
        game = new CharacterSelectGame(saved);
    }

    public GameDriver Game => game.Game;

    public CharacterSelectGame CharacterSelect => game;

    public NMenuManager Menus => Game.Menus;

    public MenuHatchCharacter Egg => Menus.menuHatchCharacter!;

    public MenuHatchPurchasedCharacter Gift => Menus.menuHatchPurchasedCharacter!;

    /// <summary>How many times each hatching screen is on the menu stack.</summary>
    public int EggScreens => Menus.MenuStack.Count(m => m == Egg);

    public int RevealScreens => Menus.MenuStack.Count(m => m == Gift);

    /// <summary>Taps the egg on top and waits for its buttons and lines.</summary>
    public void OpenEgg(string panel = Hatch)
    {
        Game.Click(panel + "/TapEgg");
        Game.RunSeconds(1.2f);
    }

    /// <summary>The process dies: what was flushed last is all the next start finds.</summary>
    public void KillAndRestart(Action<IKeyValueStore>? also = null)
    {
        var store = Game.Store;
        game.Dispose();
        game = new CharacterSelectGame(saved =>
        {
            store.CopyFlushedTo(saved);
            also?.Invoke(saved);
        });
    }

    public void Dispose() => game.Dispose();
}
