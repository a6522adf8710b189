/*
 * Builds the falling rock for a meteor monster and hands it to a MeteorController placed on the
 * monster's own object. Add makes the controller and points it at the monster, the rig's holder
 * and the object that Template returns. Template assembles a rock with a fiery tail and a separate
 * flash, then one clip that moves, hides and scales them by name, so the child names and the
 * clip's paths have to stay the same. The clip's events drive the flash and report the end.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>
/// The meteor shower of a meteor monster: the controller on the monster and the meteor template under its model,
/// a glowing rock that falls from about 60 in about a second, flashes where it lands and says when it is done.
/// </summary>
public static class MeteorRig
{
    public const float FallHeight = 60f;
    /// <summary>
    /// Length of the whole clip, flash included: the rock itself lands at 0.8 of it, after 0.88 s.
    /// </summary>
    public const float FallSeconds = 1.1f;

    /// <summary>The part of the clip the rock spends falling; the flash fills the rest.</summary>
    public const float Landing = 0.8f;

    public static MeteorController Add(MonsterRig rig, PlayerController monster)
    {
        var controller = monster.SceneObject.AddComponent<MeteorController>();
        controller.pc = monster;
        controller.player = rig.Holder.SceneObject;
        controller.meteor = Template(rig);
        return controller;
    }

    private static SceneObject Template(MonsterRig rig)
    {
        var meteor = new SceneObject("Meteor", rig.Holder) { Layer = 0 };
        // Sits on the same object as the animator whose clip raises the events, and holds the
        // flash that they switch.
        var events = meteor.AddComponent<OnOffAnimEvent>();

        var rock = new SceneObject("Rock", meteor.Transform) { Layer = 0 };
        rock.Transform.LocalPosition = new Vector3(0f, FallHeight, 0f);
        var renderer = rock.AddComponent<MeshRenderer>();
        var hot = new Color(1f, 0.55f, 0.15f, 1f);
        renderer.Mesh = new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(4f, 4f, 4f), new Color(0.35f, 0.28f, 0.25f, 1f))
            .Box(new Vector3(0.8f, 0.9f, 0.6f), new Vector3(3f, 3f, 3f), new Color(0.45f, 0.36f, 0.3f, 1f))
            .Box(new Vector3(-0.6f, -1.4f, -0.4f), new Vector3(3.4f, 1.6f, 3.4f), hot)
            .Build("MeteorRock");
        renderer.SharedMaterial = new Material(Shaders.DiffuseTint, "MeteorRock");
        // The trigger box is wider than the 4-unit rock and starts disabled; nothing in this
        // method turns it on.
        var trigger = rock.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(6f, 6f, 6f);
        trigger.IsTrigger = true;
        trigger.Enabled = false;
        var body = rock.AddComponent<Rigidbody>();
        // Kinematic and without gravity, because the clip alone sets the rock's height.
        body.IsKinematic = true;
        body.UseGravity = false;
        rock.AddComponent<Meteor>();

        // A child of the rock, so it falls, spins and vanishes with it and needs no curve of its
        // own.
        var tail = new SceneObject("Tail", rock.Transform) { Layer = 0 };
        var fire = tail.AddComponent<MeshRenderer>();
        fire.Mesh = new MeshBuilder().Cone(new Vector3(0f, 1.5f, 0f), 2.4f, 9f, new Color(1f, 0.7f, 0.2f, 0.75f), 6).Build("MeteorTail");
        fire.SharedMaterial = new Material(Shaders.Particle, "MeteorTail");
        fire.CastShadows = false;

        var flash = new SceneObject("Flash", meteor.Transform) { Layer = 0 };
        var glow = flash.AddComponent<MeshRenderer>();
        glow.Mesh = new MeshBuilder().Sphere(Vector3.Zero, 1f, new Color(1f, 0.95f, 0.7f, 0.85f), 12, 8).Build("MeteorFlash");
        glow.SharedMaterial = new Material(Shaders.Particle, "MeteorFlash");
        glow.CastShadows = false;
        flash.SetActive(false);
        events.objects = [flash];

        // Curve and event times are fractions of the clip. The rock drops at a steady rate: at 0.4
        // it is at 60 * (1 - 0.5) = 30, and at 0.8 it reaches 0 and is hidden. The flash then
        // grows from 3 towards 10, and is about 9.3 when it is switched off at 0.98, just before
        // the finishing event.
        var fall = new AnimationClip(MeteorController.FallState, FallSeconds, loop: false)
            .Position("Rock", t => new Vector3(0f, FallHeight * MathF.Max(0f, 1f - (t / Landing)), 0f))
            .Euler("Rock", t => new Vector3(t * 400f, t * 260f, 0f))
            .Active("Rock", t => t < Landing)
            .Scale("Flash", t => Vector3.One * (t < Landing ? 0.1f : 3f + (7f * (t - Landing) / (1f - Landing))))
            .Event(Landing, "SwitchOn", 0)
            .Event(0.98f, "SwitchOff", -1)
            .Event(1f, "AnimationFinished");
        var animator = meteor.AddComponent<Animator>();
        var states = new AnimatorController("Meteor");
        states.DefaultState = states.AddState(MeteorController.FallState, fall);
        animator.Controller = states;
        // Switched off last, so the template neither shows nor plays in its own right.
        meteor.SetActive(false);
        return meteor;
    }
}
