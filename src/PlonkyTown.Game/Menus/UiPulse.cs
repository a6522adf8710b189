using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// A looping beat on an interface element while enabled: it swells a little and flashes a graphic towards a
/// colour (the low-health warning, a button's shine). Disabling it puts the element back as it was.
/// </summary>
public sealed class UiPulse : Component, IUpdatable
{
    /// <summary>Beats per second.</summary>
    public float speed = 2.5f;

    /// <summary>The extra scale at the top of a beat.</summary>
    public float grow = 0.08f;

    /// <summary>Flashed towards <see cref="flashColour"/> at the top of a beat; optional.</summary>
    public Graphic? flash;

    public Color flashColour = Color.White;

    /// <summary>How far towards the flash colour a beat goes.</summary>
    public float flashAmount = 0.6f;

    private float phase;
    private Vector3 restScale = Vector3.One;
    private Color restColour = Color.White;
    private bool resting = true;

    /// <summary>The shine's switch (the button shine's "Pulse").</summary>
    public bool Pulse
    {
        get => Enabled;
        set => Enabled = value;
    }

    public void Update()
    {
        if (resting)
        {
            restScale = Transform.LocalScale;
            restColour = flash?.Color ?? Color.White;
            resting = false;
        }

        phase += Runtime.Time.UnscaledDeltaTime * speed;
        if (phase >= 1f)
        {
            phase -= MathF.Floor(phase);
        }

        var beat = 0.5f - (0.5f * MathF.Cos(phase * MathF.Tau));
        Transform.LocalScale = restScale * (1f + (grow * beat));
        if (flash is not null)
        {
            flash.Color = Color.Lerp(restColour, flashColour, beat * flashAmount);
        }
    }

    protected override void OnDisable()
    {
        if (resting)
        {
            return;
        }

        Transform.LocalScale = restScale;
        if (flash is not null)
        {
            flash.Color = restColour;
        }

        phase = 0f;
        resting = true;
    }
}
