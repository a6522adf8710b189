using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.Menus;

/// <summary>The real main menu, with its shows and hides written into a shared log.</summary>
public sealed class RecordingMain : MenuMain
{
    public List<string> Log { get; set; } = [];

    public override void Show()
    {
        Log.Add("Show " + Name);
        base.Show();
    }

    public override void Hide()
    {
        Log.Add("Hide " + Name);
        base.Hide();
    }
}
