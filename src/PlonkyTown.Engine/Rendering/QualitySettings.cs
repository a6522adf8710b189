/*
 * Forwards static calls to the quality state of the current engine runtime, looked up again on
 * every access, so nothing is stored here.
 */
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>The running engine's quality levels (see <see cref="QualityState"/>).</summary>
public static class QualitySettings
{
    public static QualityState State => RenderingSystem.Of(EngineRuntime.Current).Quality;

    public static string[] Names => State.Names;

    public static int GetQualityLevel() => State.CurrentIndex;

    /// <summary>
    /// The index is clamped to the existing levels: with three, 7 selects 2.
    /// </summary>
    public static void SetQualityLevel(int index) => State.SetLevel(index);

    public static bool SetQualityLevel(string name) => State.SetLevel(name);

    public static ShadowQuality Shadows
    {
        get => State.Shadows;
        set => State.Shadows = value;
    }
}
