/*
 * Gives tests a tuning table component with fixed contents. ConfigKeys maps numeric ids, with gaps
 * between them, to names, and ConfigDefaults maps those same names to values, so a change to one
 * needs the matching change in the other.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Tuning;

namespace PlonkyTown.GameTests.Services;

/// <summary>A small tuning table with one default of each type.</summary>
public sealed class FakeTuningTable : TQRemoteConfigDataBase
{
    public int Reloads { get; private set; }

    public override IReadOnlyDictionary<int, string> ConfigKeys { get; } = new Dictionary<int, string>
    {
        [0] = "deathscreen_fourbuttons",
        [2] = "monsterupgrades_cost_rampage",
        [9] = "enemydamage_ram",
        [13] = "dnaearnings_scoremultiplier",
        [26] = "rewarded_video_interstitial_cooldown",
        [42] = "town_name",
    };

    /// <summary>
    /// Builds a new dictionary on each read, so a caller that changes its copy does not affect
    /// later reads.
    /// </summary>
    public override Dictionary<string, object> ConfigDefaults => new()
    {
        ["deathscreen_fourbuttons"] = false,
        ["monsterupgrades_cost_rampage"] = "500,800,1600",
        ["enemydamage_ram"] = 15.0,
        ["dnaearnings_scoremultiplier"] = 0.00005,
        ["rewarded_video_interstitial_cooldown"] = 10,
        ["town_name"] = "Plonky",
    };

    public static FakeTuningTable Make(EngineRuntime runtime)
    {
        // The SceneObject constructor takes no engine, so the right one has to be made current
        // first.
        runtime.MakeCurrent();
        return new SceneObject("Tuning").AddComponent<FakeTuningTable>();
    }

    /// <summary>
    /// Only counts the call, so a test can tell how often a reload was asked for.
    /// </summary>
    public override void ReloadData() => Reloads++;
}
