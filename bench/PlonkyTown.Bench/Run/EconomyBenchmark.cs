/*
 * Plays whole runs of the game with a bot and prints what they earn. PlayRun loads a game on a
 * given save, drives it frame by frame to the end-of-run screen and returns a RunFigures record.
 * Run calls it with a new store for each seed, then repeatedly with one shared store so that
 * earnings build up, and passes the records to the summary methods. The cheapest upgrade price
 * travels beside the records in a static field, which PlayRun fills while the game is still
 * loaded, so it has to be read after a run.
 */
using System.Globalization;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Bench.Run;

/// <summary>
/// What a new player's runs pay: the real game scene, headless, from a fresh save, with the first monster, played
/// by <see cref="NewPlayerBot"/> until the military fells it (the revive offer declined). First one run for each of
/// several seeds, then twenty runs in a row on one save, with what is in hand after each and when the first upgrade,
/// the first token and the monthly milestones come within reach. Arguments: the number of seeds (5) and of runs in
/// the series (20).
/// </summary>
public sealed class EconomyBenchmark : IBenchmarkCase
{
    /// <summary>
    /// Turns counted frames into game seconds, so the durations printed do not depend on how fast
    /// the machine runs: 300 frames are 5 seconds.
    /// </summary>
    private const float Step = 1f / 60f;

    // A run that outlasts this is stopped and counted as it stands (the bot found somewhere quiet).
    private const float LongestRun = 600f;

    /// <summary>
    /// Score totals in rising order; the index plus one is the number printed for the milestone.
    /// </summary>
    private static readonly long[] Milestones = [50_000_000, 200_000_000, 500_000_000, 1_000_000_000];

    public string Name => "economy";

    public string Description => "a new player's runs from a fresh save: score, meter, coins, DNA and when upgrades, tokens and milestones come";

    /// <summary>
    /// The numbers are optional but must parse: text that is no integer throws. The seeds and the
    /// save both start fresh on each call, so nothing carries over from an earlier one.
    /// </summary>
    public int Run(string[] args)
    {
        var seeds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        var runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20;

        Console.WriteLine("economy: first run on a fresh save, one per seed");
        Console.WriteLine(RunFigures.Header);
        var firsts = new List<RunFigures>();
        for (var s = 1; s <= seeds; s++)
        {
            // A new store each time keeps these runs independent, and the multiplier spreads the
            // seeds: 7919, 15838, 23757 and so on.
            var figures = PlayRun(new MemoryKeyValueStore(), seed: s * 7919);
            firsts.Add(figures);
            Console.WriteLine(figures.Line($"seed {s}"));
        }

        Console.WriteLine($"economy: {runs} runs in a row on one fresh save");
        Console.WriteLine(RunFigures.Header + "  | DNA  coins tokens in hand");
        // One store serves the whole series, so what a run earns is in hand when the next begins.
        var store = new MemoryKeyValueStore();
        var series = new List<RunFigures>();
        // A long, because the sum of many int scores can pass the int limit of about 2.1 billion,
        // and the last milestone alone is 1 billion.
        long eventScore = 0;
        // Null means not reached yet; once set, the run number is kept, and Say prints a null as
        // \"never\".
        int? firstUpgrade = null, firstToken = null;
        var milestoneRuns = new int?[Milestones.Length];
        var upgradeCost = int.MaxValue;
        for (var r = 1; r <= runs; r++)
        {
            var figures = PlayRun(store, seed: 104729 + r);
            series.Add(figures);
            // PlayRun has just refreshed the static field; before the first run it still holds
            // int.MaxValue.
            upgradeCost = cheapestUpgrade;
            eventScore += figures.Score;
            // Tests what is in hand after the run, not what this run earned, so DNA saved over
            // several runs counts. This loop buys nothing when the price is reached.
            if (firstUpgrade is null && figures.DnaInHand >= upgradeCost)
            {
                firstUpgrade = r;
            }

            if (firstToken is null && figures.DnaInHand >= MenuDeath.TokenDnaPrice)
            {
                firstToken = r;
            }

            // One run can pass several milestones: a first score of 250,000,000 sets the first two
            // to run 1.
            for (var m = 0; m < Milestones.Length; m++)
            {
                if (milestoneRuns[m] is null && eventScore >= Milestones[m])
                {
                    milestoneRuns[m] = r;
                }
            }

            Console.WriteLine(figures.Line($"run {r,2}") + $"  | {figures.DnaInHand,5} {figures.CoinsInHand,5} {figures.TokensInHand,5}");
        }

        Console.WriteLine($"economy: the first upgrade ({upgradeCost} DNA) is affordable after run {Say(firstUpgrade)}, " +
            $"the first token ({MenuDeath.TokenDnaPrice} DNA) after run {Say(firstToken)}; score over the series {eventScore:N0}");
        for (var m = 0; m < Milestones.Length; m++)
        {
            Console.WriteLine($"economy: monthly milestone {m + 1} ({Milestones[m]:N0}) reached at run {Say(milestoneRuns[m])}");
        }

        PrintFirstRuns(firsts);
        PrintTaskDays(series);
        // The closing medians mix both groups, so with the default counts they cover 5 + 20 = 25
        // runs.
        var all = firsts.Concat(series).ToList();
        Console.WriteLine($"economy: median score {Median(all, f => f.Score):F0}, median first full meter {Seconds(all)} s, " +
            $"median coins {Median(all, f => f.Coins):F0}, median DNA {Median(all, f => f.Dna):F0}, first upgrade after run {Say(firstUpgrade)}");
        return 0;
    }

