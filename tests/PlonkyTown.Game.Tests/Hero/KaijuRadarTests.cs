/*
 * Tests which kaiju the hero mode radar shows, where their markers sit and how the markers are
 * reused. The constructor drives the real game from a prepared save through the menus into hero
 * mode, then pauses play. Tests place kaiju relative to the hero by writing to KaijuManager
 * directly, let game time pass one refresh interval with Refresh, and inspect the radar's lists of
 * markers. Only the placement test calls the position calculation itself.
 */
using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Hero;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Hero;

namespace PlonkyTown.GameTests.Hero;

/// <summary>The HUD's radar in a started hero mode, with the hero standing still (play paused) facing north.</summary>
public sealed class KaijuRadarTests : IDisposable
{
    private readonly GameDriver game = new(saved: store =>
    {
        store.SetInt("TotalPlays", 4);
        store.SetInt("KaijuTutorialCompleted", 1);
        // Written with the game's own date format and the invariant culture, so the saved text
        // does not vary with the machine's locale.
        store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
    });

    private readonly KaijuRadar radar;

    public KaijuRadarTests()
    {
        game.RunPastLoader();
        game.Click("Canvas/MainMenu/Panel/ModeSelect/Heliodor/Hero");
        game.Click("Canvas/MainMenu/Panel/HeroMode/Play");
        // Pausing play holds the hero still but leaves the clock running, which the radar needs in
        // order to refresh.
        GameData.playerState = PlayerState.Paused;
        Hero.Transform.Rotation = Quaternion.Identity;
        game.RunFrames(2);
        radar = game.Menus.menuHud!.heroHud!.kaijuRadar!;

        // The cases below are in the component's own range; the HUD's radar is authored wider for our big kaiju.
        authoredRange = radar.insideRadarDistance;
        Assert.True(authoredRange > 20f);
        radar.insideRadarDistance = 20f;
    }

    private readonly float authoredRange;

    public void Dispose() => game.Dispose();

    private PlayerAutoController Hero => game.Run.playerAutoController!;

    private float W => radar.radarWidth;

    private float H => radar.radarHeight;

    /// <summary>
    /// Puts a bare kaiju straight into the manager's active list, without Create. The offset is
    /// from the hero along world axes, +Z being north.
    /// </summary>
    private Kaiju Grunt(Vector3 offset)
    {
        var grunt = new SceneObject("Grunt").AddComponent<Kaiju>();
        grunt.Transform.Position = Hero.Location + offset;
        KaijuManager.Manager!.activeKaiju.Add(grunt);
        return grunt;
    }

    /// <summary>
    /// The extra 0.02 seconds is a little over one frame at 60 a second, so rounding cannot end the
    /// run just short of a refresh.
    /// </summary>
    private void Refresh() => game.RunSeconds(KaijuRadar.RefreshSeconds + 0.02f);

    [Fact]
    public void AKaijuExactlyAtTheRange_IsShown_AndOneJustBeyond_IsNot()
    {
        // The range is inclusive: 20 units is in and 20.01 is out.
        Grunt(new Vector3(0f, 0f, 20f));
        Grunt(new Vector3(20.01f, 0f, 0f));
        Refresh();

        Assert.Single(radar.activeBlips);
        Assert.Empty(radar.activeBossBlips);
    }

    [Fact]
    public void TheHudsRadar_ReachesFromOneCornerOfTheArenaToTheOther()
    {
        // Grunts beyond 50 units stand still, so a grunt off the radar would never come to be found.
        radar.insideRadarDistance = authoredRange;
        var inside = ArenaAuthoring.Size - (2f * ArenaAuthoring.WallThickness);
        // The hero stands in the low corner inside the walls, and the grunt is the inner width
        // away on both axes, the longest distance the arena allows.
        Hero.Transform.Position = new Vector3(-ArenaAuthoring.Margin + ArenaAuthoring.WallThickness, 0f, -ArenaAuthoring.Margin + ArenaAuthoring.WallThickness);
        Grunt(new Vector3(inside, 0f, inside));
        Refresh();

        Assert.Single(radar.activeBlips);
    }

