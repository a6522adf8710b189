/*
 * Checks what FoundationAuthoring.AddToGameScene puts into the game scene and hands back through
 * GameSceneParts. Both tests register the game, make the runtime current and build a canvas and
 * menu manager before the authoring call. The first inspects the wiring and the resting state
 * straight after it, while the second runs a frame and then exercises the static mute calls on the
 * created sources.
 */
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Authoring.Foundation;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Menus;
using PlonkyTown.GameTests.Services;

namespace PlonkyTown.GameTests.Foundation;

public sealed class FoundationAuthoringTests : ServicesFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AddToGameScene_HandsBackItsObjects_WiredAndAtRest(bool debugTools)
    {
        GameAuthoring.Register(Runtime, new GameLaunch { DebugTools = debugTools });
        Runtime.MakeCurrent();
        var canvas = Widgets.Canvas("Canvas");
        var main = new SceneObject("MainMenu", canvas.Transform).AddComponent<MenuMain>();
        // The holder has to exist before the authoring call, because the mode select source is
        // expected to end up as its child.
        main.modeSelectHolder = new SceneObject("ModeSelect", main.Transform);
        var parts = new GameSceneParts(Runtime.Scenes.ActiveScene!, canvas.Transform, new SceneObject("Menus").AddComponent<NMenuManager>());

        FoundationAuthoring.AddToGameScene(parts);

        Assert.False(parts.fakeLoader!.SceneObject.ActiveSelf);
        Assert.NotNull(parts.fakeLoader.loadingBar);
        Assert.NotNull(parts.fakeLoader.loadingText);
        Assert.False(parts.rateMe!.SceneObject.ActiveSelf);
        Assert.All(new object?[] { parts.rateMe.window1, parts.rateMe.starburst, parts.rateMe.loadingObject, parts.rateMe.buttonRateYes, parts.rateMe.buttonRateNo }, Assert.NotNull);

        var audio = parts.audioManager!;
        Assert.NotNull(audio.MainAudioSource);
        Assert.NotNull(audio.uiClick);
        Assert.Same(main.modeSelectHolder, audio.modeSelectSource!.SceneObject.Transform.Parent!.SceneObject);
        Assert.Same(audio.gameRoot, audio.ambientCitySource!.SceneObject.Transform.Parent!.SceneObject);
        Assert.Same(audio.gameRoot, audio.kaijuGameMusicSource!.SceneObject.Transform.Parent!.SceneObject);
        Assert.False(audio.ambientCitySource.Enabled);
        Assert.False(audio.kaijuGameMusicSource.Enabled);
        Assert.True(audio.modeSelectSource.Loop);
        // The debug tools follow the launch option in both directions: present when it is true,
        // null when it is false.
        Assert.Equal(debugTools, parts.debugTools is not null);
    }

    [Fact]
    public void SceneMute_SilencesTheLoops_AndKeepsTheOneShotSource()
    {
        GameAuthoring.Register(Runtime);
        Runtime.MakeCurrent();
        var canvas = Widgets.Canvas("Canvas");
        // No MenuMain is created here, yet the mode select source must still exist, since it is
        // muted and restored below.
        var parts = new GameSceneParts(Runtime.Scenes.ActiveScene!, canvas.Transform, new SceneObject("Menus").AddComponent<NMenuManager>());
        FoundationAuthoring.AddToGameScene(parts);
        Host.RunFrame();
        // The ambient source is authored disabled, so it is switched on first; otherwise finding
        // it disabled after the mute would prove nothing.
        AudioManager.AmbientCityAudioEnable(true);

        AudioManager.MuteAllGameSounds();

        var audio = parts.audioManager!;
        Assert.False(audio.ambientCitySource!.Enabled);
        Assert.False(audio.modeSelectSource!.Enabled);
        // The one-shot source stays enabled, so muting the scene's loops does not disable the
        // source itself.
        Assert.True(audio.MainAudioSource!.Enabled);
        AudioManager.UnMuteAllGameSounds();
        Assert.True(audio.ambientCitySource.Enabled);
        Assert.True(audio.modeSelectSource.Enabled);
        Assert.IsType<AudioClip>(audio.ambientCitySource.Clip);
    }
}
