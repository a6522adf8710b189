/*
 * Chooses the user data folder from an explicit override, then the environment, then the home
 * folder, without creating it.
 */
namespace PlonkyTown.Engine.Hosting;

/// <summary>Where user data lives: $XDG_DATA_HOME/<app>, by default ~/.local/share/<app>.</summary>
public static class DataFolder
{
    public static string Resolve(string appFolderName, string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            // The app folder name is not appended to an override.
            return Path.GetFullPath(overridePath);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, so this path does not depend on the working
        // directory.
        var basePath = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(basePath, appFolderName);
    }

    public const string StoreFileName = "save.json";

    public const string SettingsFileName = "settings.json";
}
