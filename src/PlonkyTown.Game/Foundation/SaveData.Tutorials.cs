/*
 * Serves tutorial flags and play time from static fields, so frequent reads do not reach the
 * store. The five in-run flags are filled by LoadTutorialValues, and their setters pass through
 * WriteMirror to update store and field together. RampageTutorialComplete and GameTime are instead
 * loaded by their first read. Setting GameTime changes memory only, and SaveGameTime carries it to
 * the store. ResetMemoryMirrors puts the mirrors back to their unread state.
 */
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation.TQSave;

namespace PlonkyTown.Game.Foundation;

// Values the run tests every frame live in memory as plain booleans and floats, mirrored to the store on write.
public static partial class SaveData
{
    private static bool destroyBuildingTutorialMirror;
    private static bool destroyBuildingTutorial2Mirror;
    private static bool rampageTutorialMirror;
    private static bool rearDamageTutorialMirror;
    private static bool rampageJuiceTutorialMirror;
    private static bool rampageTutorialCompleteLoaded;
    private static bool rampageTutorialCompleteMirror;
    private static bool gameTimeLoaded;
    private static float gameTimeTotal;
    /// <summary>
    /// Kept together with the version it was made for; WhatsNewEntry replaces both at once.
    /// </summary>
    private static TQSaveInt? shownWhatsNew;
    private static string? shownWhatsNewVersion;

    /// <summary>False until <see cref="LoadTutorialValues"/> has run, whatever the store holds.</summary>
    public static bool DestroyBuildingTutorial
    {
        get => destroyBuildingTutorialMirror;
        set => destroyBuildingTutorialMirror = WriteMirror(destroyBuildingTutorial, value);
    }

    public static bool DestroyBuildingTutorial2
    {
        get => destroyBuildingTutorial2Mirror;
        set => destroyBuildingTutorial2Mirror = WriteMirror(destroyBuildingTutorial2, value);
    }

    public static bool RampageTutorial
    {
        get => rampageTutorialMirror;
        set => rampageTutorialMirror = WriteMirror(rampageTutorial, value);
    }

    public static bool RearDamageTutorial
    {
        get => rearDamageTutorialMirror;
        set => rearDamageTutorialMirror = WriteMirror(rearDamageTutorial, value);
    }

    public static bool RampageJuiceTutorial
    {
        get => rampageJuiceTutorialMirror;
        set => rampageJuiceTutorialMirror = WriteMirror(rampageJuiceTutorial, value);
    }

    public static bool RampageTutorialComplete
    {
        get
        {
            if (!rampageTutorialCompleteLoaded)
            {
                rampageTutorialCompleteMirror = Flag(rampageTutorialComplete);
                rampageTutorialCompleteLoaded = true;
            }

            return rampageTutorialCompleteMirror;
        }
        set
        {
            rampageTutorialCompleteMirror = value;
            // Without this, the next read would replace the value just set with another trip to
            // the store.
            rampageTutorialCompleteLoaded = true;
            SetFlag(rampageTutorialComplete, value);
        }
    }

    /// <summary>One key per application version, so every update shows its news once.</summary>
    public static bool ShownWhatsNew
    {
        get => Flag(WhatsNewEntry());
        set => SetFlag(WhatsNewEntry(), value);
    }

    /// <summary>Total play time in seconds; kept in memory and saved by <see cref="SaveGameTime"/>.</summary>
    public static float GameTime
    {
        get
        {
            if (!gameTimeLoaded)
            {
                gameTimeTotal = gameTime.Value;
                gameTimeLoaded = true;
            }

            return gameTimeTotal;
        }
        // The stored total must be loaded by a read first, which "GameTime += x" does by itself.
        // With 100 stored, adding 0.5 gives 100.5 in memory while the store keeps 100 until
        // SaveGameTime.
        set => gameTimeTotal = value;
    }

    /// <summary>Reads the five in-run tutorial flags into memory; the menu manager calls it once at start-up.</summary>
    public static void LoadTutorialValues()
    {
        destroyBuildingTutorialMirror = Flag(destroyBuildingTutorial);
        destroyBuildingTutorial2Mirror = Flag(destroyBuildingTutorial2);
        rampageTutorialMirror = Flag(rampageTutorial);
        rearDamageTutorialMirror = Flag(rearDamageTutorial);
        rampageJuiceTutorialMirror = Flag(rampageJuiceTutorial);
    }

    public static void SaveGameTime() => gameTime.Value = gameTimeTotal;

    /// <summary>
    /// Returns its argument so that a setter can save and assign its mirror in one expression.
    /// </summary>
    private static bool WriteMirror(TQSaveInt entry, bool value)
    {
        SetFlag(entry, value);
        return value;
    }

    private static TQSaveInt WhatsNewEntry()
    {
        var version = Application.Version;
        // The same entry object is reused because cached values are found by object identity; a
        // new one on each call would read the store every time.
        if (shownWhatsNew is null || shownWhatsNewVersion != version)
        {
            shownWhatsNew = new TQSaveInt("WhatsNew" + version, 0);
            shownWhatsNewVersion = version;
        }

        return shownWhatsNew;
    }

    /// <summary>
    /// Clearing the two loaded flags makes the next read go to the store, while the five in-run
    /// flags stay false until LoadTutorialValues runs again. The version entry can stay, as it
    /// holds only a key and a default.
    /// </summary>
    private static void ResetMemoryMirrors()
    {
        destroyBuildingTutorialMirror = false;
        destroyBuildingTutorial2Mirror = false;
        rampageTutorialMirror = false;
        rearDamageTutorialMirror = false;
        rampageJuiceTutorialMirror = false;
        rampageTutorialCompleteLoaded = false;
        rampageTutorialCompleteMirror = false;
        gameTimeLoaded = false;
        gameTimeTotal = 0f;
    }
}
