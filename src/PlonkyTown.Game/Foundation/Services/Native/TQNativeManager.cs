namespace PlonkyTown.Game.Foundation.Services.Native;

/// <summary>The store's rating page and the installed-app query.</summary>
public static class TQNativeManager
{
    public static void OpenStoreToRate() => Interface.Service.OpenStoreToRate();

    /// <summary>Whether an app with this package identifier is installed.</summary>
    public static bool CheckAppInstallation(string bundleID) => Interface.Service.IsInstalled(bundleID);

    internal static TQNativeInterface Interface
    {
        get
        {
            RuntimeUtility.Create();
            return ServiceComponent.Ensure<TQNativeInterface>("TQNativeManager");
        }
    }
}
