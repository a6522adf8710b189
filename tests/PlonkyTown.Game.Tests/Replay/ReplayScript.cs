/*
 * Runs scripted games on a HeadlessHost and returns one state hash for each full stretch of
 * CheckpointFrames. Both scripts call Boot first, because the menus and managers they then read
 * through static instances exist only once the game has booted. Each loop sets the keys from the
 * frame number alone, runs one frame and, at a checkpoint, has RunState or HeroState add its own
 * values to those from Common. The order in which values are added is part of the hash, so
 * reordering, adding or dropping one changes the results even when play is the same.
 */
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Authoring.Boot;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Replay;

/// <summary>
/// A whole game played headless from its boot scene by a fixed script: a seeded save past every tutorial, then an
/// endless run or a hero district steered with the keys. The state hash is taken every ten seconds of play.
/// </summary>
internal static class ReplayScript
{
    /// <summary>
    /// Ten seconds at 60 frames a second. Frames after the last full 600 are played but not hashed:
    /// 1800 frames give 3 hashes, and so would 1900.
    /// </summary>
    public const int CheckpointFrames = 600;

    /// <summary>
    /// Save keys exactly as the store holds them; Boot sets each to 1. The hero district's own
    /// tutorial key is set by HeroDistrict.
    /// </summary>
    private static readonly string[] TutorialFlags =
    [
        "CompletedJoystickTutorial", "DestroyBuildingTutorial", "RampageTutorial", "RearDamageTutorial",
        "RampageJuiceTutorial", "CompletedCharacterUpgradeTutorial", "CompletedTokenTutorial",
    ];

    /// <summary>Three minutes of an endless run: the monster walks a weave, rampaging whenever it can.</summary>
    public static List<ulong> EndlessRun(int seed, int frames, TextWriter? trace = null)
    {
        using var host = Boot(seed, static _ => { });
        var menus = NMenuManager.Instance!;
        menus.menuMain!.StartEndless();
        var hashes = new List<ulong>();
        for (var frame = 0; frame < frames; frame++)
        {
            // Set again before every frame, so that nothing the last frame did to it can let the
            // monster be hurt and cut the script short.
            GameData.invincible = true;
            if (!GameData.inRampage && menus.menuHud is { } hud)
            {
                hud.startRampage = true;
            }

            // Two seconds ahead, then a second's turn, left and right in turn.
            var phase = frame % 360;
            // Left and right are each held for 60 of every 360 frames, so the turns balance out.
            // Frame 500, for example, is phase 140, which holds left.
            Hold(host, Key.Up, true);
            Hold(host, Key.Left, phase is >= 120 and < 180);
            Hold(host, Key.Right, phase >= 300);
            host.RunFrame();
            // Frames count from zero, so the first hash is taken after frame 599, when 600 have
            // run.
            if ((frame + 1) % CheckpointFrames == 0)
            {
                hashes.Add(RunState(host, trace));
            }
        }

        return hashes;
    }

    /// <summary>A minute of a hero district: Heliodor turns on a slow weave and fires his first power now and then.</summary>
    public static List<ulong> HeroDistrict(int seed, int frames, TextWriter? trace = null)
    {
        using var host = Boot(seed, static store =>
        {
            store.SetInt("KaijuModeLevel", 4);
            store.SetInt("KaijuTutorialCompleted", 1);
        });
        var menus = NMenuManager.Instance!;
        var director = KaijuManager.Manager!;
        menus.menuMain!.StartKaiju();
        // Loading frames are not counted in the script, whose frame zero comes after them, but
        // they do advance host.Frame, which Common hashes.
        host.RunUntil(() => !director.Loading, 900, "the district start finishes");
        var hashes = new List<ulong>();
        for (var frame = 0; frame < frames; frame++)
        {
            // Each turn lasts 40 of 480 frames, A from 200 and D from 440, so they balance.
            var phase = frame % 480;
            Hold(host, Key.A, phase is >= 200 and < 240);
            Hold(host, Key.D, phase >= 440);
            // Taps fall at frames 90, 270, 450 and so on, three seconds apart; a tap is a single
            // press, not a key held down like the turns.
            if (frame % 180 == 90)
            {
                host.Input.Tap(Key.Digit1);
            }

            host.RunFrame();
            if ((frame + 1) % CheckpointFrames == 0)
            {
                hashes.Add(HeroState(host, director, trace));
            }
        }

        return hashes;
    }

