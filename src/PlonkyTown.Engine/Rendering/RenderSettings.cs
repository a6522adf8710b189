/*
 * Gives static access to the fog and ambient light of the current engine runtime; each read or
 * write looks the environment up again, so no value is kept here and a change lands in whichever
 * runtime is current at that moment.
 */
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>The running engine's fog and ambient light (see <see cref="RenderEnvironment"/>).</summary>
public static class RenderSettings
{
    public static RenderEnvironment State => RenderingSystem.Of(EngineRuntime.Current).Environment;

    public static bool Fog
    {
        get => State.Fog;
        set => State.Fog = value;
    }

    public static Color FogColor
    {
        get => State.FogColor;
        set => State.FogColor = value;
    }

    public static float FogStartDistance
    {
        get => State.FogStartDistance;
        set => State.FogStartDistance = value;
    }

    public static float FogEndDistance
    {
        get => State.FogEndDistance;
        set => State.FogEndDistance = value;
    }

    public static Color AmbientLight
    {
        get => State.AmbientLight;
        set => State.AmbientLight = value;
    }
}
