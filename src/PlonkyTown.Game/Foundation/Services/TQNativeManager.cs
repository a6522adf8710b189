// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation.Services;

public static class TQNativeManager
{
    internal static HashSet<string> Installed { get; } = [];

    public static bool CheckAppInstallation(string bundleID) => Installed.Contains(bundleID);
}
