/*
 * Poses the clips of the upright plans (brute and humanoid) and the four-legged ones (beast and
 * reptile), with a flag to choose the amplitudes of each pair. Build calls Upright or FourLegged
 * once with a fresh ClipSet. Upright fills the walk and attacks, using Punch for the two mirrored
 * blows, and leaves the rampage, its leave and the shop pose to Roar, while FourLegged fills its
 * whole set alone. Looping motion comes from sine swings and the blows from keyed poses over
 * normalised time. Curves for parts the model lacks are skipped.
 */
using System.Numerics;

namespace PlonkyTown.Game.Authoring.Monster;

public static partial class MonsterClips
{
    /// <summary>
    /// Unit axes shared by the whole class. Multiplied by a number they give degrees about an axis
    /// in Euler curves, or a distance along it in position curves.
    /// </summary>
    private static readonly Vector3 X = Vector3.UnitX;
    private static readonly Vector3 Y = Vector3.UnitY;
    private static readonly Vector3 Z = Vector3.UnitZ;

    /// <summary>Punches left and right with wind-up and follow-through, a two-fisted slam, a roar with arms up.</summary>
    private static void Upright(ClipSet set, bool brute)
    {
        var rig = set.Rig;
        var legL = set.Path(set.Find("LegL"));
        var legR = set.Path(set.Find("LegR"));
        var hips = set.Path(rig.Core);
        var body = set.Path(set.Find("Hips/Body"));
        var head = set.Path(rig.Head);
        var jaw = set.Path(rig.Jaw);
        var armL = set.Path(set.Find("Hips/Body/ArmL"));
        var armR = set.Path(set.Find("Hips/Body/ArmR"));
        var tail = set.Path(rig.Tail);
        var hipsRest = set.Rest("Hips");
        // How far the arms hang away from the body, in degrees about z: negative on the left,
        // positive on the right. The walk swings around it, and the slam and leave clips end on
        // it.
        var splay = brute ? 8f : 4f;

        var walk = set.Walking;
        Euler(walk, legL, Swing(X * 26f));
        Euler(walk, legR, Swing(X * -26f));
        // Each arm swings against the leg of its own side, so the left arm goes with the right leg
        // as in a natural stride.
        Euler(walk, armL, Swing(X * -22f, 0f, new Vector3(0f, 0f, -splay)));
        Euler(walk, armR, Swing(X * 22f, 0f, new Vector3(0f, 0f, splay)));
        Position(walk, hips, Bob(hipsRest, brute ? 0.7f : 0.5f));
        Euler(walk, body, Swing(Y * (brute ? 7f : 5f), 0f, new Vector3(brute ? 6f : 3f, 0f, 0f)));
        Euler(walk, head, Swing(new Vector3(0f, -5f, 3f), 0.25f));
        Euler(walk, tail, Swing(Y * 18f, 0.1f));

        Punch(set.Attack1, armR, armL, body, head, jaw, side: 1f, "PlayRightAttack");
        Punch(set.Attack2, armL, armR, body, head, jaw, side: -1f, "PlayLeftAttack");

        var slam = set.Attack3;
        var up = new Vector3(-170f, 0f, 0f);
        var down = new Vector3(-45f, 0f, 0f);
        // Overhead, the 15 degrees about z have the opposite sign to the splay, so the fists lean
        // towards each other. They strike at 0.55 and stay down until 0.8; starting and ending on
        // the splay lets the clip loop without a jump.
        Euler(slam, armL, Keys((0f, new(0f, 0f, -splay)), (0.38f, up + new Vector3(0f, 0f, 15f)), (0.55f, down), (0.8f, down), (1f, new(0f, 0f, -splay))));
        Euler(slam, armR, Keys((0f, new(0f, 0f, splay)), (0.38f, up - new Vector3(0f, 0f, 15f)), (0.55f, down), (0.8f, down), (1f, new(0f, 0f, splay))));
        Euler(slam, body, Keys((0f, Vector3.Zero), (0.38f, new(-12f, 0f, 0f)), (0.55f, new(24f, 0f, 0f)), (0.8f, new(18f, 0f, 0f)), (1f, Vector3.Zero)));
        // The hips rise 0.8 with the wind-up and sink 0.9 below rest on the blow, which puts the
        // body's weight into it.
        Position(slam, hips, Keys((0f, hipsRest), (0.38f, hipsRest + Y * 0.8f), (0.55f, hipsRest - Y * 0.9f), (1f, hipsRest)));
        Euler(slam, jaw, JawOpen(30f, (0f, 0f), (0.4f, 1f), (0.6f, 0.2f), (1f, 0f)));
        slam.Event(Impact, "PlayBothAttack");

        Roar(set, armL, armR, body, head, jaw, hips, hipsRest, legL, legR, splay);
    }