    /// <summary>
    /// A normalised offset of 1 reaches the edge, half the radar's size from the middle. North at
    /// 0.5 is therefore 0.5 - 0.25 = 0.25 from the top; with the hero facing east, north lies to
    /// his left and the same shift is taken from x.
    /// </summary>
    public static TheoryData<string, float, Vector3, float, float> Placements => new()
    {
        // name, hero yaw, normalised target, x and y as fractions of the radar's width and height from its top left
        { "due north at half range, facing north", 0f, new Vector3(0f, 0f, 0.5f), 0.5f, 0.25f },
        { "at the hero", 0f, Vector3.Zero, 0.5f, 0.5f },
        { "due east at the edge, facing north", 0f, new Vector3(1f, 0f, 0f), 1f, 0.5f },
        { "due north at half range, facing east", 90f, new Vector3(0f, 0f, 0.5f), 0.25f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Markers_TurnWithTheHero_SoHisHeadingIsUp(string name, float yaw, Vector3 normalised, float x, float y)
    {
        Hero.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);

        var point = radar.CalculateBlipPosition(normalised);

        Assert.True(MathF.Abs(point.X - (x * W)) < 0.01f && MathF.Abs(point.Y - (y * H)) < 0.01f, $"{name}: {point}");
    }

    [Fact]
    public void AMarker_SitsAtItsPointFromTheTopLeft()
    {
        Grunt(new Vector3(0f, 0f, 10f));
        Refresh();

        var rect = RectTransform.Of(radar.activeBlips[0]);
        Assert.Equal(new Vector2(0f, 1f), rect.AnchorMin);
        // Ten of 20 units north is 0.5, so the point is W / 2 across and H / 4 down. The anchor is
        // the top left corner and Y grows upwards, which makes the downward distance negative; the
        // inset is taken off both distances.
        Assert.Equal(new Vector2((W / 2f) - KaijuRadar.BlipInset, -((H / 4f) - KaijuRadar.BlipInset)), rect.AnchoredPosition);
        Assert.Equal(new Vector2(W, H) * radar.blipSizePercentage / 100f, rect.SizeDelta);
    }

    [Fact]
    public void TheBoss_GetsHisOwnMarker()
    {
        var boss = new SceneObject("Boss").AddComponent<Kaiju>();
        boss.IsBoss = true;
        boss.Transform.Position = Hero.Location + new Vector3(5f, 0f, 5f);
        // The boss is found through his own slot in the manager, not through the active list.
        KaijuManager.Manager!.kaijuBossObject = boss;
        Refresh();

        Assert.Single(radar.activeBossBlips);
        Assert.Empty(radar.activeBlips);
    }

    [Fact]
    public void WhileTimeStandsStill_TheRadarIsNotRefreshed()
    {
        game.Host.Runtime.Time.TimeScale = 0f;
        Grunt(new Vector3(0f, 0f, 5f));
        game.RunSeconds(1f);
        Assert.Empty(radar.activeBlips);

        game.Host.Runtime.Time.TimeScale = 1f;
        Refresh();
        Assert.Single(radar.activeBlips);
    }

    [Fact]
    public void MarkersArePooled_AndGoneWithinARefresh_OfLeavingRange()
    {
        var grunts = new[] { Grunt(new Vector3(3f, 0f, 0f)), Grunt(new Vector3(0f, 0f, 6f)), Grunt(new Vector3(-9f, 0f, 0f)) };
        for (var i = 0; i < 5; i++)
        {
            Refresh();
        }

        // Active and pooled markers together stay at three after five refreshes, so markers are
        // reused and not created anew each time.
        Assert.Equal(3, radar.activeBlips.Count + radar.blipPool.Count);

        // Forty units is twice the range, so this grunt's marker must go back to the pool, leaving
        // two active and one pooled.
        grunts[2].Transform.Position = Hero.Location + new Vector3(0f, 0f, -40f);
        Refresh();

        Assert.Equal(2, radar.activeBlips.Count);
        Assert.Equal(3, radar.activeBlips.Count + radar.blipPool.Count);
    }
}
