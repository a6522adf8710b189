using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.GameTests.RunScreens;

namespace PlonkyTown.GameTests.Run.Vehicles;

/// <summary>
/// A scripted three-minute endless run of the whole game on a new engine: any change to the game's rules (the
/// monster's path, what it smashes, the threat, the tiles streamed, the vehicles and where they drive) changes
/// the hash. Effects, rubble and rag dolls are left out: they do not feed back into the run.
/// </summary>
public sealed class GoldenRunTests
{
    private const int Frames = 3 * 60 * 60;

    private const string Golden = "CA127A3EAE0917A4";

    /// <summary>The hash of the run as the rules stand; a deliberate change of the rules pins the new one here.</summary>
    [Fact]
    public void ScriptedEndlessRun_MatchesTheGoldenHash()
    {
        Assert.Equal(Golden, ScriptedRun());
    }

    private static string ScriptedRun()
    {
        using var game = new GameDriver(saved: store =>
        {
            foreach (var flag in RunScreensFixture.TutorialFlags)
            {
                store.SetInt(flag, 1);
            }

            store.SetInt("TotalPlays", 7);
        });
        game.RunPastLoader();
        NMenuManager.CreateAdverts();
        game.RunSeconds(0.5f);
        game.Main.StartEndless();
        var record = new StringBuilder();
        for (var frame = 0; frame < Frames; frame++)
        {
            // Ever forward, with a turn to the left and one to the right every six seconds.
            GameData.invincible = true;
            var phase = frame % 360;
            game.HoldKey(Key.Up);
            game.ReleaseKey(Key.Left);
            game.ReleaseKey(Key.Right);
            if (phase is >= 120 and < 180)
            {
                game.HoldKey(Key.Left);
            }
            else if (phase >= 300)
            {
                game.HoldKey(Key.Right);
            }

            game.RunFrames(1);
            if (frame % 60 == 59)
            {
                Record(record, game);
            }
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(record.ToString())))[..16];
    }

    private static void Record(StringBuilder record, GameDriver game)
    {
        var c = CultureInfo.InvariantCulture;
        var run = game.Run;
        var p = run.playerController!.Transform.Position;
        record.Append(c, $"{GameData.score};{GameData.threatLevel:F3};{p.X:F2},{p.Z:F2}|");
        var world = run.worldManager!;
        foreach (var tile in world.tiles.Select(t => (t.location.x, t.location.y)).Order())
        {
            record.Append(c, $"{tile.x},{tile.y} ");
        }

        var v = world.vehicleManager!;
        record.Append(c, $"|{v.activeNonHostileCount} {v.activeHostileCount} {v.activeHelicopterCount} {v.activePlaneCount} {VehicleManager.nukePlaneCount}|");
        foreach (var vehicle in v.activeNonHostileVehicles.Concat<Vehicle>(v.activeHostileVehicles).Concat(v.activeGhostVehicles).Concat(v.activeHelicopters).Concat(v.activePlanes))
        {
            var at = vehicle.Transform.Position;
            record.Append(c, $"{vehicle.Name}@{at.X:F1},{at.Z:F1} ");
        }

        record.Append('\n');
    }
}