    /// <summary>
    /// Builds the save, starts the host and runs it up to the main menu. The caller owns the
    /// returned host and must dispose of it.
    /// </summary>
    private static HeadlessHost Boot(int seed, Action<MemoryKeyValueStore> saved)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("TotalPlays", 9);
        // Dated from the host's default start rather than today, so the save does not vary with
        // the day the test is run.
        store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.ToString(GameCulture.DateFormat, System.Globalization.CultureInfo.InvariantCulture));
        foreach (var flag in TutorialFlags)
        {
            store.SetInt(flag, 1);
        }

        // Called after the common values, so a script can add to them or override them, and before
        // the host is built on the store.
        saved(store);
        // Seed and low-memory setting are both given outright, so that neither is left to the
        // machine running the replay.
        var host = new HeadlessHost(new HeadlessOptions
        {
            Store = store,
            Seed = seed,
            Platform = new PlatformInfo { LowMemoryOverride = false },
        });
        GameAuthoring.Register(host.Runtime);
        host.Runtime.Scenes.LoadScene(BootScene.SceneName);
        // The condition also checks that the menu manager and main menu exist, which is why the
        // scripts can use them without null checks.
        host.RunUntil(() => NMenuManager.Instance is { } menus && !menus.FakeLoaderActive() && menus.menuMain is not null, 3000, "the game boots past its loaders");
        return host;
    }

    /// <summary>
    /// Called each frame with the wanted state, so it presses a key already held and releases one
    /// already up.
    /// </summary>
    private static void Hold(HeadlessHost host, Key key, bool down)
    {
        if (down)
        {
            host.Input.Press(key);
        }
        else
        {
            host.Input.Release(key);
        }
    }

    private static ulong RunState(HeadlessHost host, TextWriter? trace)
    {
        var hash = Common(host, trace);
        var run = NMenuManager.Instance!.gameController!;
        var monster = run.playerController!.Transform;
        hash.Add(monster.Position);
        hash.Add(monster.Rotation);
        hash.Add(GameData.rampageValue);
        hash.Add(GameData.inRampage);
        hash.Add(GameData.coinsCollectedThisRun);
        // Note only writes to the trace and leaves the hash alone; a value must also go through
        // Add to count.
        hash.Note("monster", $"{monster.Position} {monster.Rotation} rampage {GameData.rampageValue} {GameData.inRampage} coins {GameData.coinsCollectedThisRun}");
        var vehicles = run.worldManager!.vehicleManager!;
        // StateHash is a mutable struct, so the helpers take it by ref; passed by value, their
        // additions would be lost with the copy.
        AddVehicles(ref hash, vehicles.activeHostileVehicles);
        AddVehicles(ref hash, vehicles.activeGhostVehicles);
        AddVehicles(ref hash, vehicles.activeNonHostileVehicles);
        AddVehicles(ref hash, vehicles.activeHelicopters);
        AddVehicles(ref hash, vehicles.activePlanes);
        AddPieces(ref hash, run.worldManager.tiles);
        return hash.Value;
    }

    private static ulong HeroState(HeadlessHost host, KaijuManager director, TextWriter? trace)
    {
        var hash = Common(host, trace);
        hash.Add(SaveData.KaijuModeLevel);
        // There may be no hero at a checkpoint, in which case nothing is added for him.
        if (director.Player is { } hero)
        {
            hash.Add(hero.Transform.Position);
            hash.Add(hero.Transform.Rotation);
            hash.Add(hero.CurrentHealth);
            hash.Note("hero", $"{hero.Transform.Position} {hero.Transform.Rotation} {hero.CurrentHealth}");
        }

        hash.Add(director.activeKaiju.Count);
        foreach (var kaiju in director.activeKaiju)
        {
            AddKaiju(ref hash, kaiju);
        }

        // Whether there is a boss is hashed before his values, so his coming or going shows by
        // itself.
        hash.Add(director.kaijuBossObject is not null);
        if (director.kaijuBossObject is { } boss)
        {
            AddKaiju(ref hash, boss);
        }

        AddPieces(ref hash, NMenuManager.Instance!.gameController!.worldManager!.tiles);
        return hash.Value;
    }

    private static StateHash Common(HeadlessHost host, TextWriter? trace)
    {
        var hash = new StateHash(trace);
        hash.Add(host.Frame);
        hash.Add(GameData.score);
        hash.Add(GameData.playerHealth);
        hash.Add(GameData.threatLevel);
        // The generator's whole state goes in, so one random draw more or fewer shows at the next
        // checkpoint even if nothing has visibly moved yet.
        var (s0, s1, s2, s3) = host.Runtime.Random.State;
        hash.Add(s0);
        hash.Add(s1);
        hash.Add(s2);
        hash.Add(s3);
        hash.Note("frame", $"{host.Frame} score {GameData.score} health {GameData.playerHealth} threat {GameData.threatLevel} random {s0} {s1} {s2} {s3}");
        return hash;
    }

    private static void AddKaiju(ref StateHash hash, Kaiju kaiju)
    {
        hash.Add(kaiju.Name);
        hash.Add(kaiju.Transform.Position);
        hash.Add(kaiju.CurrentHealth);
        hash.Add(kaiju.isDead);
        hash.Note("kaiju", $"{kaiju.Name} {kaiju.Transform.Position} {kaiju.CurrentHealth} {kaiju.isDead}");
    }

    /// <summary>
    /// Generic because a List of one vehicle type cannot be passed as a List of its base type.
    /// </summary>
    private static void AddVehicles<T>(ref StateHash hash, List<T> vehicles)
        where T : PlonkyTown.Game.Run.Vehicles.Vehicle
    {
        // The count goes in first, so an empty list still leaves its mark and the lists hashed in
        // turn stay distinct.
        hash.Add(vehicles.Count);
        foreach (var vehicle in vehicles)
        {
            hash.Add(vehicle.Name);
            hash.Add(vehicle.Transform.Position);
            hash.Add(vehicle.Transform.Rotation);
            hash.Add(vehicle.hasExploded);
            hash.Note("vehicle", $"{vehicle.Name} {vehicle.Transform.Position} {vehicle.Transform.Rotation} {vehicle.hasExploded}");
        }
    }

    /// <summary>
    /// Walks tiles, then each tile's buildings and props, in list order, so the same pieces in
    /// another order give another hash.
    /// </summary>
    private static void AddPieces(ref StateHash hash, List<Tile> tiles)
    {
        hash.Add(tiles.Count);
        foreach (var tile in tiles)
        {
            hash.Add(tile.location.x);
            hash.Add(tile.location.y);
            hash.Note("tile", $"{tile.location.x} {tile.location.y}");
            foreach (var building in tile.buildings)
            {
                hash.Add(building.Name);
                hash.Add(building.Transform.Position);
                hash.Add(building.health);
                hash.Add(building.falling);
                hash.Note("building", $"{building.Name} {building.Transform.Position} {building.health} {building.falling}");
            }

            foreach (var prop in tile.props)
            {
                hash.Add(prop.Name);
                hash.Add(prop.Transform.Position);
                hash.Add(prop.falling);
                hash.Note("prop", $"{prop.Name} {prop.Transform.Position} {prop.falling}");
            }
        }
    }
}
