// Stand-in until the services branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

/// <summary>
/// Load starts a countdown in unscaled time that Update runs down. FinishedLoading is true before
/// any Load, and even Load(0f) leaves it false until the next Update.
/// </summary>
public sealed class FakeLoader : Component, IUpdatable
{
    private float remaining;

    public bool FinishedLoading { get; private set; } = true;

    public float Duration { get; private set; }

    public void Load(float duration)
    {
        Duration = duration;
        remaining = duration;
        FinishedLoading = false;
    }

    public void Update()
    {
        remaining -= Runtime.Time.UnscaledDeltaTime;
        if (remaining <= 0f)
        {
            FinishedLoading = true;
        }
    }
}
