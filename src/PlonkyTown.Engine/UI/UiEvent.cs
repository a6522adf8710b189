// Stand-in until the ui branch lands.
namespace PlonkyTown.Engine.UI;

public sealed class UiEvent
{
    private Action[] listeners = [];

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    public void Invoke()
    {
        foreach (var listener in listeners)
        {
            listener();
        }
    }
}