    /// <summary>
    /// Side mirrors the punch: 1 for the right arm, -1 for the left. It multiplies only yaw and
    /// roll, since pitch is the same on both sides. The body twists 25 degrees one way by 0.35 and
    /// 28 the other way by 0.55, when the arm is at its reach of -105.
    /// </summary>
    private static void Punch(PlonkyTown.Engine.Animation.AnimationClip clip, string? arm, string? other, string? body, string? head, string? jaw, float side, string impactEvent)
    {
        Euler(clip, arm, Keys((0f, Vector3.Zero), (0.35f, new(-30f, 0f, side * 40f)), (0.55f, new(-105f, side * -20f, 0f)), (0.75f, new(-80f, 0f, 0f)), (1f, Vector3.Zero)));
        Euler(clip, other, Keys((0f, Vector3.Zero), (0.35f, new(-40f, 0f, 0f)), (0.55f, new(20f, 0f, 0f)), (1f, Vector3.Zero)));
        Euler(clip, body, Keys((0f, Vector3.Zero), (0.35f, new(0f, side * -25f, 0f)), (0.55f, new(10f, side * 28f, 0f)), (0.8f, new(6f, side * 15f, 0f)), (1f, Vector3.Zero)));
        Euler(clip, head, Keys((0f, Vector3.Zero), (0.55f, new(0f, side * -15f, 0f)), (1f, Vector3.Zero)));
        // The shout peaks at 0.5, just before the blow, and the jaw stays shut from 0.8 on.
        Euler(clip, jaw, JawOpen(25f, (0f, 0f), (0.5f, 1f), (0.8f, 0f)));
        clip.Event(Impact, impactEvent);
    }

    /// <summary>The rampage: arms up and beating, jaw wide, a quick heavy stride; leaving it, one great roar.</summary>
    private static void Roar(ClipSet set, string? armL, string? armR, string? body, string? head, string? jaw, string? hips, Vector3 hipsRest, string? legL, string? legR, float splay)
    {
        var rampage = set.Rampage;
        Euler(rampage, legL, Swing(X * 32f));
        Euler(rampage, legR, Swing(X * -32f));
        // The arms beat in turn around a raised pose: with opposite signs, one is at -120 degrees
        // while the other is at -180.
        Euler(rampage, armL, Swing(new Vector3(30f, 0f, 0f), 0f, new Vector3(-150f, 0f, -20f)));
        Euler(rampage, armR, Swing(new Vector3(-30f, 0f, 0f), 0f, new Vector3(-150f, 0f, 20f)));
        Euler(rampage, body, Swing(Y * 10f, 0f, new Vector3(-8f, 0f, 0f)));
        Euler(rampage, head, Swing(Z * 8f, 0.25f, new Vector3(-15f, 0f, 0f)));
        Euler(rampage, jaw, _ => new Vector3(30f, 0f, 0f));
        Position(rampage, hips, Bob(hipsRest, 0.9f));

        var leave = set.Leave;
        // The arms start at the middle of their rampage beat, which is also that clip's pose at
        // time 0, and end on the splay, the walk's pose at time 0. This keeps both changes of clip
        // smooth for the arms.
        Euler(leave, armL, Keys((0f, new(-150f, 0f, -20f)), (0.3f, new(-60f, 0f, -70f)), (0.7f, new(-60f, 0f, -70f)), (1f, new(0f, 0f, -splay))));
        Euler(leave, armR, Keys((0f, new(-150f, 0f, 20f)), (0.3f, new(-60f, 0f, 70f)), (0.7f, new(-60f, 0f, 70f)), (1f, new(0f, 0f, splay))));
        Euler(leave, body, Keys((0f, Vector3.Zero), (0.3f, new(-18f, 0f, 0f)), (0.7f, new(-18f, 0f, 0f)), (1f, Vector3.Zero)));
        Euler(leave, head, Keys((0f, Vector3.Zero), (0.3f, new(-25f, 0f, 0f)), (0.7f, new(-25f, 0f, 0f)), (1f, Vector3.Zero)));
        Euler(leave, jaw, JawOpen(35f, (0f, 0f), (0.25f, 1f), (0.75f, 1f), (1f, 0f)));

        var shop = set.Shop;
        Euler(shop, armL, Swing(new Vector3(-6f, 0f, -4f), 0f, new Vector3(0f, 0f, -splay)));
        // A wave of the right hand: up by 0.3, then tilting between 25 and 5 degrees until 0.6.
        // The arm is down at 0.8 and rests for the last fifth of the loop, in the pose it starts
        // from.
        Euler(shop, armR, Keys((0f, new(0f, 0f, splay)), (0.3f, new(-160f, 0f, 25f)), (0.4f, new(-160f, 0f, 5f)), (0.5f, new(-160f, 0f, 25f)), (0.6f, new(-160f, 0f, 5f)), (0.8f, new(0f, 0f, splay))));
        Euler(shop, head, Swing(new Vector3(0f, 12f, 4f)));
        Position(shop, hips, t => hipsRest + new Vector3(0f, 0.25f * MathF.Sin(t * MathF.Tau * 2f), 0f));
    }

