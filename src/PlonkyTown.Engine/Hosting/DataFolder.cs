namespace PlonkyTown.Engine.Hosting;

/// <summary>Where user data lives: $XDG_DATA_HOME/plonky-town, by default ~/.local/share/plonky-town.</summary>
public static class DataFolder
{
    public const string AppFolderName = "plonky-town";

    public static string Resolve(string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var basePath = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(basePath, AppFolderName);
    }

    public const string StoreFileName = "save.json";

    public const string LogFileName = "plonky-town.log";

    public const string SettingsFileName = "settings.json";
}
