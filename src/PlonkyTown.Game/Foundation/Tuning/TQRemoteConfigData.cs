using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation.Tuning;

/// <summary>
/// The tuning values the remote configuration service may override, each with its number, key text and built-in
/// default. Game code reads them only through the static getters: scalars ask the remote source on every call,
/// lists are parsed once and served from memory until <see cref="ReloadData"/>.
/// </summary>
public sealed partial class TQRemoteConfigData : TQRemoteConfigDataBase
{
    internal const int NumberCount = 43;

    private static readonly string?[] Keys = new string?[NumberCount];
    private static readonly object?[] Defaults = new object?[NumberCount];
    private static readonly RemoteConfigDataFile[] DefaultValues = new RemoteConfigDataFile[NumberCount];

    private readonly Dictionary<int, string> configKeys = [];

    static TQRemoteConfigData()
    {
        Add(RemoteConfigType.DEATH_FOURBUTTONS, "deathscreen_fourbuttons", false);
        Add(RemoteConfigType.UPGRADES_RAMPAGECOST, "monsterupgrades_cost_rampage", "500,800,1600,2500,4000,200,500");
        Add(RemoteConfigType.UPGRADES_SPEEDCOST, "monsterupgrades_cost_speed", "500,800,1600,2500,4000,200,500");
        Add(RemoteConfigType.UPGRADES_STRENGTHCOST, "monsterupgrades_cost_strength", "500,800,1600,2500,4000,200,500");
        Add(RemoteConfigType.UPGRADES_RECOVERYCOST, "monsterupgrades_cost_recovery", "900,1500,2500,3000,5000,200,500");
        Add(RemoteConfigType.UPGRADES_DEFENCECOST, "monsterupgrades_cost_defence", "900,1500,2500,3000,5000,200,500");
        Add(RemoteConfigType.SCORETORAMPAGE, "rampage_scoreneeded", "1000000,2000000,3000000,4000000,5000000");
        Add(RemoteConfigType.DNAFORDUPLICATE, "monsterhatching_dnaforduplicate", "300,500,750,1000,1250");
        Add(RemoteConfigType.ENEMYDAMAGE_RAM, "enemydamage_ram", 15.0);
        Add(RemoteConfigType.ENEMYDAMAGE_MISSILE, "enemydamage_missile", 10.0);
        Add(RemoteConfigType.ENEMYDAMAGE_ROCKET, "enemydamage_rocket", 100.0);
        Add(RemoteConfigType.ENEMYDAMAGE_NUKE, "manhattan_project_damage", 400.0);
        Add(RemoteConfigType.DNAEARNAMOUNT, "dnaearnings_scoremultiplier", 0.00005);
        Add(RemoteConfigType.BASESTAT_RAMPAGE, "monsterupgrades_basestat_rampage", "3,3,4,4,5");
        Add(RemoteConfigType.BASESTAT_SPEED, "monsterupgrades_basestat_speed", "20,25,30,35,35");
        Add(RemoteConfigType.BASESTAT_STRENGTH, "monsterupgrades_basestat_strength", "60,70,80,90,100");
        Add(RemoteConfigType.BASESTAT_RECOVERY, "monsterupgrades_basestat_recovery", "1,2,3,4,5");
        Add(RemoteConfigType.BASESTAT_DEFENCE, "monsterupgrades_basestat_defence", "1,1,1,1,1");
        Add(RemoteConfigType.ADDEDSTAT_RAMPAGE, "monsterupgrades_addedstat_rampage", "1,2,3,4,5,6,7");
        Add(RemoteConfigType.ADDEDSTAT_SPEED, "monsterupgrades_addedstat_speed", "2,4,6,8,10,12,15");
        Add(RemoteConfigType.ADDEDSTAT_STRENGTH, "monsterupgrades_addedstat_strength", "10,15,20,25,30,35,40");
        Add(RemoteConfigType.ADDEDSTAT_RECOVERY, "monsterupgrades_addedstat_recovery", "1,2,3,4,5,6,10");
        Add(RemoteConfigType.ADDEDSTAT_DEFENCE, "monsterupgrades_addedstat_defence", "0.1,0.15,0.2,0.25,0.3,0.35,0.4");
        Add(RemoteConfigType.VENDINGMACHINE_PRIZECHANCES, "vendingmachine_prize_chances", "35,5,5,30,5,10,5,5");
        Add(RemoteConfigType.REWARDEDVID_INTERS_COOLDOWN, "rewarded_video_interstitial_cooldown", 10);
        Add(RemoteConfigType.DRAGON_EVENT_FIRST_SHOW, "dragon_event_first_show", 7);
        Add(RemoteConfigType.MANHATTAN_PROJECT, "manhattan_project_start", "300,240,180,120,60,30");
        Add(RemoteConfigType.HELIODOR_ATTACK, "heliodor_attack", "1,1,10,1");
        Add(RemoteConfigType.HELIODOR_HEALTH, "heliodor_health", "50,3,15,1");
        Add(RemoteConfigType.HELIODOR_SPEED, "heliodor_speed", "10,0.25,15,1");
        Add(RemoteConfigType.HELIODOR_ARMOUR, "heliodor_armour", "0,0.5,20,1");
        Add(RemoteConfigType.HELIODOR_REVIVECOST, "heliodor_revive_cost", 25);
        Add(RemoteConfigType.HELIODOR_RAMPAGECOST, "heliodor_rampage_cost", 20);
        Add(RemoteConfigType.HELIODOR_RAMPAGEULTRACOST, "heliodor_rampageultra_cost", 40);
        Add(RemoteConfigType.HELIODOR_INVISIBILITYCOST, "heliodor_invisibility_cost", 30);
        Add(RemoteConfigType.HELIODOR_POWERATTACKCOOLDOWNS, "heliodor_powerattackcooldowns", "5,10,15");
        Add(RemoteConfigType.HELIODOR_KILLDROP, "heliodor_killdrops", "5,5,20,20");
        Add(RemoteConfigType.DEFAULT_USE_JOYSTICK, "default_use_joystick", false);
        Add(RemoteConfigType.HELIODOR_MODE_ENABLED, "heliodor_mode_enabled", false);
    }

