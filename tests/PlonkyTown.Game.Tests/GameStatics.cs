using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests;

/// <summary>Puts every static of the game back to its start value; call after making the test's engine.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        GameData.ResetForTests();
        SaveData.ResetForTests();
        TQNotificationsManager.ResetForTests();
        TQAdMobManager.ResetForTests();
        TQFirebaseManager.Analytics.Sent.Clear();
        TQNativeManager.Installed.Clear();
        TQAdMobManager.Banner.IsBannerShowing = false;
        NMenuManager.ResetForTests();
    }
}
