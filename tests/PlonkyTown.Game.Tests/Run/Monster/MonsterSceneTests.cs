/*
 * Checks the monster's side of the full game scene, which GameDriver builds and steps without
 * drawing. After two frames the tests look up cameras, roster icons and managers in the scene and
 * read their settings, while the layer test asks the physics system directly. Icon stages, run
 * cameras and collision layers have to agree, or stages would show up in the run view.
 */
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.GameTests.Run.Monster;

/// <summary>The monster's part of the real game scene: icons, the snow manager, the run cameras, the layer matrix.</summary>
public sealed class MonsterSceneTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryMonster_HasAnIcon_AskedOfItsOwnCamera_OnceAtStartUp()
    {
        game.RunFrames(2);
        var roster = game.Run.GetCharacterPrefabs();
        Assert.Equal(66, roster.Length);
        Assert.All(roster, m => Assert.IsType<RenderTexture>(m.spriteicon?.Texture));
        // Equal counts after Distinct mean that no two monsters share an icon texture.
        Assert.Equal(roster.Length, roster.Select(m => m.spriteicon!.Texture).Distinct().Count());

        // Headless draws nothing: every request stands, recorded once, and only the stage layer is seen.
        var cameras = game.Host.Runtime.Scenes.FindComponents<Camera>().Where(c => c.RenderOnceRequests > 0).ToArray();
        var icons = roster.Select(m => m.spriteicon!.Texture).ToHashSet();
        // A camera belongs to an icon when its target is one of the roster's textures, so this
        // finds one camera for each monster.
        Assert.Equal(roster.Length, cameras.Count(c => c.TargetTexture is { } t && icons.Contains(t)));
        // The mask is a single bit, so these cameras see the stage layer and nothing else.
        Assert.All(cameras, c => Assert.True(c.RenderOncePending && c.RenderOnceRequests == 1 && c.CullingMask == 1 << MonsterIcons.StageLayer));
    }

    [Fact]
    public void RunCameras_LeaveOutTheStages_AndTheMaterialManagerIsReadyBeforeTheFirstMonster()
    {
        game.RunFrames(2);
        var run = game.Run;
        Assert.All(new[] { run.gameCamera!, run.kaijuCamera! }, c =>
        {
            Assert.False(c.SeesLayer(MonsterIcons.StageLayer));
            Assert.False(c.SeesLayer(GameLayers.CharacterSelectLayer));
            Assert.True(c.SeesLayer(GameLayers.BuildingLayer));
        });
        Assert.NotNull(MaterialManager.Instance);
        Assert.NotEmpty(MaterialManager.Instance!.gameMaterials);
        Assert.False(MaterialManager.Instance.snowParticleManager!.ActiveSelf);
    }

    [Fact]
    public void LayerMatrix_MonsterWadesThroughTheCityButStandsOnTheGround()
    {
        var physics = PhysicsSystem.Of(game.Host.Runtime);
        Assert.All(GameLayerMatrix.MonsterPassesThrough, l => Assert.False(physics.LayersCollide(GameLayers.PlayerLayer, l)));
        Assert.True(physics.LayersCollide(GameLayers.PlayerLayer, GameLayers.GroundLayer));
        // The building layer is not in the pass-through list: the monster does collide with it.
        Assert.True(physics.LayersCollide(GameLayers.PlayerLayer, GameLayers.BuildingLayer));
        Assert.True(physics.LayersCollide(GameLayers.NonHostileVehicleLayer, GameLayers.GroundLayer));
        Assert.False(physics.LayersCollide(GameLayers.NonHostileVehicleLayer, GameLayers.BuildingLayer));
        // Hostile vehicles do not collide with one another.
        Assert.False(physics.LayersCollide(GameLayers.HostileVehicleLayer, GameLayers.HostileVehicleLayer));
    }
}
