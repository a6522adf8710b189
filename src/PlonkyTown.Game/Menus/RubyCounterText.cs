using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Menus;

/// <summary>The saved rubies on a panel's counter, rewritten only when they change.</summary>
public sealed class RubyCounterText : Component, IUpdatable
{
    public Text? text;

    private int shown = -1;

    public void Update()
    {
        var rubies = SaveData.Rubies;
        if (rubies == shown || text is null)
        {
            return;
        }

        shown = rubies;
        text.Value = rubies.ToString("N0", GameCulture.Culture);
    }
}
