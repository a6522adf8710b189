/*
 * Follows the monster's death, which the tests cause by setting GameData.playerHealth to zero and
 * running one frame. Depending on the character, that frame either hands the body to the ragdoll's
 * rigid bodies or hides the model and shows a burst. The tests then let more frames pass to see
 * that the death isn't repeated, that the body stays above the ground and can be found by physics
 * queries, and that input no longer moves the monster.
 */
using System.Numerics;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.GameTests.Run.Monster;

public sealed class MonsterDeathTests : IDisposable
{
    private readonly MonsterFixture f = new(CharacterIDs.LizardGreen, CharacterIDs.Blob, CharacterIDs.Ufo);

    public void Dispose() => f.Dispose();

    [Fact]
    public void Death_WakesTheRagDollOnce_ItFallsOnTheGround_AndProjectilesStillFindIt()
    {
        var monster = f.Monster;
        // Alive, the ragdoll is dormant: its bodies are kinematic, without gravity, and their
        // colliders are off. Death must turn all three round together.
        Assert.All(monster.rigidBodies, b => Assert.True(b.IsKinematic && !b.UseGravity && !b.GetComponent<Collider>()!.Enabled));
        // Above and behind the monster; it is set before the death because the push is worked out
        // in the frame that follows.
        GameData.lastCollisionPosition = monster.Transform.Position + new Vector3(0f, 8f, -6f);
        GameData.playerHealth = 0f;
        f.Host.RunFrame();

        Assert.Equal(PlayerController.State.Dead, monster.state);
        Assert.InRange(monster.rigidBodies.Length, 3, 6);
        Assert.All(monster.rigidBodies, b => Assert.True(!b.IsKinematic && b.UseGravity && b.GetComponent<Collider>()!.Enabled));
        Assert.False(monster.playerAnimator!.Enabled);
        Assert.True(monster.thisAudioSource!.Mute);
        Assert.False(monster.characterController!.DetectCollisions);
        Assert.True(monster.forceBody!.Velocity.Length() > 0.5f, "the push knocks it over");

        // Once only: a second death would stop the animator again.
        monster.playerAnimator.Enabled = true;
        f.Host.RunSeconds(2f);
        Assert.True(monster.playerAnimator.Enabled);
        // A body that had dropped through the ground would be far below -1 after two seconds; the
        // margin allows for parts resting slightly under their centres.
        Assert.All(monster.rigidBodies, b => Assert.True(b.Transform.Position.Y > -1f, $"{b.Name} at {b.Transform.Position}"));
        var buffer = new Collider[16];
        var found = Physics.OverlapSphere(monster.forceBody.WorldCenterOfMass, 12f, buffer, GameLayers.PlayerCollisionMask);
        Assert.True(found > 0, "the fallen monster is still on its layer for shots and vehicles");
    }

    /// <summary>
    /// For these characters the model is switched off and deathParticle takes its place, yet the
    /// rigid bodies' spin must stay finite while hidden.
    /// </summary>
    [Theory]
    [InlineData(CharacterIDs.Blob)]
    [InlineData(CharacterIDs.Ufo)]
    public void Death_OfABurstingMonster_HidesTheModelAndShowsTheBurst(CharacterIDs id)
    {
        var monster = f.Choose(id);
        GameData.playerHealth = 0f;
        f.Host.RunFrame();
        Assert.Equal(PlayerController.State.Dead, monster.state);
        Assert.False(monster.animationHolder!.SceneObject.ActiveSelf);
        Assert.True(monster.deathParticle!.ActiveSelf);
        f.Host.RunSeconds(1f);
        Assert.All(monster.rigidBodies, b => Assert.True(float.IsFinite(b.AngularVelocity.Length())));
    }

    [Fact]
    public void Death_FadesTheColourToWhite_AndTheMonsterNeitherSteersNorWalks()
    {
        var monster = f.Monster;
        // Pure red already has full red, so the fade to white shows in the green channel, which
        // climbs from 0.
        monster.material!.Color = new Engine.Core.Color(1f, 0f, 0f, 1f);
        GameData.playerHealth = 0f;
        f.Host.RunFrame();
        // Position and heading are taken after the death frame, so a last living step can't count
        // as movement.
        var at = monster.Transform.Position;
        var heading = monster.rotation;
        // A full push to the left would turn a living monster; the heading must stay exactly the
        // same.
        f.Joystick.LastDirection = new Vector2(-1f, 0f);
        f.Host.RunFrames(30);
        Assert.True(monster.material.Color.G > 0.9f, $"colour {monster.material.Color}");
        Assert.Equal(heading, monster.rotation);
        Assert.True((monster.Transform.Position - at).Length() < 0.01f);
    }
}
