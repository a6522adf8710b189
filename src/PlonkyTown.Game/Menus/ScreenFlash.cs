using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Menus;

/// <summary>A burst of light that swells and fades in real time each time it is shown, then switches itself off.</summary>
public sealed class ScreenFlash : Component, IUpdatable
{
    public Image? image;
    public float seconds = 0.7f;

    public float peakAlpha = 0.9f;

    private float age;

    public void Update()
    {
        age += Runtime.Time.UnscaledDeltaTime;
        var t = age / seconds;
        if (image is not null)
        {
            image.Color = image.Color with { A = peakAlpha * (1f - MathF.Min(1f, t)) };
        }

        Transform.LocalScale = System.Numerics.Vector3.One * (0.6f + (0.6f * MathF.Min(1f, t)));
        if (t >= 1f)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnEnable() => age = 0f;
}
