using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Save;

// Values the run tests every frame live in memory as plain booleans and floats, mirrored to the store on write.
public static partial class SaveData
{

    /// <summary>False until <see cref="LoadTutorialValues"/> has run, whatever the store holds.</summary>
    public static bool DestroyBuildingTutorial
    {
        get => S.destroyBuildingTutorialMirror;
        set => S.destroyBuildingTutorialMirror = WriteMirror(destroyBuildingTutorial, value);
    }

    public static bool DestroyBuildingTutorial2
    {
        get => S.destroyBuildingTutorial2Mirror;
        set => S.destroyBuildingTutorial2Mirror = WriteMirror(destroyBuildingTutorial2, value);
    }

    public static bool RampageTutorial
    {
        get => S.rampageTutorialMirror;
        set => S.rampageTutorialMirror = WriteMirror(rampageTutorial, value);
    }

    public static bool RearDamageTutorial
    {
        get => S.rearDamageTutorialMirror;
        set => S.rearDamageTutorialMirror = WriteMirror(rearDamageTutorial, value);
    }

    public static bool RampageJuiceTutorial
    {
        get => S.rampageJuiceTutorialMirror;
        set => S.rampageJuiceTutorialMirror = WriteMirror(rampageJuiceTutorial, value);
    }

    public static bool RampageTutorialComplete
    {
        get
        {
            if (!S.rampageTutorialCompleteLoaded)
            {
                S.rampageTutorialCompleteMirror = Flag(rampageTutorialComplete);
                S.rampageTutorialCompleteLoaded = true;
            }

            return S.rampageTutorialCompleteMirror;
        }
        set
        {
            S.rampageTutorialCompleteMirror = value;
            S.rampageTutorialCompleteLoaded = true;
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
            if (!S.gameTimeLoaded)
            {
                S.gameTimeTotal = gameTime.Value;
                S.gameTimeLoaded = true;
            }

            return S.gameTimeTotal;
        }
        set => S.gameTimeTotal = value;
    }

    /// <summary>Reads the five in-run tutorial flags into memory; the menu manager calls it once at start-up.</summary>
    public static void LoadTutorialValues()
    {
        S.destroyBuildingTutorialMirror = Flag(destroyBuildingTutorial);
        S.destroyBuildingTutorial2Mirror = Flag(destroyBuildingTutorial2);
        S.rampageTutorialMirror = Flag(rampageTutorial);
        S.rearDamageTutorialMirror = Flag(rearDamageTutorial);
        S.rampageJuiceTutorialMirror = Flag(rampageJuiceTutorial);
    }

    public static void SaveGameTime() => gameTime.Value = S.gameTimeTotal;

    private static bool WriteMirror(TQSaveInt entry, bool value)
    {
        SetFlag(entry, value);
        return value;
    }

    private static TQSaveInt WhatsNewEntry()
    {
        var version = Application.Version;
        if (S.shownWhatsNew is null || S.shownWhatsNewVersion != version)
        {
            S.shownWhatsNew = new TQSaveInt("WhatsNew" + version, 0);
            S.shownWhatsNewVersion = version;
        }

        return S.shownWhatsNew;
    }
}
