using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Foundation.Loading;

/// <summary>The loading screens' jokes, and the routine that shows a new one every second.</summary>
public static class LoadingTexts
{
    public static readonly string[] Default =
    [
        "Building Houses", "Interviewing Monsters", "Lighting Sun", "Tiling Pavements", "Causing Chaos", "Applying Decor",
        "Chasing Butterflies", "Fixing Potholes", "Painting Signs", "Briefing Police", "Watching Paint Dry",
    ];

    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>A text chosen at random (repeats allowed) every second of game time, for as long as the owner runs it.</summary>
    public static IEnumerable<Wait?> Cycle(EngineRuntime runtime, Text? text, string[] texts)
    {
        while (true)
        {
            if (text is not null && texts.Length > 0)
            {
                text.Value = texts[runtime.Random.Range(0, texts.Length)];
            }

            yield return OneSecond;
        }
    }
}
