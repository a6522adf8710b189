/*
 * Starts the real game with a chosen monthly event in its save and opens the event's menu, for
 * tests that need one at a given stage. Start fills the store before the game loads, runs past the
 * loader and returns the driver. Restart does the same with the entries of an earlier game, which
 * Copy reads out and writes into the new store. The caller receives the running game and has to
 * dispose of it.
 */
using System.Globalization;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Progression;

/// <summary>The real game with a saved monthly event, started past its loader; restartable from its own store.</summary>
internal static class EventGame
{
    public const string Screen = "Canvas/MonthlyEventMenu/Panel/";
    public const string Collect = Screen + "Actions/Slot/Collect";
    public const string CollectUnclaimed = Screen + "Pause/Card/CollectUnclaimed";

    /// <summary>A saved event as a player leaves it.</summary>
    public sealed record Saved(
        bool Active = true,
        bool InBuffer = false,
        DateTime? Start = null,
        DateTime? BufferStart = null,
        long Score = 0,
        string Collected = "False,False,False,False",
        int Number = 1);

    public static string Date(DateTime date) => date.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture);

    public static GameDriver Start(DateTime now, Saved? saved = null, Action<IKeyValueStore>? more = null)
    {
        var game = new GameDriver(now, saved: store =>
        {
            store.SetInt("TotalPlays", 4);
            // Dating the last visit to now keeps the daily reward from being due, so its menu does
            // not cover the event.
            store.SetString("DailyRewardLastOpen", Date(now));
            if (saved is not null)
            {
                store.SetInt("MonthlyEventActive", saved.Active ? 1 : 0);
                store.SetInt("MonthlyEventInBuffer", saved.InBuffer ? 1 : 0);
                store.SetInt("MonthlyEventNumber", saved.Number);
                // The score is a long and the store's whole numbers are ints, so it is kept as
                // text.
                store.SetString("MonthlyEventScore", saved.Score.ToString(CultureInfo.InvariantCulture));
                store.SetString("MonthlyEventRewardsCollected", saved.Collected);
                // Without a date the key is left out entirely, so the game sees an event with no
                // start saved.
                if (saved.Start is { } start)
                {
                    store.SetString("MonthlyEventStartDate", Date(start));
                }

                if (saved.BufferStart is { } buffer)
                {
                    store.SetString("MonthlyEventBufferStartDate", Date(buffer));
                }
            }

            // Runs last so that it can overwrite the entries above; Restart depends on this to
            // bring back the copied values.
            more?.Invoke(store);
        });
        game.RunPastLoader();
        game.RunFrames(2);
        return game;
    }

    /// <summary>Starts the game again on what <paramref name="from"/> holds now, as after a kill with everything written.</summary>
    public static GameDriver Restart(GameDriver from, DateTime now) => Start(now, more: Copy(from.Store));

    public static MonthlyEvent Open(GameDriver game)
    {
        game.Menus.DisplayMonthlyEventMenu();
        game.RunFrames(2);
        return game.Menus.menuMonthlyEvent!;
    }

    /// <summary>A copy of every entry of a store, each with its own kind, to load into a new game.</summary>
    public static Action<IKeyValueStore> Copy(MemoryKeyValueStore source)
    {
        // Serves as the fallback for GetString: getting it back means the key holds no text. The
        // leading null character keeps it apart from ordinary saved values.
        const string Missing = "\u0000missing";
        var entries = new List<Action<IKeyValueStore>>();
        foreach (var key in source.Keys.ToList())
        {
            // The kind is found by probing. A stored int of 5 comes back as 5 whatever the
            // fallback, while another kind returns the two different fallbacks and fails the
            // comparison. What is neither text nor int is copied as a float.
            var text = source.GetString(key, Missing);
            if (text != Missing)
            {
                entries.Add(s => s.SetString(key, text));
            }
            else if (source.GetInt(key, int.MinValue) == source.GetInt(key, int.MaxValue))
            {
                var value = source.GetInt(key);
                entries.Add(s => s.SetInt(key, value));
            }
            else
            {
                var value = source.GetFloat(key);
                entries.Add(s => s.SetFloat(key, value));
            }
        }

        // The values were read above, so later changes to the source store do not reach the new
        // game.
        return store => entries.ForEach(set => set(store));
    }
}
