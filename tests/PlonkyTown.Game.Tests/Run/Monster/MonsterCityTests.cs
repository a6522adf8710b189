/*
 * Places the monster among cars, rubble, trees and cows, and checks what it passes through, what
 * it picks up and what a restart removes. Obstacles come from Block or from a SmashStreet built
 * well off the path, whose props are then moved to where the monster will meet them. The host
 * runs, and positions, parents and destroyed flags are read. The restart tests collect the objects
 * beforehand, since Restart replaces the monster that owned them.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Fx;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.Monster;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Run.Monster;

/// <summary>The monster among the city's things: what it wades through, what it beams up, what a restart clears.</summary>
public sealed class MonsterCityTests : IDisposable
{
    private readonly MonsterFixture f = new(CharacterIDs.LizardGreen, CharacterIDs.DragonFire, CharacterIDs.Blob, CharacterIDs.Ufo);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The box is 4 high with its centre 2 up, so it stands on the given point. At 8 wide it can't
    /// be missed by a monster walking straight at it.
    /// </summary>
    private static SceneObject Block(string name, int layer, Vector3 at)
    {
        var block = new SceneObject(name) { Layer = layer };
        block.Transform.Position = at;
        var box = block.AddComponent<BoxCollider>();
        box.Size = new Vector3(8f, 4f, 4f);
        box.Center = new Vector3(0f, 2f, 0f);
        return block;
    }

    /// <summary>
    /// Obstacles stand in line at 10, 18, 26 and 34 units ahead. In 2.5 s the monster must cover
    /// more than 2.3 s worth of its speed, which leaves no room for being held up by any of them.
    /// </summary>
    [Fact]
    public void Monster_WadesThroughACarATreeAndRubble_AndSquashesTheTree()
    {
        var at = f.Monster.Transform.Position;
        Block("Car", GameLayers.NonHostileVehicleLayer, at + new Vector3(0f, 0f, 10f));
        Block("Tank", GameLayers.HostileVehicleLayer, at + new Vector3(0f, 0f, 18f));
        Block("Rubble", GameLayers.DestroyedLayer, at + new Vector3(0f, 0f, 26f));
        var street = SmashStreet.Build(new SceneObject("Street").Transform, at + new Vector3(-300f, 0f, 300f), 1);
        var tree = street.Props.First(p => p.Name == "Tree");
        tree.Transform.Position = at + new Vector3(0f, 0f, 34f);

        f.Host.RunSeconds(2.5f);
        Assert.True(f.Monster.Transform.Position.Z > at.Z + (2.3f * f.Monster.SpeedStat), $"at {f.Monster.Transform.Position}");
        Assert.True(tree.falling, "the body test squashes the tree");
    }

    [Fact]
    public void Saucer_BeamsACowUp_AndHandsItBackWhenItGoes()
    {
        var ufo = f.Choose(CharacterIDs.Ufo);
        var street = SmashStreet.Build(new SceneObject("Street").Transform, ufo.Transform.Position + new Vector3(-300f, 0f, 300f), 1);
        var cow = street.Props.First(p => p.IsCow);
        // The parent is noted before the beam takes the cow, as it changes while the cow is held.
        var home = cow.Transform.Parent;
        cow.Transform.Position = ufo.Transform.Position + new Vector3(0f, 0f, 3f);
        f.Host.RunFrames(3);
        // The held cow hangs under the saucer's own object, so it would be destroyed with the
        // saucer unless it were given back first.
        Assert.Same(ufo.abductionObject, cow.Transform.Parent);

        f.Run.Controller.Restart();
        f.Host.RunFrame();
        Assert.False(cow.IsDestroyed);
        Assert.Same(home, cow.Transform.Parent);
        // The cow comes back to its street hidden, and Reset is what shows it again.
        Assert.False(cow.SceneObject.ActiveSelf);
        cow.Reset();
        Assert.True(cow.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(CharacterIDs.DragonFire)]
    [InlineData(CharacterIDs.Blob)]
    public void Restart_InTheMiddleOfARampage_LeavesNothingBehind(CharacterIDs id)
    {
        var monster = f.Choose(id);
        f.Run.Hud.startRampage = true;
        f.Host.RunFrame();
        // A long rampage keeps the effects alive through the 1.5 s wait and up to the restart.
        GameData.rampageTime = 100f;
        f.Host.RunSeconds(1.5f);
        var scenes = f.Host.Runtime.Scenes;
        // The arrays are filled now, while the effects exist; a lazy query would run again after
        // the restart and find nothing to check.
        var meteors = scenes.FindComponents<Meteor>().Select(m => m.SceneObject).ToArray();
        var ribbons = scenes.FindComponents<MeshRenderer>().Where(r => r.Name == "Trail").Select(r => r.SceneObject).ToArray();
        var pieces = scenes.FindComponents<TrailParticle>(includeInactive: true).Select(p => p.SceneObject).ToArray();
        // These two checks make sure there is something to clean up: meteors and ribbons for
        // DragonFire, loose pieces for Blob. Without them the later checks could pass on empty
        // lists.
        Assert.Equal(id == CharacterIDs.DragonFire, meteors.Length > 0 && ribbons.Length > 0);
        Assert.Equal(id == CharacterIDs.Blob, pieces.Length > 0);

        // Slowed time stands in the way of the new run, so Restart must put it back to 1.
        f.Host.Runtime.Time.TimeScale = 0.5f;
        f.Run.Controller.Restart();
        f.Host.RunFrame();
        Assert.All(meteors.Concat(ribbons).Concat(pieces), o => Assert.True(o.IsDestroyed, $"{o.Name} is left behind"));
        Assert.Empty(scenes.FindComponents<Meteor>());
        Assert.DoesNotContain(scenes.FindComponents<MeshRenderer>(includeInactive: true), r => r.Name == "Trail");
        Assert.Equal(1f, f.Host.Runtime.Time.TimeScale);
        Assert.False(GameData.inRampage);
        Assert.True(monster.IsDestroyed);
    }
}
