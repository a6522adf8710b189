// Stand-in until the rendering branch lands.
namespace PlonkyTown.Engine.Rendering;

public static class QualitySettings
{
    private static int current = 1;

    public static string[] Names => ["Simple", "Good", "Fantastic"];

    public static int GetQualityLevel() => current;

    public static void SetQualityLevel(int index) => current = Math.Clamp(index, 0, Names.Length - 1);
}
