// Stand-in until the foundation branch lands.
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Game.Foundation;

/// <summary>
/// Most properties go straight to the current engine's store under their own key. RampageTutorial,
/// RampageTutorialComplete and GameTime are also held in static fields, which outlive an engine;
/// ResetForTests must clear them before values from another store can be seen.
/// </summary>
public static class SaveData
{
    /// <summary>
    /// Has no unread state: it is false until LoadTutorialValues or the setter runs.
    /// </summary>
    private static bool rampageTutorial;
    /// <summary>
    /// Null means not read yet, which keeps that apart from a stored false; gameTime works the same
    /// way with 0.
    /// </summary>
    private static bool? rampageTutorialComplete;
    private static float? gameTime;

    private static IKeyValueStore Store => EngineRuntime.Current.Store;

    public static string CurrentCharacter
    {
        // The default id begins with "unlocked", so CharacterUnlocked accepts it even on an empty
        // store.
        get => Store.GetString("CurrentCharacter", "unlockeddefault");
        set => Store.SetString("CurrentCharacter", value);
    }

    public static int Coins { get => Int("Coins"); set => Store.SetInt("Coins", value); }

    public static int DNA { get => Int("DNA"); set => Store.SetInt("DNA", value); }

    public static int Tokens { get => Int("Tokens"); set => Store.SetInt("Tokens", value); }

    public static int TotalPlays { get => Int("TotalPlays"); set => Store.SetInt("TotalPlays", value); }

    public static int HTTPTotalPlays { get => Int("HTTPTotalPlays"); set => Store.SetInt("HTTPTotalPlays", value); }

    public static int GiftCount { get => Int("GiftCount"); set => Store.SetInt("GiftCount", value); }

    public static int KaijuModeRevives { get => Int("KaijuModeRevives"); set => Store.SetInt("KaijuModeRevives", value); }

    public static int KaijuModeRampages { get => Int("KaijuModeRampages"); set => Store.SetInt("KaijuModeRampages", value); }

    public static int KaijuModeRampageUltras { get => Int("KaijuModeRampageUltras"); set => Store.SetInt("KaijuModeRampageUltras", value); }

    public static int KaijuModeInvisibilityCloaks { get => Int("KaijuModeInvisibilityCloaks"); set => Store.SetInt("KaijuModeInvisibilityCloaks", value); }

    public static bool FirstOpen { get => Flag("FirstOpen", 0); set => SetFlag("FirstOpen", value); }

    /// <summary>
    /// The fallback of 1 makes this flag true when nothing is stored; it turns false only once
    /// another value is written.
    /// </summary>
    public static bool CompletedControlTutorial { get => Flag("CompletedControlTutorial", 1); set => SetFlag("CompletedControlTutorial", value); }

    public static bool CompletedJoystickTutorial { get => Flag("CompletedJoystickTutorial", 0); set => SetFlag("CompletedJoystickTutorial", value); }

    public static bool KaijuTutorialCompleted { get => Flag("KaijuTutorialCompleted", 0); set => SetFlag("KaijuTutorialCompleted", value); }

    public static bool HasSeenEventsPage { get => Flag("HasSeenEventsPage", 0); set => SetFlag("HasSeenEventsPage", value); }

    public static bool MonthlyEventActive { get => Flag("MonthlyEventActive", 0); set => SetFlag("MonthlyEventActive", value); }

    public static bool ShownWhatsNew
    {
        // The version is part of the key, so each new version starts from false.
        get => Flag("WhatsNew" + EngineRuntime.Current.Platform.AppVersion, 0);
        set => SetFlag("WhatsNew" + EngineRuntime.Current.Platform.AppVersion, value);
    }

    public static bool RampageTutorial
    {
        get => rampageTutorial;
        set
        {
            rampageTutorial = value;
            SetFlag("RampageTutorial", value);
        }
    }

    public static bool RampageTutorialComplete
    {
        get => rampageTutorialComplete ??= Flag("RampageTutorialComplete", 0);
        set
        {
            rampageTutorialComplete = value;
            SetFlag("RampageTutorialComplete", value);
        }
    }

    public static float GameTime
    {
        get => gameTime ??= Store.GetFloat("GameTime", 0f);
        // Changes memory only, so frequent updates do not write to the store; SaveGameTime does
        // that.
        set => gameTime = value;
    }

    public static DateTime DailyRewardLastOpen
    {
        get => Date("DailyRewardLastOpen", Time.Now.Date);
        // The invariant culture keeps "/" and ":" literal, which the exact parse in Date relies
        // on; elsewhere they may become local separators.
        set => Store.SetString("DailyRewardLastOpen", value.ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture));
    }

    public static DateTime MonthlyEventStartDate
    {
        get => Date("MonthlyEventStartDate", new DateTime(1806, 6, 6));
        set => Store.SetString("MonthlyEventStartDate", value.ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture));
    }

    public static void LoadTutorialValues() => rampageTutorial = Flag("RampageTutorial", 0);

    /// <summary>
    /// Reads through the property, so a total not loaded yet is fetched first and written back
    /// unchanged rather than as 0.
    /// </summary>
    public static void SaveGameTime() => Store.SetFloat("GameTime", GameTime);

    /// <summary>
    /// Ids with the "unlocked" prefix never reach the store; any other id needs a stored 1 under
    /// its own key.
    /// </summary>
    public static bool CharacterUnlocked(string id) =>
        id.StartsWith("unlocked", StringComparison.Ordinal) || Store.GetInt("CharacterUnlocked" + id, 0) == 1;

    /// <summary>
    /// Clears the static fields only and leaves the store as it is.
    /// </summary>
    internal static void ResetForTests()
    {
        rampageTutorial = false;
        rampageTutorialComplete = null;
        gameTime = null;
    }

    private static int Int(string key) => Store.GetInt(key, 0);

    /// <summary>
    /// Only 1 counts as true, so a stored 2 reads false whatever the fallback.
    /// </summary>
    private static bool Flag(string key, int fallback) => Store.GetInt(key, fallback) == 1;

    private static void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    private static DateTime Date(string key, DateTime fallback)
    {
        // A missing key yields the text "01/01/0001 00:00:00", which parses, so the result is the
        // minimum date. The fallback is returned only for stored text that does not match the
        // format.
        var text = Store.GetString(key, DateTime.MinValue.ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture));
        return DateTime.TryParseExact(text, "dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : fallback;
    }
}
