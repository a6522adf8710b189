/*
 * Moves the player along a fixed route and checks the streamed world after each frame. Heading
 * gives the direction, the fixture's Frame lets the world react to the new position, and Check
 * looks for stray tiles, gaps and roads that do not meet. Problems are collected as text and end
 * the walk early once there are five; the totals are judged after the loop.
 */
using System.Numerics;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.World;

/// <summary>
/// Ten minutes of walking through each world, headless: straight lines, turns and a loop. Every frame exactly the
/// tiles nearer than 300 are live, touching roads join, nothing is missing, and once warm the pools stop growing.
/// </summary>
public sealed class WalkTests
{
    private const float Speed = 24f;
    /// <summary>
    /// Ten minutes of 60 seconds at 60 frames a second; Heading divides by the same 60 to get
    /// seconds.
    /// </summary>
    private const int Frames = 10 * 60 * 60;

    [Trait("Speed", "Slow")]
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 6)]
    public void TenMinuteWalk_KeepsTheCityWholeAroundThePlayer(bool fantasy, int seed)
    {
        using var f = new WorldFixture(fantasy, seed: seed);
        f.Player = new Vector3(100f, 0f, 120f);
        f.World.SetUp(true);
        // Taken straight after set-up and compared at the end, so the walk itself may not create a
        // single tile or piece; it has to reuse what is there.
        var warm = (f.Loader.TilesCreated, f.Loader.PiecesCreated);
        var heading = 0f;
        var problems = new List<string>();
        for (var frame = 0; frame < Frames && problems.Count < 5; frame++)
        {
            heading = Heading(frame, heading);
            var dt = f.Host.StepSeconds;
            // The player moves before the world steps, so Check measures from the same position
            // the streamer has just used.
            f.Player += new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * Speed * dt;
            f.Frame(inGame: true);
            Check(f, frame, problems);
        }

        Assert.Empty(problems);
        // The loop closes on itself, so the legs add up to an end point roughly 3300 from the
        // start. A shorter distance means the walk did not run as planned.
        Assert.True(Vector3.Distance(f.Player, new Vector3(100f, 0f, 120f)) > 3000f, "the walk went far");
        Assert.False(f.Log.Contains("cant find tile for"), "a location had no fitting design");
        Assert.Empty(f.Log.Errors);
        Assert.Equal(warm, (f.Loader.TilesCreated, f.Loader.PiecesCreated));
    }

    /// <summary>North for a minute, a right turn, east, a slow loop, then zig-zags south-west, changing every 20 s.</summary>
    private static float Heading(int frame, float heading)
    {
        // Only the loop needs the previous heading: it adds 1/5400 of a turn each frame, a full
        // circle in 90 seconds and two in its three minutes. The zig-zags alternate between 198
        // and 288 degrees.
        var seconds = frame / 60f;
        return seconds switch
        {
            < 60f => 0f,
            < 120f => MathF.PI / 2f,
            < 300f => heading + (MathF.Tau / (90f * 60f)),
            _ => ((int)(seconds / 20f) % 2 == 0) ? MathF.PI * 1.1f : MathF.PI * 1.6f,
        };
    }

    private static void Check(WorldFixture f, int frame, List<string> problems)
    {
        var player = f.Player;
        var tiles = f.World.tiles;
        for (var i = 0; i < tiles.Count; i++)
        {
            var d = Vector3.Distance(tiles[i].GetRootLocation(), player);
            // The margin of 0.01 here and in the search below leaves tiles right at the edge of
            // the range unjudged, so rounding cannot fail the walk.
            if (d > WorldManager.StreamRange + 0.01f)
            {
                problems.Add($"frame {frame}: {tiles[i].location} is live {d:F1} away");
            }

            for (var j = i + 1; j < tiles.Count; j++)
            {
                if (!Join(f.World, tiles[i], tiles[j]))
                {
                    problems.Add($"frame {frame}: the roads of {tiles[i].location} and {tiles[j].location} do not join");
                }
            }
        }

        // The list of live tiles cannot show what is absent, so the places around the player are
        // looked up one by one. A tile without a design counts as missing.
        var p = f.World.playerTileLocation;
        for (var x = p.x - 2; x <= p.x + 2; x++)
        {
            for (var y = p.y - 2; y <= p.y + 2; y++)
            {
                var at = new TileLocation(x, y);
                if (Vector3.Distance(at.Centre, player) < WorldManager.StreamRange - 0.01f && f.World.GetTileAt(at) is not { td: not null })
                {
                    problems.Add($"frame {frame}: {at} is near but not live with a design");
                }
            }
        }
    }

    /// <summary>Two touching tiles join when the newer fits the older's side by the world's own rule.</summary>
    private static bool Join(WorldManager world, Tile a, Tile b)
    {
        // The offset tells which side of b faces a, and a's roads go in that slot: if b lies north
        // of a, then a is b's southern neighbour. The other sides get -1, and pairs that share no
        // side pass.
        var (x, y) = (b.location.x - a.location.x, b.location.y - a.location.y);
        var other = b.td!;
        return (x, y) switch
        {
            (0, 1) => world.TileFits(false, -1, a.td!.northRoads, -1, -1, other),
            (0, -1) => world.TileFits(false, a.td!.southRoads, -1, -1, -1, other),
            (1, 0) => world.TileFits(false, -1, -1, -1, a.td!.eastRoads, other),
            (-1, 0) => world.TileFits(false, -1, -1, a.td!.westRoads, -1, other),
            _ => true,
        };
    }
}
