using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using ID = PlonkyTown.Game.Run.Monster.CharacterIDs;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>
/// The animator of a monster's model: "Walking", "Attack1" to "Attack3", "Rampage", "Leave Rampage" and the
/// character-select pose "Shop" (clip "shop_idle"), made for its body plan. Attack clips loop while the monster
/// keeps hitting and fire the effect events at the frame each blow lands.
/// </summary>
public static partial class MonsterClips
{
    public const float WalkLength = 0.9f;
    public const float AttackLength = 0.8f;
    public const float RampageLength = 0.6f;
    public const float LeaveLength = 1.2f;
    public const float ShopLength = 2.4f;

    /// <summary>The frame of an attack clip where the blow lands.</summary>
    public const float Impact = 0.55f;

    public static AnimatorController Build(MonsterRig rig)
    {
        var set = new ClipSet(rig);
        switch (rig.Entry.Body)
        {
            case BodyKind.Brute or BodyKind.Humanoid:
                Upright(set, rig.Entry.Body == BodyKind.Brute);
                break;
            case BodyKind.Beast or BodyKind.Reptile:
                FourLegged(set, rig.Entry.Body == BodyKind.Reptile);
                break;
            case BodyKind.Winged:
                Winged(set);
                break;
            case BodyKind.Blob:
                Blob(set);
                break;
            case BodyKind.Crawler:
                Crawler(set);
                break;
            case BodyKind.Bug:
                Bug(set);
                break;
            default:
                Saucer(set);
                break;
        }

        Specials(set, rig.Entry.Id);
        var controller = new AnimatorController(rig.Entry.Id + "Animator");
        var walking = controller.AddState("Walking", set.Walking);
        controller.DefaultState = walking;
        controller.AddState("Attack1", set.Attack1);
        controller.AddState("Attack2", set.Attack2);
        controller.AddState("Attack3", set.Attack3);
        controller.AddState("Rampage", set.Rampage);
        controller.AddState("Leave Rampage", set.Leave).AddTransition(walking, 0.3f).AtExitTime(1f);
        controller.AddState("Shop", set.Shop);
        return controller;
    }

    /// <summary>The special attacks: sounds and objects a few monsters add to a blow.</summary>
    private static void Specials(ClipSet set, ID id)
    {
        switch (id)
        {
            case ID.Penguin:
                set.Attack2.Event(Impact, "PlayPenguinAttack");
                break;
            case ID.Robot or ID.Transformer or ID.Drill or ID.Ufo:
                set.Attack3.Event(Impact - 0.2f, "PlayRaptarBeam");
                break;
            case ID.DragonLightning or ID.AlienYellow:
                set.Attack1.Event(Impact - 0.15f, "PlayElectricityAttack");
                break;
            case ID.Demon:
                set.Attack2.Event(Impact, "PlayDemonAttack");
                break;
            case ID.DragonWater:
                set.Attack1.Event(Impact, "PlayWaterDragonAttack");
                break;
        }
    }

    /// <summary>The clips being made for one model, with the rest pose of its parts.</summary>
    private sealed class ClipSet(MonsterRig rig)
    {
        public MonsterRig Rig { get; } = rig;

        public AnimationClip Walking { get; } = new("Walking", WalkLength);

        public AnimationClip Attack1 { get; } = new("Attack1", AttackLength);

        public AnimationClip Attack2 { get; } = new("Attack2", AttackLength);

        public AnimationClip Attack3 { get; } = new("Attack3", AttackLength);

        public AnimationClip Rampage { get; } = new("Rampage", RampageLength);

        public AnimationClip Leave { get; } = new("Leave Rampage", LeaveLength, loop: false);

        public AnimationClip Shop { get; } = new("shop_idle", ShopLength);

        /// <summary>The path of a part from the animator's object, or null when the model has no such part.</summary>
        public string? Path(Transform? part)
        {
            if (part is null)
            {
                return null;
            }

            var path = part.SceneObject.Name;
            for (var t = part.Parent; t is not null && t != Rig.Holder; t = t.Parent)
            {
                path = t.SceneObject.Name + "/" + path;
            }

            return path;
        }

        public Transform? Find(string path) => Rig.Holder.Find(path);

        public Vector3 Rest(string path) => Find(path)?.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>A sine swing: degrees about each axis, peaking at the phase's quarter.</summary>
    private static Func<float, Vector3> Swing(Vector3 degrees, float phase = 0f, Vector3 offset = default) =>
        t => offset + (degrees * MathF.Sin((t + phase) * MathF.Tau));

    /// <summary>A stomping bob: lowest as each foot lands (twice a cycle).</summary>
    private static Func<float, Vector3> Bob(Vector3 rest, float height) =>
        t => rest + new Vector3(0f, height * MathF.Abs(MathF.Cos(t * MathF.Tau)), 0f);

    /// <summary>Keyed Euler poses at normalised times, held before the first and after the last.</summary>
    private static Func<float, Vector3> Keys(params (float Time, Vector3 Value)[] keys) => ClipCurves.Linear(keys);

    private static void Euler(AnimationClip clip, string? path, Func<float, Vector3> pose)
    {
        if (path is not null)
        {
            clip.Euler(path, pose);
        }
    }

    private static void Position(AnimationClip clip, string? path, Func<float, Vector3> pose)
    {
        if (path is not null)
        {
            clip.Position(path, pose);
        }
    }

    private static void Scale(AnimationClip clip, string? path, Func<float, Vector3> pose)
    {
        if (path is not null)
        {
            clip.Scale(path, pose);
        }
    }

    /// <summary>A jaw that opens at the given times (0 shut, 1 wide).</summary>
    private static Func<float, Vector3> JawOpen(float degrees, params (float Time, float Open)[] keys)
    {
        var curve = new (float, Vector3)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            curve[i] = (keys[i].Time, new Vector3(degrees * keys[i].Open, 0f, 0f));
        }

        return ClipCurves.Linear(curve);
    }
}
