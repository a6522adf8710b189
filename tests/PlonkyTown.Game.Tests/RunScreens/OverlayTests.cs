/*
 * Checks three overlays against a running game: the ring that fills while held, the insets that
 * keep the UI clear of a screen cutout, and the sliding title. Each test sets up a GameDriver,
 * changes an input such as the hold, the orientation or the active state, and lets game time pass
 * before reading the widgets. Time ranges are loose where an animation is caught midway and exact
 * where it has come to rest.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.RunScreens;

public sealed class RingFillTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly ControlTutorialRingFill ring;
    private int fills;

    public RingFillTests()
    {
        // Made as the layout makes it: wired while inactive, shown with its step.
        var step = new SceneObject("Step");
        step.SetActive(false);
        var image = new SceneObject("Ring", step.Transform).AddComponent<Image>();
        ring = image.SceneObject.AddComponent<ControlTutorialRingFill>();
        ring.ring = image;
        ring.FillCompleteAction.AddListener(() => fills++);
        step.SetActive(true);
        // Gives the newly shown ring a couple of frames to settle before any hold is timed.
        game.RunFrames(2);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The sign says whether the ring is held and the size says for how long. In the third case
    /// 1.05 seconds held, half a second released and 1.05 held again make 2.1, so letting go keeps
    /// the progress. Holding for 6 seconds still fires once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2.1f }, 1)]
    [InlineData(new[] { 1.9f }, 0)]
    [InlineData(new[] { 1.05f, -0.5f, 1.05f }, 1)]
    [InlineData(new[] { 6f }, 1)]
    public void Holding_FillsTheRingInTwoSeconds_AndFiresOncePerFill(float[] holds, int fired)
    {
        foreach (var seconds in holds)
        {
            ring.FillUp(seconds > 0f);
            game.RunSeconds(MathF.Abs(seconds));
        }

        Assert.Equal(fired, fills);
    }

    /// <summary>
    /// One second of holding fills about half the ring. Switching the object off and on must clear
    /// both the fill and the pressed flag at once, with no frame run in between.
    /// </summary>
    [Fact]
    public void ReenablingTheRing_StartsItEmpty()
    {
        ring.FillUp(true);
        game.RunSeconds(1f);
        Assert.InRange(ring.ring!.FillAmount, 0.4f, 0.6f);
        ring.SceneObject.SetActive(false);
        ring.SceneObject.SetActive(true);
        Assert.Equal(0f, ring.ring.FillAmount);
        Assert.False(ring.pressed);
    }
}

public sealed class NotchTests
{
    /// <summary>
    /// The UI moves in by the cutout less 5, but never below zero, and the black bar is the cutout
    /// plus 1: 80 gives 75 and 81, while 3 gives 0 and 4. On the right the offsets are negative
    /// because they point inwards from that edge. Portrait gets neither.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.LandscapeLeft, 80f, 75f, 0f, 81f, 0f)]
    [InlineData(ScreenOrientation.LandscapeRight, 80f, 0f, -75f, 0f, -81f)]
    [InlineData(ScreenOrientation.LandscapeLeft, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(ScreenOrientation.LandscapeLeft, 3f, 0f, 0f, 4f, 0f)]
    [InlineData(ScreenOrientation.Portrait, 80f, 0f, 0f, 0f, 0f)]
    public void Inset_OnTheCutoutsSide_NeverNegative(ScreenOrientation orientation, float cutout, float uiMinX, float uiMaxX, float leftBar, float rightBar)
    {
        using var game = Game(orientation, cutout);
        var notch = Notch(game);
        Assert.Equal(uiMinX, notch.uiHolder!.OffsetMin.X);
        Assert.Equal(uiMaxX, notch.uiHolder.OffsetMax.X);
        Assert.Equal(leftBar, notch.leftBlackBox!.OffsetMax.X);
        Assert.Equal(rightBar, notch.rightBlackBox!.OffsetMin.X);
    }

    /// <summary>
    /// The change is made while the game runs, so the manager has to notice it by itself within the
    /// 1.05 seconds allowed. The old side must also return to zero, or both sides would stay inset.
    /// </summary>
    [Fact]
    public void TurningTheScreen_MovesTheInsetToTheOtherSideWithinASecond()
    {
        using var game = Game(ScreenOrientation.LandscapeLeft, 60f);
        var notch = Notch(game);
        game.Host.Runtime.Platform.Orientation = ScreenOrientation.LandscapeRight;
        game.RunSeconds(1.05f);
        Assert.Equal(0f, notch.uiHolder!.OffsetMin.X);
        Assert.Equal(-55f, notch.uiHolder.OffsetMax.X);
        Assert.Equal(0f, notch.leftBlackBox!.OffsetMax.X);
        Assert.Equal(-61f, notch.rightBlackBox!.OffsetMin.X);
    }

    /// <summary>
    /// Unusable settings fall back instead of failing: a missing or unknown orientation becomes
    /// landscape left, and a negative cutout becomes 0. A huge cutout is held to half the screen
    /// width, 640 of 1280.
    /// </summary>
    [Theory]
    [InlineData("{}", ScreenOrientation.LandscapeLeft, 0f)]
    [InlineData("{\"screenOrientation\": \"landscapeRight\", \"cutoutWidth\": 88}", ScreenOrientation.LandscapeRight, 88f)]
    [InlineData("{\"screenOrientation\": \"portrait\", \"cutoutWidth\": -4}", ScreenOrientation.Portrait, 0f)]
    [InlineData("{\"screenOrientation\": \"sideways\"}", ScreenOrientation.LandscapeLeft, 0f)]
    [InlineData("{\"cutoutWidth\": 1e9}", ScreenOrientation.LandscapeLeft, 640f)]
    public void SettingsFile_GivesTheOrientationAndCutout(string json, ScreenOrientation orientation, float cutout)
    {
        var settings = SettingsFile.FromJson(json);
        var log = new Logger(new MemoryLogSink());
        Assert.Equal(orientation, ScreenShape.Orientation(settings, log));
        Assert.Equal(cutout, ScreenShape.CutoutWidth(settings, 1280f));
    }

    /// <summary>
    /// Sets the screen shape through the driver's services callback, so a test can read the insets
    /// without running a frame of its own.
    /// </summary>
    private static GameDriver Game(ScreenOrientation orientation, float cutout) => new(services: runtime =>
    {
        runtime.Platform.Orientation = orientation;
        runtime.Platform.CutoutWidth = cutout;
    });

    /// <summary>
    /// Throws with a clear message when the scene has no manager, so the tests don't fail later on
    /// a null.
    /// </summary>
    private static NotchManager Notch(GameDriver game) =>
        game.Host.Runtime.Scenes.FindComponent<NotchManager>() ?? throw new InvalidOperationException("no notch manager");
}

public sealed class TitleOverlayTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    private LoadingScreen Title => game.Menus.loadingScreen!;

    /// <summary>
    /// The title jumps about 1000 units to the right as soon as it is shown, is about halfway back
    /// after 0.25 seconds and at rest by 0.55. The background has faded by 0.95.
    /// </summary>
    [Fact]
    public void Showing_SlidesTheTitleInFromTheRight_ThenFadesTheBackground()
    {
        var rest = Title.textTransform!.AnchoredPosition;
        Assert.Equal(rest, Title.startPos);
        Title.SetActive(true);
        Assert.InRange(Title.textTransform.AnchoredPosition.X, rest.X + 900f, rest.X + 1000f);

        game.RunSeconds(0.25f);
        Assert.InRange(Title.textTransform.AnchoredPosition.X, rest.X + 400f, rest.X + 600f);
        game.RunSeconds(0.3f);
        Assert.Equal(rest.X, Title.textTransform.AnchoredPosition.X, 1);
        game.RunSeconds(0.4f);
        Assert.True(Title.back!.Color.A <= 0.05f);
        // A faded background that still took raycasts would swallow clicks meant for the screen
        // beneath it.
        Assert.False(Title.back.RaycastTarget);
    }

    [Fact]
    public void RunStart_SlidesTheTitleAwayFromWhereItRests_ThenHidesIt()
    {
        // Switches on only the holder, because Title.SetActive would first push the text off to
        // the right and it would not start from rest.
        Title.holder!.SetActive(true);
        var rest = Title.textTransform!.AnchoredPosition;
        Title.RemoveText();
        game.RunSeconds(0.25f);
        // Measured from the resting place, the text is about 500 units to the left halfway
        // through, with its height unchanged.
        Assert.InRange(Title.textTransform.AnchoredPosition.X, rest.X - 600f, rest.X - 400f);
        Assert.Equal(rest.Y, Title.textTransform.AnchoredPosition.Y, 1);
        game.RunSeconds(0.35f);
        Assert.False(Title.holder.ActiveSelf);
    }
}