    // The tuning is read while a game runs: the cheapest first step of any stat, in DNA.
    private static int cheapestUpgrade = int.MaxValue;

    /// <summary>
    /// Index 0 is the first step of each stat. PlayRun calls this before its host is disposed, as
    /// the prices are read from the running game.
    /// </summary>
    private static int CheapestUpgrade() =>
        new[] { GameData.RampageCost[0], GameData.SpeedCost[0], GameData.StrengthCost[0], GameData.RecoveryCost[0], GameData.DefenceCost[0] }.Min();

    /// <summary>
    /// The median time to a full meter covers only the runs that filled it, and is left out when
    /// none did.
    /// </summary>
    private static void PrintFirstRuns(List<RunFigures> firsts)
    {
        var full = firsts.Where(f => f.FirstFull is not null).ToList();
        Console.WriteLine($"economy: first runs: median score {Median(firsts, f => f.Score):F0}, meter full in {full.Count} of {firsts.Count}" +
            (full.Count > 0 ? $" (median {Median(full, f => f.FirstFull!.Value):F0} s)" : string.Empty) +
            $", median {Median(firsts, f => f.Minutes):F1} min");
    }

    /// <summary>Each task template's goals against a day of five and of ten runs like the series' average run.</summary>
    private static void PrintTaskDays(List<RunFigures> series)
    {
        // Average throws on an empty sequence, so a series of no runs ends here.
        if (series.Count == 0)
        {
            return;
        }

        // After the first runs the player has met the tutorials; a day is played from then on.
        var day = series.Count > 3 ? series.Skip(3).ToList() : series;
        double Mean(Func<RunFigures, double> of) => day.Average(of);
        // Gives the median in spite of its name; the tuples below store it as Median.
        double Max(Func<RunFigures, double> of) => Median(day, of);
        // Each entry holds the mean, which is multiplied up for tasks that run over a day, and the
        // median, which stands for a typical run in tasks to be done in one.
        var perRun = new Dictionary<DailyTasks.TaskType, (double Mean, double Median)>
        {
            [DailyTasks.TaskType.Damage] = (Mean(f => f.Score), Max(f => f.Score)),
            [DailyTasks.TaskType.Rampage] = (Mean(f => f.Rampages), Max(f => f.Rampages)),
            [DailyTasks.TaskType.RampageJuiceCollect] = (Mean(f => f.Juice), Max(f => f.Juice)),
            [DailyTasks.TaskType.CoinsCollect] = (Mean(f => f.Coins), Max(f => f.Coins)),
            [DailyTasks.TaskType.DnaCollect] = (Mean(f => f.Dna), Max(f => f.Dna)),

            // Spending can at most use what the runs bring in.
            [DailyTasks.TaskType.DnaUse] = (Mean(f => f.Dna), Max(f => f.Dna)),
            [DailyTasks.TaskType.CoinsUse] = (Mean(f => f.Coins), Max(f => f.Coins)),
        };
        Console.WriteLine("economy: daily tasks against an average day (one-run tasks against the median run)");
        foreach (var template in DailyTasks.taskList)
        {
            var goals = string.Join("/", template.completionAmount.Select(g => g.ToString("N0", CultureInfo.InvariantCulture)));
            string verdict;
            // A task type with no entry above is one that the figures of a run can't measure, so
            // it gets a remark in place of a count.
            if (!perRun.TryGetValue(template.type, out var rate))
            {
                verdict = "not paid by runs (upgrades, revives, juice or tokens spent)";
            }
            else if (template.oneRun)
            {
                // Counts the goals that the median run reaches; a goal equal to the median is met.
                var met = template.completionAmount.Count(g => rate.Median >= g);
                verdict = $"median run {rate.Median:N0}: meets {met} of {template.completionAmount.Length} goals";
            }
            else
            {
                // With a mean of 12 coins, five runs bring 60 and ten bring 120, so goals of
                // 50/100/200 give 1 and 2 met.
                var five = template.completionAmount.Count(g => rate.Mean * 5 >= g);
                var ten = template.completionAmount.Count(g => rate.Mean * 10 >= g);
                verdict = $"5 runs {rate.Mean * 5:N0}, 10 runs {rate.Mean * 10:N0}: meets {five} and {ten} of {template.completionAmount.Length} goals";
            }

            Console.WriteLine($"economy:   task {template.taskID,2} {template.type,-20} {(template.oneRun ? "one run" : "a day"),-7} goals {goals,-45} {verdict}");
        }
    }

