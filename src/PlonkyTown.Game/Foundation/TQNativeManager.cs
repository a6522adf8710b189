// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation;

public static class TQNativeManager
{
    public static HashSet<string> Installed { get; } = [];

    public static bool CheckAppInstallation(string bundleID) => Installed.Contains(bundleID);
}
