using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Menus;

/// <summary>The daily reward, with its shows and hides written into a shared log.</summary>
public sealed class RecordingDailyReward : MenuDailyReward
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
