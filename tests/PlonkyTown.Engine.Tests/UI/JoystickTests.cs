/*
 * Checks how an on-screen joystick turns touches, keys and a gamepad stick into a direction, a
 * last direction and a knob position. The constructor builds one fixed-base joystick with a radius
 * of 100 and records its centre in window pixels; the tests then steer it through the driver or
 * the host's input and read its state back. Expected directions have y up while pointer positions
 * have y down, so vertical signs flip between the two.
 */
using System.Numerics;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.EngineTests.UI;

public class JoystickTests : UiFixture
{
    private readonly Joystick joystick;
    private readonly Vector2 centre;

    public JoystickTests()
    {
        var canvas = Widgets.Canvas("Canvas");
        joystick = Widgets.Joystick(canvas.Transform, "Joystick", baseSize: 300f);
        joystick.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(50f, 50f), new Vector2(500f, 500f));
        joystick.Floating = false;
        joystick.Radius = 100f;
        centre = Driver.ScreenPoint("Canvas/Joystick");
    }

    /// <summary>
    /// Offsets are divided by the radius of 100 and capped at length one. (-300, 400) is 500 long,
    /// so it becomes (-0.6, 0.8) and then (-0.6, -0.8) once y is flipped. The 3-pixel offset would
    /// give 0.03 but falls in the dead zone, so the direction is zero.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -80f, 0f, 0.8f)]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(-300f, 400f, -0.6f, -0.8f)]
    [InlineData(3f, 0f, 0f, 0f)]
    public void Direction_IsTheOffsetOverTheRadius_NeverLongerThanOne(float dx, float dy, float x, float y)
    {
        // Window y grows down; the joystick's y is up.
        Driver.Hold("Canvas/Joystick");
        Driver.DragTo(centre + new Vector2(dx, dy));

        Assert.True(joystick.IsPointerDown);
        Assert.Equal(new Vector2(x, y), joystick.Direction, new VectorComparer());
        // The small excess allows for float rounding after normalizing.
        Assert.True(joystick.Direction.Length() <= 1.0001f);

        // The knob follows the finger up to the radius, dead zone or not.
        var finger = new Vector2(dx, -dy);
        var knob = finger.Length() > 100f ? Vector2.Normalize(finger) * 100f : finger;
        Assert.Equal(knob, joystick.Handle!.AnchoredPosition, new VectorComparer());
    }

    /// <summary>
    /// LastDirection changes at release, not during the drag: it still holds the default while the
    /// finger is down, then takes the upward direction that Direction loses.
    /// </summary>
    [Fact]
    public void Release_KeepsTheLastDirection_UntilTheNextRelease()
    {
        Assert.Equal(Joystick.DefaultLastDirection, joystick.LastDirection);
        Driver.Hold("Canvas/Joystick");
        Driver.DragTo(centre + new Vector2(0f, -100f));
        Assert.Equal(Joystick.DefaultLastDirection, joystick.LastDirection);
        Driver.Release();

        Assert.False(joystick.IsPointerDown);
        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.Equal(new Vector2(0f, 1f), joystick.LastDirection, new VectorComparer());

        joystick.ResetLastDirection();
        Assert.Equal(new Vector2(0.8f, 0.7f), joystick.LastDirection);
    }

    /// <summary>
    /// Opposite keys cancel to zero and then do not count as a press, while D with S gives (1, -1)
    /// shortened to length one.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.D, Key.S }, 0.7071f, -0.7071f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    public void Keys_SteerLikeAFinger(Key[] keys, float x, float y)
    {
        foreach (var key in keys)
        {
            Host.Input.Press(key);
        }

        Host.RunFrame();
        Assert.Equal(x != 0f || y != 0f, joystick.IsPointerDown);
        Assert.Equal(new Vector2(x, y), joystick.Direction, new VectorComparer());

        foreach (var key in keys)
        {
            Host.Input.Release(key);
        }

        Host.RunFrame();
        Assert.False(joystick.IsPointerDown);
        // Cancelled keys steer nowhere, so there is no new last direction to check for them.
        if (x != 0f || y != 0f)
        {
            Assert.Equal(new Vector2(x, y), joystick.LastDirection, new VectorComparer());
        }
    }

    [Fact]
    public void GamepadStick_IsClampedToLengthOne()
    {
        Host.Input.Stick = new Vector2(1f, 1f);
        Host.RunFrame();
        Assert.Equal(new Vector2(0.7071f, 0.7071f), joystick.Direction, new VectorComparer());
        // Centring the stick acts as a release, so the clamped direction moves into LastDirection.
        Host.Input.Stick = Vector2.Zero;
        Host.RunFrame();
        Assert.Equal(new Vector2(0.7071f, 0.7071f), joystick.LastDirection, new VectorComparer());
    }

    [Fact]
    public void FloatingBase_ComesToThePress_AndGoesBackOnRelease()
    {
        joystick.Floating = true;
        var rest = joystick.Background!.AnchoredPosition;
        // The press lies 150 pixels from the centre, beyond the radius; with a fixed base it would
        // read (-0.8, -0.6) instead of zero.
        var press = centre + new Vector2(-120f, 90f);
        Host.Input.PointerPress(press);
        Host.RunFrame();

        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.Equal(press, Driver.ScreenPoint("Canvas/Joystick/Base"), new VectorComparer());
        // The drag is measured from the press point, where the base now sits, so 100 pixels is a
        // full deflection.
        Driver.DragTo(press + new Vector2(100f, 0f));
        Assert.Equal(new Vector2(1f, 0f), joystick.Direction, new VectorComparer());
        Driver.Release();
        Assert.Equal(rest, joystick.Background.AnchoredPosition);
    }
}
