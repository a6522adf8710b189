/*
 * Checks how a joystick direction becomes a heading, and that the monster then walks and turns by
 * it. The first test calls the pure conversion; the second changes the joystick between stretches
 * of simulated time and measures the distance and direction covered.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.GameTests.Run.Monster;

public sealed class MonsterSteeringTests : IDisposable
{
    private readonly MonsterFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The results are the stick's clockwise angle from up, from 0 to 360, less 48: left is 270 -
    /// 48 = 222 rather than -138. A centred stick counts as up.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, -48f)]
    [InlineData(1f, 0f, 42f)]
    [InlineData(-1f, 0f, 222f)]
    [InlineData(0f, -1f, 132f)]
    [InlineData(0f, 0f, -48f)]
    public void Heading_OfAJoystickVector_IsOffsetByTheCameraYaw(float x, float y, float heading) =>
        Assert.Equal(heading, PlayerController.HeadingOf(new Vector2(x, y)), 3);

    [Fact]
    public void Walking_FollowsTheJoystick_AtTheSpeedStat()
    {
        var monster = f.Monster;
        f.Host.RunFrames(5);
        var from = monster.Transform.Position;
        f.Host.RunSeconds(1f);
        var moved = monster.Transform.Position - from;
        Assert.Equal(0f, monster.rotation, 2);
        Assert.InRange(moved.Z, monster.SpeedStat * 0.95f, monster.SpeedStat * 1.05f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.05f);

        // Pushing right turns the model to the screen's right and the walk with it.
        f.Joystick.LastDirection = new Vector2(1f, 0f);
        f.Host.RunFrames(2);
        Assert.Equal(42f, monster.rotation, 2);
        Assert.Equal(42f, Transform.EulerOf(monster.animationHolder!.LocalRotation).Y, 1);
        from = monster.Transform.Position;
        f.Host.RunSeconds(0.5f);
        // Normalised, so only the direction is checked here; for a heading of 42 degrees its X is
        // sin 42, about 0.669.
        var step = Vector3.Normalize(monster.Transform.Position - from);
        Assert.Equal(MathF.Sin(42f * MathF.PI / 180f), step.X, 2);
        Assert.Equal(PlayerController.State.Walking, monster.state);
    }
}