    /// <summary>A bite, rearing up onto the front feet, a tail sweep (or a swipe); a charging gallop.</summary>
    private static void FourLegged(ClipSet set, bool reptile)
    {
        var rig = set.Rig;
        var hips = set.Path(rig.Core);
        var head = set.Path(rig.Head);
        var jaw = set.Path(rig.Jaw);
        var tail = set.Path(rig.Tail);
        var fl = set.Path(set.Find("Hips/LegFL"));
        var fr = set.Path(set.Find("Hips/LegFR"));
        var bl = set.Path(set.Find("Hips/LegBL"));
        var br = set.Path(set.Find("Hips/LegBR"));
        var rest = set.Rest("Hips");
        var stride = reptile ? 30f : 24f;

        // Moves diagonal pairs together, front left with back right against front right with back
        // left, which makes a trot.
        void Legs(PlonkyTown.Engine.Animation.AnimationClip clip, float amount)
        {
            Euler(clip, fl, Swing(X * amount));
            Euler(clip, br, Swing(X * amount));
            Euler(clip, fr, Swing(X * -amount));
            Euler(clip, bl, Swing(X * -amount));
        }

        var walk = set.Walking;
        Legs(walk, stride);
        Position(walk, hips, Bob(rest, 0.45f));
        // The quarter phase turns the sine into a cosine, so the body's sway is greatest when the
        // legs pass the middle of their swing. For a reptile the head yaws 8 degrees against the
        // hips' 6; a beast's head only nods.
        Euler(walk, hips, Swing(new Vector3(0f, reptile ? 6f : 2f, reptile ? 3f : 2f), 0.25f));
        Euler(walk, head, Swing(new Vector3(6f, reptile ? -8f : 0f, 0f), 0.25f));
        Euler(walk, tail, Swing(Y * (reptile ? 22f : 15f), 0.4f));

        var bite = set.Attack1;
        Euler(bite, head, Keys((0f, Vector3.Zero), (0.35f, new(-25f, 0f, 0f)), (0.55f, new(22f, 0f, 0f)), (0.8f, new(12f, 0f, 0f)), (1f, Vector3.Zero)));
        Euler(bite, jaw, JawOpen(40f, (0f, 0f), (0.35f, 1f), (0.55f, 0f), (1f, 0f)));
        Euler(bite, hips, Keys((0f, Vector3.Zero), (0.35f, new(-6f, 0f, 0f)), (0.55f, new(8f, 0f, 0f)), (1f, Vector3.Zero)));
        bite.Event(Impact, "PlayMouthAttack");

        var rear = set.Attack2;
        Euler(rear, hips, Keys((0f, Vector3.Zero), (0.4f, new(-28f, 0f, 0f)), (0.55f, new(6f, 0f, 0f)), (0.75f, new(4f, 0f, 0f)), (1f, Vector3.Zero)));
        // The body rises 3 and moves 1.5 back as it rears, then drops to 0.6 below rest on the
        // blow, so the landing looks heavy.
        Position(rear, hips, Keys((0f, rest), (0.4f, rest + new Vector3(0f, 3f, -1.5f)), (0.55f, rest - Y * 0.6f), (1f, rest)));
        Euler(rear, fl, Keys((0f, Vector3.Zero), (0.4f, new(-60f, 0f, 0f)), (0.55f, new(10f, 0f, 0f)), (1f, Vector3.Zero)));
        Euler(rear, fr, Keys((0f, Vector3.Zero), (0.4f, new(-50f, 0f, 0f)), (0.55f, new(10f, 0f, 0f)), (1f, Vector3.Zero)));
        // The legs are children of the hips and tilt with them. A steady 12 degrees takes back
        // part of that: at the top of the rear the hind legs lean -28 + 12 = -16.
        Euler(rear, bl, _ => new Vector3(12f, 0f, 0f));
        Euler(rear, br, _ => new Vector3(12f, 0f, 0f));
        rear.Event(Impact, "PlayBothAttack");

        var third = set.Attack3;
        // The sweep needs both a reptile and a tail; a beast with a tail still swipes with its
        // front left leg.
        if (tail is not null && reptile)
        {
            Euler(third, hips, Keys((0f, Vector3.Zero), (0.35f, new(0f, 35f, 0f)), (0.6f, new(0f, -45f, 0f)), (1f, Vector3.Zero)));
            Euler(third, tail, Keys((0f, Vector3.Zero), (0.35f, new(0f, -20f, 0f)), (0.6f, new(10f, 55f, 0f)), (1f, Vector3.Zero)));
            // Fires at 0.6, later than Impact, because the sweep of hips and tail ends on the 0.6
            // key.
            third.Event(0.6f, "AttackTail");
        }
        else
        {
            Euler(third, fl, Keys((0f, Vector3.Zero), (0.35f, new(-80f, 0f, -20f)), (0.55f, new(-20f, 0f, 15f)), (1f, Vector3.Zero)));
            Euler(third, hips, Keys((0f, Vector3.Zero), (0.35f, new(-10f, -15f, 0f)), (0.55f, new(6f, 15f, 0f)), (1f, Vector3.Zero)));
            Euler(third, head, Keys((0f, Vector3.Zero), (0.55f, new(10f, -15f, 0f)), (1f, Vector3.Zero)));
            third.Event(Impact, "PlayLeftAttack");
        }

        var rampage = set.Rampage;
        // The gallop widens the walk's stride by half, to 45 degrees for a reptile and 36 for a
        // beast, in a clip of 0.6 seconds instead of 0.9.
        Legs(rampage, stride * 1.5f);
        Position(rampage, hips, Bob(rest, 1.2f));
        Euler(rampage, head, Swing(X * 12f, 0.25f, new Vector3(-18f, 0f, 0f)));
        Euler(rampage, jaw, _ => new Vector3(35f, 0f, 0f));
        Euler(rampage, tail, Swing(new Vector3(-10f, 25f, 0f), 0.3f));

        var leave = set.Leave;
        // Hips, head and front legs share the keys 0.3 and 0.7, so the animal holds its roar as
        // one pose, with the jaw wide a little before and after.
        Euler(leave, hips, Keys((0f, Vector3.Zero), (0.3f, new(-22f, 0f, 0f)), (0.7f, new(-22f, 0f, 0f)), (1f, Vector3.Zero)));
        Euler(leave, head, Keys((0f, Vector3.Zero), (0.3f, new(-30f, 0f, 0f)), (0.7f, new(-30f, 0f, 0f)), (1f, Vector3.Zero)));
        Euler(leave, jaw, JawOpen(40f, (0f, 0f), (0.25f, 1f), (0.75f, 1f), (1f, 0f)));
        Euler(leave, fl, Keys((0f, Vector3.Zero), (0.3f, new(-40f, 0f, 0f)), (0.7f, new(-40f, 0f, 0f)), (1f, Vector3.Zero)));
        Euler(leave, fr, Keys((0f, Vector3.Zero), (0.3f, new(-40f, 0f, 0f)), (0.7f, new(-40f, 0f, 0f)), (1f, Vector3.Zero)));

        var shop = set.Shop;
        Euler(shop, head, Swing(new Vector3(-5f, 20f, 0f)));
        Euler(shop, tail, Swing(Y * 25f, 0.1f));
        // A plain sine dips below rest as well as above it, 0.2 each way and twice a loop, for
        // slow breathing.
        Position(shop, hips, t => rest + new Vector3(0f, 0.2f * MathF.Sin(t * MathF.Tau * 2f), 0f));
    }
}
