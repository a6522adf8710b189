using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.Game.Run.Monster;

/// <summary>The rampage (start, count-down, end), the red pulse and growth, the spin and the monster's light.</summary>
public partial class PlayerController
{
    public const float RampageAnimatorSpeed = 1.5f;
    public const float FireRingSpin = 180f;
    public const float SpinOnRampageSpeed = 200f;

    private static readonly Color PulseRed = new(1f, 0f, 0f, 1f);

    /// <summary>Sets the body's shader and the scene light up for this monster.</summary>
    public void ResetShader(Light? gameLight)
    {
        // The shader name is applied before the light check, so a null light still leaves the body
        // with its own shader.
        if (!string.IsNullOrEmpty(shaderName) && material is not null)
        {
            material.ShaderName = shaderName;
        }

        if (gameLight is null)
        {
            return;
        }

        gameLight.Transform.LocalEulerAngles = lightRotation;
        gameLight.Color = lightColor;
        gameLight.Intensity = lightIntensity;
    }

    /// <summary>The rampage light, for the monsters that have one.</summary>
    public void SetRampageShader(Light? gameLight)
    {
        if (!rampagelight || gameLight is null)
        {
            return;
        }

        // The angle is the same lightRotation that ResetShader uses, so only colour and intensity
        // set the rampage light apart.
        gameLight.Transform.LocalEulerAngles = lightRotation;
        gameLight.Color = rampageLightColor;
        gameLight.Intensity = rampageLightIntensity;
    }

    /// <summary>The city's snow look follows the monster; its own voice is unmuted.</summary>
    public void SetShaders()
    {
        var materials = MaterialManager.Instance;
        if (materials is not null)
        {
            if (enableSnow)
            {
                materials.EnableSnow();
            }
            else
            {
                materials.DisableSnow();
            }
        }

        var voice = OwnAudioSource();
        if (voice is not null)
        {
            voice.Mute = false;
        }
    }

    /// <summary>The red pulse while the meter is full or a rampage runs, the growth, the spin.</summary>
    public void RampageColorUpdate()
    {
        var dt = GameData.deltaTime;
        // This sits above the health check, so it also runs for a dead monster. Outside a rampage
        // the rotation snaps straight back to the one Start stored.
        if (spinOnRampage && spinObject is not null)
        {
            if (GameData.inRampage)
            {
                spinObject.Rotate(Vector3.UnitY, SpinOnRampageSpeed * dt);
            }
            else
            {
                spinObject.LocalRotation = startRotationY;
            }
        }

        if (GameData.playerHealth <= 0f)
        {
            if (rampageColorChange && material is not null)
            {
                // The fade covers a tenth of the remaining gap per call, not per second, so its
                // speed follows the step rate.
                material.Color = Color.Lerp(material.Color, Color.White, 0.1f);
            }

            return;
        }

        var p = PingPong((float)Runtime.Time.ScaledTime);
        if (GameData.rampageValue >= GameData.rampageLimit || GameData.inRampage)
        {
            // isRed remembers that a pulse has begun, so the branch below can finish it once the
            // meter is no longer full and no rampage runs.
            isRed = true;
            if (rampageColorChange && material is not null)
            {
                material.Color = Color.Lerp(PulseRed, Color.White, p);
            }

            if (GameData.inRampage && animationHolder is not null)
            {
                // Each step closes the fraction dt of the remaining gap: at dt 0.02 that is 2%, so
                // growth slows as it nears rampageScale. The clamp stops a step longer than a
                // second from overshooting.
                animationHolder.LocalScale = Vector3.Lerp(animationHolder.LocalScale, rampageScale, Math.Clamp(dt, 0f, 1f));
            }
        }
        else if (isRed)
        {
            // The pulse stops only near its white end, so the snap to white hardly shows. If the
            // rampage ends at time 5.2, p is 0.8 and falling, so pulsing and shrinking go on until
            // about 6.9, when p is back at 0.9.
            if (p >= 0.9f)
            {
                isRed = false;
                if (rampageColorChange && material is not null)
                {
                    material.Color = Color.White;
                }

                if (animationHolder is not null)
                {
                    animationHolder.LocalScale = rampageStartScale;
                }
            }
            else
            {
                if (animationHolder is not null)
                {
                    animationHolder.LocalScale = Vector3.Lerp(animationHolder.LocalScale, rampageStartScale, Math.Clamp(dt, 0f, 1f));
                }

                if (rampageColorChange && material is not null)
                {
                    material.Color = Color.Lerp(PulseRed, Color.White, p);
                }
            }
        }
    }

    /// <summary>0 → 1 → 0 every two seconds.</summary>
    internal static float PingPong(float t) => 1f - MathF.Abs((t % 2f) - 1f);

    private void UpdateRampage(IRunHud? hud, Light? gameLight)
    {
        if (GameData.inRampage)
        {
            GameData.rampageTime -= GameData.deltaTime;
            if (GameData.rampageTime <= 0f)
            {
                EndRampage(gameLight);
            }
        }
        else if (hud is not null && hud.ShouldStartRampage())
        {
            StartRampage(gameLight);
        }
    }

    private void StartRampage(Light? gameLight)
    {
        AudioManager.Instance?.PlaySound(rampageSound, false, 1f);
        if (playerAnimator is not null)
        {
            playerAnimator.Play("Rampage");
            // RebindNextFrame sets the same clip and speed for a monster revived in mid-rampage,
            // so change both places together.
            playerAnimator.Speed = RampageAnimatorSpeed;
        }

        GameData.inRampage = true;
        // Start fills rampageDuration from RampageStat.
        GameData.rampageTime = GameData.rampageDuration;
        SetRampageShader(gameLight);
        fireRing?.SetActive(true);
        if (meteorShowerRampage)
        {
            if (meteorControl is not null)
            {
                meteorControl.StartRampage();
            }
            else
            {
                Runtime.Log.Error("Meteor Controller = null!!");
            }
        }
    }

    private void EndRampage(Light? gameLight)
    {
        GameData.inRampage = false;
        if (playerAnimator is not null)
        {
            // Animator speed outlasts a change of clip, so without this the walk would keep
            // playing at 1.5.
            playerAnimator.Speed = 1f;
        }

        if (rampagelight)
        {
            ResetShader(gameLight);
        }

        fireRing?.SetActive(false);
        playerAnimator?.CrossFade(hasLeaveAnimation ? "Leave Rampage" : "Walking", AttackFade);
    }

    private void UpdateDragonRampageObjects()
    {
        if (dragonRampageObj.Length == 0)
        {
            return;
        }

        // The first object's state stands for the whole array, which is therefore switched
        // together and only when the rampage flag differs from it.
        var first = dragonRampageObj[0].ActiveSelf;
        if (GameData.inRampage == first)
        {
            return;
        }

        for (var i = 0; i < dragonRampageObj.Length; i++)
        {
            dragonRampageObj[i].SetActive(GameData.inRampage);
        }
    }
}
