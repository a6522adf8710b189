using System.Numerics;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Run.Fx;

// The camera shake of a big blast: full strength for three quarters of its time, then fading out.
public sealed partial class FXManager
{
    public const float ShakeDuration = 1.5f;

    /// <summary>Largest sideways offset of the camera.</summary>
    public const float ShakeMagnitude = 3f;

    private Vector3 shakeOrigin;
    private float shakeElapsed;
    private long shakeFrame;

    /// <summary>Shakes the game camera, unless a shake already runs (it is neither restarted nor lengthened).</summary>
    public void ShakeCamera()
    {
        if (shaking || gameCamera is null)
        {
            return;
        }

        shaking = true;
        shakeOrigin = gameCamera.Transform.LocalPosition;
        shakeElapsed = 0f;
        shakeFrame = Runtime.Time.FrameCount;
        ShakeStep();
    }

    void Engine.Core.IUpdatable.Update()
    {
        if (shaking && Runtime.Time.FrameCount != shakeFrame)
        {
            ShakeStep();
        }
    }

    private void ShakeStep()
    {
        if (gameCamera is null)
        {
            shaking = false;
            return;
        }

        if (shakeElapsed >= ShakeDuration)
        {
            gameCamera.Transform.LocalPosition = shakeOrigin;
            shaking = false;
            return;
        }

        shakeElapsed += GameData.deltaTime;
        var damper = Math.Clamp((shakeElapsed / ShakeDuration * 4f) - 3f, 0f, 1f);
        var strength = (1f - damper) * ShakeMagnitude;
        var x = ((2f * Rand.Value) - 1f) * strength;
        var z = ((2f * Rand.Value) - 1f) * strength;
        gameCamera.Transform.LocalPosition = new Vector3(shakeOrigin.X + x, shakeOrigin.Y, shakeOrigin.Z + z);
    }
}