    /// <summary>
    /// Leaves out runs whose meter never filled, and answers \"never\" when that is all of them,
    /// which avoids printing the NaN of an empty median.
    /// </summary>
    private static string Seconds(List<RunFigures> runs)
    {
        var full = runs.Where(f => f.FirstFull is not null).ToList();
        return full.Count == 0 ? "never" : Median(full, f => f.FirstFull!.Value).ToString("F0", CultureInfo.InvariantCulture);
    }

    private static string Say(int? run) => run?.ToString(CultureInfo.InvariantCulture) ?? "never";

    /// <summary>
    /// An even count averages the two middle values: 4, 8, 10, 20 gives 9. An empty list gives NaN,
    /// so a summary can still be printed.
    /// </summary>
    private static double Median(IReadOnlyList<RunFigures> runs, Func<RunFigures, double> of)
    {
        if (runs.Count == 0)
        {
            return double.NaN;
        }

        var sorted = runs.Select(of).Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>One run from the main menu to the end-of-run screen's DNA, on the save in <paramref name="store"/>.</summary>
    private static RunFigures PlayRun(MemoryKeyValueStore store, int seed)
    {
        // The host is disposed when the method ends, but the store belongs to the caller and lives
        // on, which is how a series keeps its progress.
        using var host = SeasonedGame.Load(store, seed);
        var menus = NMenuManager.Instance!;
        NMenuManager.CreateAdverts();
        host.RunFrames(30);

        // The juice total lives in the save and carries over between runs, so this run's share is
        // the difference taken after the loop; it is a net figure.
        var juiceBefore = SaveData.RampageJuices;
        menus.menuMain!.StartEndless();
        var bot = new NewPlayerBot(menus, seed);
        var felled = new FelledCount();
        var frames = 0;
        var aliveFrames = 0;
        float? firstFull = null;
        var rampages = 0;
        var wasRampaging = false;
        var capped = false;
        // The run is over when either the revive offer or the end-of-run screen is the current
        // menu; both are handled below.
        while (menus.CurrentMenu != menus.menuResurrection && menus.CurrentMenu != menus.menuDeath)
        {
            // The bot acts before the game steps, so its touches count in this frame.
            bot.Frame();
            host.RunFrame();
            frames++;
            // Frames after health reaches zero still pass through the loop but do not count
            // towards the minutes used for the rates.
            if (GameData.playerHealth > 0f)
            {
                aliveFrames++;
            }

            // The rampage flag is tested too, so a meter that fills and is used up within one step
            // is still noticed. The time counts from the start of the run, tutorial cards
            // included.
            if (firstFull is null && (GameData.rampageValue >= GameData.rampageLimit || GameData.inRampage))
            {
                firstFull = frames * Step;
            }

            // Counts only the change from off to on, so a rampage lasting many frames adds one.
            if (GameData.inRampage && !wasRampaging)
            {
                rampages++;
            }

            wasRampaging = GameData.inRampage;
            felled.Count(menus.gameController?.worldManager);
            // At 60 steps a second the limit falls at about 36,000 frames. Health is set to zero
            // just once, and the loop goes on until the game itself brings up a menu, so a stopped
            // run ends through the same screens as the others.
            if (frames * Step >= LongestRun && !capped)
            {
                capped = true;
                GameData.playerHealth = 0f;
            }
        }

        // Score, coins and juice are taken as the run stood when it ended, before the menu screens
        // get any more frames.
        var score = GameData.score;
        var coins = GameData.coinsCollectedThisRun;
        var juice = SaveData.RampageJuices - juiceBefore;
        // The offer does not come up in each run; when the end-of-run screen is already showing,
        // there is nothing to decline.
        if (menus.CurrentMenu == menus.menuResurrection)
        {
            host.RunFrames(60);
            menus.menuResurrection!.SkipRevive();
        }

        host.RunUntil(() => menus.CurrentMenu == menus.menuDeath, 600, "the end-of-run screen shows");
        host.RunFrames(30);
        // Read only once the end-of-run screen has been up for 30 frames, since the DNA earned is
        // taken from that screen.
        var dna = menus.menuDeath!.DNAEarnedOnRun;
        cheapestUpgrade = CheapestUpgrade();
        // 3,600 frames alive make one minute, which is also the divisor for the buildings and
        // props per minute.
        var minutes = aliveFrames * Step / 60f;
        return new RunFigures(minutes, felled.Buildings / minutes, felled.Props / minutes, score, firstFull, rampages, coins, juice, dna,
            SaveData.DNA, SaveData.Coins, SaveData.Tokens, capped);
    }

    /// <summary>Buildings and props seen going down, each once until its tile puts it back up.</summary>
    private sealed class FelledCount
    {
        /// <summary>
        /// Holds the pieces now down, compared by reference so that two equal pieces stay separate.
        /// A new counter is made for each run.
        /// </summary>
        private readonly HashSet<object> down = new(ReferenceEqualityComparer.Instance);

        public int Buildings { get; private set; }

        public int Props { get; private set; }

        /// <summary>
        /// Called after each game frame, as it finds falls by comparing the present state with the
        /// set; a frame without a world leaves the counts alone.
        /// </summary>
        public void Count(WorldManager? world)
        {
            if (world is null)
            {
                return;
            }

            foreach (var tile in world.tiles)
            {
                foreach (var building in tile.buildings)
                {
                    if (Track(building, building.falling))
                    {
                        Buildings++;
                    }
                }

                foreach (var prop in tile.props)
                {
                    if (Track(prop, prop.falling))
                    {
                        Props++;
                    }
                }
            }
        }

        /// <summary>
        /// True only in the frame where a piece is first seen falling: Add then succeeds, and fails
        /// while it stays down. A standing piece is removed and `&amp;&amp; false` makes the answer
        /// false, so a piece put back up can be counted again.
        /// </summary>
        private bool Track(object piece, bool falling) => falling ? down.Add(piece) : down.Remove(piece) && false;
    }

    /// <summary>
    /// FirstFull is null when the meter never filled. The three in-hand values are balances in the
    /// save after the run, while Coins, Juice and Dna belong to this run alone.
    /// </summary>
    private sealed record RunFigures(
        float Minutes, float BuildingsPerMinute, float PropsPerMinute, int Score, float? FirstFull, int Rampages, int Coins, int Juice, int Dna,
        int DnaInHand, int CoinsInHand, int TokensInHand, bool Capped)
    {
        /// <summary>
        /// The spacing matches the column widths in Line, so a change to one needs the same change
        /// in the other.
        /// </summary>
        public const string Header = "economy:          min  bld/min prop/min        score  full(s) ramp coins juice   DNA";

        public string Line(string label) =>
            $"economy: {label,-7} {Minutes,4:F1} {BuildingsPerMinute,8:F1} {PropsPerMinute,8:F1} {Score,12:N0} {(FirstFull is { } t ? t.ToString("F0", CultureInfo.InvariantCulture) : "-"),8} {Rampages,4} {Coins,5} {Juice,5} {Dna,5}" +
            (Capped ? " (stopped at 10 min)" : string.Empty);
    }
}
