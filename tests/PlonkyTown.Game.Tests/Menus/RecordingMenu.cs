using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.Menus;

/// <summary>A menu that writes every call it receives into a shared log.</summary>
public sealed class RecordingMenu : NMenu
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

    public override void MyUpdate() => Log.Add("Step " + Name);

    public override void OnBackButtonPressed() => Log.Add("Back " + Name);
}