    public TQRemoteConfigData()
    {
        for (var number = 0; number < NumberCount; number++)
        {
            if (Keys[number] is { } key)
            {
                configKeys.Add(number, key);
            }
        }
    }

    /// <summary>The single table, made on first read on an object that survives scene loads.</summary>
    public static TQRemoteConfigData Instance
    {
        get
        {
            var state = Tuning;
            if (state.instance is null || state.instance.IsDestroyed)
            {
                var holder = new SceneObject(nameof(TQRemoteConfigData));
                EngineRuntime.Current.Scenes.KeepAcrossLoads(holder);
                state.instance = holder.AddComponent<TQRemoteConfigData>();
            }

            return state.instance;
        }
    }

    /// <summary>
    /// The seam to the remote-configuration wrapper: once it installs itself here, every getter reads through it
    /// (the wrapper answers the built-in default from <see cref="DefaultValue"/> until its service is set up, then
    /// calls <see cref="ReloadData"/> when fetched values arrive). Null means built-in defaults only.
    /// </summary>
    public static IRemoteConfigSource? Remote { get => Tuning.remote; set => Tuning.remote = value; }

    public override IReadOnlyDictionary<int, string> ConfigKeys => configKeys;

    public override Dictionary<string, object> ConfigDefaults
    {
        get
        {
            var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
            for (var number = 0; number < NumberCount; number++)
            {
                if (Keys[number] is { } key)
                {
                    defaults.Add(key, Defaults[number]!);
                }
            }

            return defaults;
        }
    }

    /// <summary>The built-in default of a number, in the form the remote source answers.</summary>
    public static RemoteConfigDataFile DefaultValue(int number) =>
        (uint)number < NumberCount && Keys[number] is not null
            ? DefaultValues[number]
            : throw new ArgumentOutOfRangeException(nameof(number), number, "No tuning value has this number");

    /// <summary>Every list parses the current remote text on its next read, except the nuke schedule, which keeps its first parse.</summary>
    /// <remarks>Every value is read once at once, so a bad fetched value is told when it arrives, not at its first use.</remarks>
    public override void ReloadData()
    {
        UnloadLists(keepNukeSchedule: true);
        CheckFetched();
    }

    private static RemoteConfigDataFile Value(RemoteConfigType type) =>
        Remote?.GetValue((int)type) ?? DefaultValues[(int)type];

    private static void Add(RemoteConfigType type, string key, object defaultValue)
    {
        var number = (int)type;
        Keys[number] = key;
        Defaults[number] = defaultValue;
        DefaultValues[number] = RemoteConfigDataFile.FromText(Convert.ToString(defaultValue, GameCulture.Culture)!);
    }

    /// <summary>This engine's table object, remote source and parsed lists.</summary>
    internal static TuningState Tuning => GameSession.Current.Get<TuningState>();

    internal static string KeyOf(RemoteConfigType type) => Keys[(int)type]!;

    internal static string TextOf(RemoteConfigType type) => Value(type).StringValue ?? string.Empty;
}
