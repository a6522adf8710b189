/*
 * Covers what the world does with level text it cannot use, and two effects that belong to the
 * fantasy world. The failure tests hand broken text to WorldFixture, then read the loader's error
 * and its design list, which must end up empty. The effect tests build a fantasy world and check
 * pumpkin positions and banner colours against values worked out by hand.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Authoring.Fx;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.World;
using static PlonkyTown.GameTests.World.LevelText;

namespace PlonkyTown.GameTests.World;

public sealed class LoaderFailureTests
{
    [Theory]
    [InlineData("{\"Tiles\":[{\"Name\":\"Torn\"", "JSON/LevelDataCity: tile -: key \"-\": not valid JSON")]
    [InlineData("{\"Tiles\":[{\"Name\":\"Lost\",\"StartTile\":\"True\"}]}", "JSON/LevelDataCity: tile 0 \"Lost\": key \"NorthRoads\": missing")]
    [InlineData("{\"Tiles\":[]}", null)]
    public void DamagedLevelFile_OneClearError_AndTheWorldStreamsEmptyTiles(string level, string? error)
    {
        using var f = new WorldFixture(level: level);
        f.Player = new Vector3(100f, 0f, 120f);

        f.World.SetUp(true);
        f.Frames(30);

        if (error is not null)
        {
            // Just the start of the logged line is compared, so whatever detail follows the
            // expected text may vary. Assert.Single also proves that the damage is reported once
            // and not again by the later frames.
            Assert.Equal("TileLoader:: " + error, Assert.Single(f.Log.Errors)[..("TileLoader:: " + error).Length]);
        }

        Assert.Empty(f.Loader.tileInfo);
        // From (100, 120) the farthest centres of the three by three block are at z = -100, about
        // 297 away and so inside 300; the next ring is outside.
        Assert.Equal(9, f.World.tiles.Count);
        Assert.All(f.World.tiles, t => Assert.Null(t.td));
    }

    [Fact]
    public void PieceWithNoTemplate_IsAnErrorNamingTheTileAndTheKey()
    {
        // Good is valid on its own, yet the list must be empty: one bad piece rejects the whole
        // level. Tile and prop numbers in the message count from zero.
        using var f = new WorldFixture(level: Level(new Design("Good", 1, 1, 1, 1, Start: true), new Design("Odd", 1, 1, 1, 1, Props: [new Piece("Tree"), new Piece("Unicorn")])));

        Assert.Equal("JSON/LevelDataCity: tile 1 \"Odd\": key \"Props[1].Name\": no piece template named \"Unicorn\"", f.Loader.LoadError);
        Assert.Empty(f.Loader.tileInfo);
    }

    [Fact]
    public void GhostMode_LaysPumpkinsAlongTheRoad_AndGivesThemBackWithTheTile()
    {
        // Two lane pieces 180 apart on one north-south lane: pumpkins at 0, 45, 90, 135 and 180 along it.
        using var f = new WorldFixture(fantasy: true, mode: GameMode.Ghosts, level: Level(new Design(
            "Lane", 4, 4, 4, 4, Ground: [new Piece("FantasyMeadow"), new Piece("FantasyRoad", Z: -90f, Yaw: 90f), new Piece("FantasyRoad", Z: 90f, Yaw: 90f)])));
        var fx = FxAuthoring.AddManager(f.Host.Runtime.Templates, new SceneObject("Effects").Transform, null, null);
        f.Host.RunFrame();

        var tile = JunctionTests.Place(f, 0, new TileLocation(0, 0));
        var pumpkins = tile.GetComponentsInChildren<Pumpkin>();

        // The tile's centre is at z = 100 and the lane starts 90 before it, so the first pumpkin
        // is at 10 and the rest follow every 45.
        Assert.Equal([10f, 55f, 100f, 145f, 190f], pumpkins.Select(p => MathF.Round(p.Transform.Position.Z, 2)).Order());
        Assert.All(pumpkins, p => Assert.Equal(100f, p.Transform.Position.X, 3));
        f.Loader.RecycleTile(tile);
        Assert.All(pumpkins, p => Assert.False(p.SceneObject.ActiveSelf));
        _ = fx;
    }

    [Fact]
    public void FantasyBanners_FlashRedAgainstBlue()
    {
        using var f = new WorldFixture(fantasy: true);
        var town = (FantasyWorldManager)f.World;
        f.Frames(7);
        // MyUpdate is called without running a host frame, so the clock still shows the time used
        // here. At t = 0 each banner has its own colour; at t = 1 the two have swapped.
        var t = Math.Clamp(MathF.Abs(MathF.Sin(4f * (float)f.Host.Runtime.Time.ScaledTime)), 0f, 1f);

        f.World.MyUpdate(true);

        Assert.Equal(1f - t, town.red!.Color.R, 3);
        Assert.Equal(t, town.red.Color.B, 3);
        Assert.Equal(t, town.blue!.Color.R, 3);
        Assert.Equal(1f - t, town.blue.Color.B, 3);
    }
}
