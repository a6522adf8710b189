/*
 * Poses the clips of the winged, blob, crawler and bug body plans, and of the saucer, which Build
 * also uses for a body kind it does not list. Build makes one ClipSet for the rig and hands it to
 * one of these methods, which looks up part paths and rest positions and then gives curves to the
 * walk, the three attacks, the rampage, its leave and the shop pose. A pose is a function of
 * normalised time, 0 to 1 over the clip. A part the model lacks has a null path and its curve is
 * skipped. Build then adds any special events to the same clips and makes the animator states from
 * them.
 */
using System.Numerics;

namespace PlonkyTown.Game.Authoring.Monster;

public static partial class MonsterClips
{
    /// <summary>A lunge with the jaws, a double wing buffet, a spinning tail lash; wings beating in a rampage.</summary>
    private static void Winged(ClipSet set)
    {
        var rig = set.Rig;
        var legL = set.Path(set.Find("LegL"));
        var legR = set.Path(set.Find("LegR"));
        var hips = set.Path(rig.Core);
        var neck = set.Path(set.Find("Hips/Neck"));
        var head = set.Path(rig.Head);
        var jaw = set.Path(rig.Jaw);
        var wingL = set.Path(set.Find("Hips/WingL"));
        var wingR = set.Path(set.Find("Hips/WingR"));
        var tail = set.Path(rig.Tail);
        // Position curves give whole local positions, not offsets, so the poses below add this
        // rest. It is read by the name "Hips" but used on the path of rig.Core, so the core must
        // be the part at that path.
        var rest = set.Rest("Hips");

        var walk = set.Walking;
        Euler(walk, legL, Swing(X * 28f));
        Euler(walk, legR, Swing(X * -28f));
        // The bob is at rest height at 0.25 and 0.75, when the legs reach their full 28 degrees,
        // and 0.6 higher at 0 and 0.5 as they pass each other.
        Position(walk, hips, Bob(rest, 0.6f));
        Euler(walk, neck, Swing(X * 6f, 0.25f));
        // The offset keeps the wings mostly raised: the left one runs from -2 to 18 degrees about
        // z and the right one mirrors it with both signs turned.
        Euler(walk, wingL, Swing(Z * 10f, 0f, new Vector3(0f, 0f, 8f)));
        Euler(walk, wingR, Swing(Z * -10f, 0f, new Vector3(0f, 0f, -8f)));
        Euler(walk, tail, Swing(Y * 20f, 0.3f));

        var lunge = set.Attack1;
        Euler(lunge, neck, Keys((0f, Vector3.Zero), (0.35f, new(-30f, 0f, 0f)), (0.55f, new(35f, 0f, 0f)), (0.8f, new(20f, 0f, 0f)), (1f, Vector3.Zero)));
        // The second number of each key is a share of the 40 degrees: fully open at 0.4, then 0.2,
        // or 8 degrees, at 0.6, so the jaw is closing when the blow lands at 0.55.
        Euler(lunge, jaw, JawOpen(40f, (0f, 0f), (0.4f, 1f), (0.6f, 0.2f), (1f, 0f)));
        Euler(lunge, hips, Keys((0f, Vector3.Zero), (0.55f, new(10f, 0f, 0f)), (1f, Vector3.Zero)));
        lunge.Event(Impact, "PlayMouthAttack");

        var buffet = set.Attack2;
        // The downstroke ends on a literal 0.55, the value of Impact. The attack keys here repeat
        // that number, so changing the constant alone would part the event from the pose.
        Euler(buffet, wingL, Keys((0f, Vector3.Zero), (0.35f, new(0f, 30f, 50f)), (0.55f, new(0f, -50f, -20f)), (1f, Vector3.Zero)));
        Euler(buffet, wingR, Keys((0f, Vector3.Zero), (0.35f, new(0f, -30f, -50f)), (0.55f, new(0f, 50f, 20f)), (1f, Vector3.Zero)));
        Euler(buffet, hips, Keys((0f, Vector3.Zero), (0.35f, new(-12f, 0f, 0f)), (0.55f, new(10f, 0f, 0f)), (1f, Vector3.Zero)));
        buffet.Event(Impact, "PlayBothAttack");

        var lash = set.Attack3;
        Euler(lash, hips, Keys((0f, Vector3.Zero), (0.35f, new(0f, 40f, 0f)), (0.6f, new(0f, -60f, 0f)), (1f, Vector3.Zero)));
        Euler(lash, tail, Keys((0f, Vector3.Zero), (0.35f, new(0f, -25f, 0f)), (0.6f, new(-10f, 60f, 0f)), (1f, Vector3.Zero)));
        // This blow fires at 0.6 instead of Impact because the hips and tail reach the far end of
        // their sweep at the 0.6 key.
        lash.Event(0.6f, "AttackTail");

        var rampage = set.Rampage;
        Euler(rampage, legL, Swing(X * 35f));
        Euler(rampage, legR, Swing(X * -35f));
        Euler(rampage, wingL, Swing(Z * 40f, 0f, new Vector3(0f, 0f, 10f)));
        Euler(rampage, wingR, Swing(Z * -40f, 0f, new Vector3(0f, 0f, -10f)));
        Euler(rampage, neck, Swing(X * 10f, 0.25f, new Vector3(-15f, 0f, 0f)));
        Euler(rampage, jaw, _ => new Vector3(35f, 0f, 0f));
        // The body stays off the ground for the whole loop, between 0.4 and 2.0 above rest, and is
        // highest at 0.25 together with the peak of the wing beat.
        Position(rampage, hips, t => rest + new Vector3(0f, 1.2f + (0.8f * MathF.Sin(t * MathF.Tau)), 0f));

        var leave = set.Leave;
        // The equal keys at 0.3 and 0.7 hold the spread pose. The clip lasts 1.2 seconds and does
        // not loop, so the hold runs from 0.36 to 0.84 seconds before the wings fold for the blend
        // back to walking.
        Euler(leave, wingL, Keys((0f, Vector3.Zero), (0.3f, new(0f, 0f, 60f)), (0.7f, new(0f, 0f, 60f)), (1f, Vector3.Zero)));
        Euler(leave, wingR, Keys((0f, Vector3.Zero), (0.3f, new(0f, 0f, -60f)), (0.7f, new(0f, 0f, -60f)), (1f, Vector3.Zero)));
        Euler(leave, neck, Keys((0f, Vector3.Zero), (0.3f, new(-35f, 0f, 0f)), (0.7f, new(-35f, 0f, 0f)), (1f, Vector3.Zero)));
        Euler(leave, jaw, JawOpen(40f, (0f, 0f), (0.25f, 1f), (0.75f, 1f), (1f, 0f)));

        var shop = set.Shop;
        Euler(shop, wingL, Swing(Z * 20f, 0f, new Vector3(0f, 0f, 15f)));
        Euler(shop, wingR, Swing(Z * -20f, 0f, new Vector3(0f, 0f, -15f)));
        Euler(shop, neck, Swing(new Vector3(0f, 15f, 0f)));
        Euler(shop, tail, Swing(Y * 25f, 0.2f));
    }

    /// <summary>Hops that squash on landing; a belly flop, a slap, a chomp; a frantic bounce in a rampage.</summary>
    private static void Blob(ClipSet set)
    {
        var rig = set.Rig;
        var hips = set.Path(rig.Core);
        var jaw = set.Path(rig.Jaw);
        var armL = set.Path(set.Find("Hips/ArmL"));
        var armR = set.Path(set.Find("Hips/ArmR"));
        // The feet hang from the holder and not from the hips, so the hop and squash of the hips
        // leave them on the ground; they need curves of their own.
        var footL = set.Path(set.Find("FootL"));
        var footR = set.Path(set.Find("FootR"));
        var rest = set.Rest("Hips");
        var footLRest = set.Rest("FootL");
        var footRRest = set.Rest("FootR");

        // Clamping the sine at 0 puts the whole hop in the first half of the cycle and keeps the
        // body at rest height for the second half.
        Func<float, Vector3> Hop(float height) => t => rest + new Vector3(0f, height * MathF.Max(0f, MathF.Sin(t * MathF.Tau)), 0f);
        // Uses the same sine as Hop, so the body stretches while it is in the air and squashes
        // while it is down.
        Func<float, Vector3> Squash(float amount) => t =>
        {
            var s = MathF.Sin(t * MathF.Tau);
            // The squash is at full strength and the stretch at half. With amount 0.14, t = 0.75
            // gives s = -1 and a scale of (1.14, 0.86, 1.14), while t = 0.25 gives s = 1 and
            // (0.93, 1.07, 0.93).
            var squash = s < 0f ? -s * amount : -s * amount * 0.5f;
            return new Vector3(1f + squash, 1f - squash, 1f + squash);
        };

        var walk = set.Walking;
        Position(walk, hips, Hop(1.6f));
        Scale(walk, hips, Squash(0.14f));
        // The feet slide 1.2 forward and back in opposite directions, so one leads while the other
        // trails.
        Position(walk, footL, t => footLRest + new Vector3(0f, 0f, 1.2f * MathF.Sin(t * MathF.Tau)));
        Position(walk, footR, t => footRRest + new Vector3(0f, 0f, -1.2f * MathF.Sin(t * MathF.Tau)));
        Euler(walk, armL, Swing(new Vector3(0f, 0f, -20f)));
        Euler(walk, armR, Swing(new Vector3(0f, 0f, 20f)));

        var flop = set.Attack1;
        // The body leaps up and a little back, then comes down 1.5 ahead of rest at 0.55. The tilt
        // and the flattest scale below have keys at the same time, so all three meet on the blow.
        Position(flop, hips, Keys((0f, rest), (0.35f, rest + new Vector3(0f, 3.5f, -1f)), (0.55f, rest + new Vector3(0f, 0f, 1.5f)), (1f, rest)));
        Euler(flop, hips, Keys((0f, Vector3.Zero), (0.35f, new(-15f, 0f, 0f)), (0.55f, new(25f, 0f, 0f)), (0.8f, new(10f, 0f, 0f)), (1f, Vector3.Zero)));
        Scale(flop, hips, Keys((0f, Vector3.One), (0.35f, new(0.9f, 1.15f, 0.9f)), (0.55f, new(1.25f, 0.75f, 1.25f)), (1f, Vector3.One)));
        flop.Event(Impact, "AttackBothFeet");

        var slap = set.Attack2;
        Euler(slap, armL, Keys((0f, Vector3.Zero), (0.35f, new(-60f, 0f, -70f)), (0.55f, new(-40f, 40f, 10f)), (1f, Vector3.Zero)));
        Euler(slap, hips, Keys((0f, Vector3.Zero), (0.35f, new(0f, 20f, 0f)), (0.55f, new(0f, -20f, 0f)), (1f, Vector3.Zero)));
        slap.Event(Impact, "PlayLeftAttack");

        var chomp = set.Attack3;
        // A model with the Lid feature opens by turning the other way, -60 instead of 40 degrees.
        // The jaw snaps shut on the blow at 0.55, opens again to 0.6 of its range for a second
        // chew, and stays shut from 0.85 to the end.
        Euler(chomp, jaw, JawOpen(rig.Look.Has(MonsterFeature.Lid) ? -60f : 40f, (0f, 0f), (0.35f, 1f), (0.55f, 0f), (0.7f, 0.6f), (0.85f, 0f)));
        Scale(chomp, hips, Keys((0f, Vector3.One), (0.35f, new(1.05f, 1.12f, 1.05f)), (0.55f, new(1.12f, 0.9f, 1.12f)), (1f, Vector3.One)));
        chomp.Event(Impact, "PlayMouthAttack");

        var rampage = set.Rampage;
        Position(rampage, hips, Hop(3f));
        Scale(rampage, hips, Squash(0.22f));
        // The left arm flails between -90 and 10 degrees about z, and the right arm mirrors it.
        Euler(rampage, armL, Swing(new Vector3(0f, 0f, -50f), 0f, new Vector3(0f, 0f, -40f)));
        Euler(rampage, armR, Swing(new Vector3(0f, 0f, 50f), 0f, new Vector3(0f, 0f, 40f)));
        Euler(rampage, jaw, _ => new Vector3(rig.Look.Has(MonsterFeature.Lid) ? -50f : 30f, 0f, 0f));

        var leave = set.Leave;
        Scale(leave, hips, Keys((0f, Vector3.One), (0.3f, new(0.8f, 1.35f, 0.8f)), (0.6f, new(1.3f, 0.75f, 1.3f)), (1f, Vector3.One)));
        Euler(leave, jaw, JawOpen(rig.Look.Has(MonsterFeature.Lid) ? -60f : 40f, (0f, 0f), (0.3f, 1f), (0.7f, 1f), (1f, 0f)));

        var shop = set.Shop;
        // Breathes twice in each 2.4 second loop: the body widens by up to 5 percent as it
        // shortens by the same amount, with its depth unchanged.
        Scale(shop, hips, t => new Vector3(1f + (0.05f * MathF.Sin(t * MathF.Tau * 2f)), 1f - (0.05f * MathF.Sin(t * MathF.Tau * 2f)), 1f));
        Euler(shop, armR, Swing(new Vector3(0f, 0f, 40f), 0f, new Vector3(0f, 0f, 30f)));
    }

    /// <summary>A wave running down the segments; a strike from above, a sideways swipe, a tail slam.</summary>
    private static void Crawler(ClipSet set)
    {
        var rig = set.Rig;
        var hips = set.Path(rig.Core);
        var head = set.Path(rig.Head);
        var jaw = set.Path(rig.Jaw);
        var rest = set.Rest("Hips");

        // Sends the hump down the body by giving each segment the same motion a little later than
        // the one before. Segment 0 is not covered: the loop starts at Seg1, and the callers move
        // the hips themselves.
        void Wave(PlonkyTown.Engine.Animation.AnimationClip clip, float height, float sway)
        {
            for (var i = 1; i < MonsterBody.CrawlerSegments; i++)
            {
                var path = "Seg" + i;
                // The rest position and phase are declared inside the loop so that each curve
                // captures its own pair. A curve that used i directly would read its final value,
                // since the loop shares one variable.
                var segmentRest = set.Rest(path);
                // Each segment lags by 0.18 of a cycle: the hips peak at 0.25, Seg1 at 0.43 and
                // Seg2 at 0.61. A shift in time leaves the sine periodic, so the clip still loops
                // without a jump.
                var phase = i * 0.18f;
                Position(clip, set.Path(set.Find(path)), t => segmentRest + new Vector3(sway * MathF.Sin((t - phase) * MathF.Tau), height * MathF.Max(0f, MathF.Sin((t - phase) * MathF.Tau)), 0f));
            }
        }

        var walk = set.Walking;
        Wave(walk, 1.4f, 0.8f);
        // The same clamped sine as in Wave with no lag, so the hips lead the wave that the
        // segments follow.
        Position(walk, hips, t => rest + new Vector3(0f, 1.2f * MathF.Max(0f, MathF.Sin(t * MathF.Tau)), 0f));
        Euler(walk, head, Swing(new Vector3(6f, 8f, 0f), 0.25f));

        var strike = set.Attack1;
        Euler(strike, hips, Keys((0f, Vector3.Zero), (0.35f, new(-40f, 0f, 0f)), (0.55f, new(25f, 0f, 0f)), (1f, Vector3.Zero)));
        // The front rears up 4 units while pitched back 40 degrees, then drops to rest height and
        // 1 forward as the pitch swings to 25 and the jaw shuts, all at 0.55.
        Position(strike, hips, Keys((0f, rest), (0.35f, rest + new Vector3(0f, 4f, -1f)), (0.55f, rest + new Vector3(0f, 0f, 1f)), (1f, rest)));
        Euler(strike, jaw, JawOpen(45f, (0f, 0f), (0.35f, 1f), (0.55f, 0f), (1f, 0f)));
        strike.Event(Impact, "PlayMouthAttack");

        var swipe = set.Attack2;
        Euler(swipe, hips, Keys((0f, Vector3.Zero), (0.35f, new(0f, 35f, 10f)), (0.55f, new(0f, -30f, -10f)), (1f, Vector3.Zero)));
        Euler(swipe, head, Keys((0f, Vector3.Zero), (0.55f, new(10f, -20f, 0f)), (1f, Vector3.Zero)));
        swipe.Event(Impact, "PlayLeftAttack");

        var slam = set.Attack3;
        var tailPath = set.Path(rig.Tail);
        // Without a tail this falls back to zero, which goes unused because tailPath is then null
        // and the curve below is skipped.
        var tailRest = rig.Tail?.LocalPosition ?? Vector3.Zero;
        // The tail lifts 6 and comes 2 forward, is back at rest on the blow and stays there; the
        // two equal last keys keep it still.
        Position(slam, tailPath, Keys((0f, tailRest), (0.35f, tailRest + new Vector3(0f, 6f, 2f)), (0.55f, tailRest), (1f, tailRest)));
        Euler(slam, hips, Keys((0f, Vector3.Zero), (0.55f, new(10f, 0f, 0f)), (1f, Vector3.Zero)));
        slam.Event(Impact, "AttackTail");

        var rampage = set.Rampage;
        Wave(rampage, 2.4f, 1.6f);
        Position(rampage, hips, t => rest + new Vector3(0f, 2.2f * MathF.Max(0f, MathF.Sin(t * MathF.Tau)), 0f));
        Euler(rampage, jaw, _ => new Vector3(40f, 0f, 0f));
        Euler(rampage, head, Swing(new Vector3(0f, 15f, 0f), 0f, new Vector3(-20f, 0f, 0f)));

        var leave = set.Leave;
        Euler(leave, hips, Keys((0f, Vector3.Zero), (0.3f, new(-45f, 0f, 0f)), (0.7f, new(-45f, 0f, 0f)), (1f, Vector3.Zero)));
        Euler(leave, jaw, JawOpen(45f, (0f, 0f), (0.3f, 1f), (0.7f, 1f), (1f, 0f)));

        var shop = set.Shop;
        // The offset makes the rearing lopsided: pitch runs from -25 to 5 degrees while the yaw
        // swings evenly by 20.
        Euler(shop, hips, Swing(new Vector3(-15f, 20f, 0f), 0f, new Vector3(-10f, 0f, 0f)));
        Euler(shop, head, Swing(new Vector3(0f, 0f, 12f), 0.25f));
    }

    /// <summary>Scuttling legs; a right and a left snap of the claws, a sting over the back (or a bite).</summary>
    private static void Bug(ClipSet set)
    {
        var rig = set.Rig;
        var hips = set.Path(rig.Core);
        var jaw = set.Path(rig.Jaw);
        var armL = set.Path(set.Find("Hips/ArmL"));
        var armR = set.Path(set.Find("Hips/ArmR"));
        var tail = set.Path(rig.Tail);
        var rest = set.Rest("Hips");

        // Swings the legs in two groups half a cycle apart. A leg number the model lacks is
        // skipped.
        void Legs(PlonkyTown.Engine.Animation.AnimationClip clip, float amount)
        {
            for (var i = 0; i < 8; i++)
            {
                var leg = set.Path(set.Find("Hips/Leg" + i));
                // Gives + - - + + - - + for legs 0 to 7. Legs 2 and 3, for instance, have i / 2 =
                // 1, so their sums are 3 and 4 and their signs - and +. Legs of one pair therefore
                // move against each other, and so do legs i and i + 2.
                var sign = ((i / 2) + i) % 2 == 0 ? 1f : -1f;
                Euler(clip, leg, Swing(new Vector3(0f, sign * amount, sign * amount * 0.4f)));
            }
        }

        var walk = set.Walking;
        Legs(walk, 22f);
        // The doubled, folded sine makes four small bounces in a cycle, touching rest height at
        // every quarter.
        Position(walk, hips, t => rest + new Vector3(0f, 0.35f * MathF.Abs(MathF.Sin(t * MathF.Tau * 2f)), 0f));
        Euler(walk, armL, Swing(new Vector3(8f, 6f, 0f)));
        Euler(walk, armR, Swing(new Vector3(-8f, -6f, 0f)));
        Euler(walk, tail, Swing(new Vector3(6f, 10f, 0f), 0.3f));

        // One snap for either claw: side is 1 for the right and -1 for the left, and mirrors the
        // yaw of arm and hips while the pitch stays the same.
        void Snap(PlonkyTown.Engine.Animation.AnimationClip clip, string? arm, float side, string impact)
        {
            Euler(clip, arm, Keys((0f, Vector3.Zero), (0.35f, new(-45f, side * -35f, 0f)), (0.55f, new(20f, side * 25f, 0f)), (0.8f, new(10f, side * 10f, 0f)), (1f, Vector3.Zero)));
            Euler(clip, hips, Keys((0f, Vector3.Zero), (0.35f, new(-8f, side * 12f, 0f)), (0.55f, new(6f, side * -12f, 0f)), (1f, Vector3.Zero)));
            // The two names differ only in case: Impact is the time of the blow, impact the name
            // of the event.
            clip.Event(Impact, impact);
        }

        Snap(set.Attack1, armR, 1f, "PlayRightAttack");
        Snap(set.Attack2, armL, -1f, "PlayLeftAttack");

        var third = set.Attack3;
        // Only a model with a tail can sting. Without this test the tail curve would be skipped
        // but the tail event would still fire, so the others bite instead.
        if (tail is not null)
        {
            Euler(third, tail, Keys((0f, Vector3.Zero), (0.35f, new(-25f, 0f, 0f)), (0.55f, new(70f, 0f, 0f)), (0.8f, new(50f, 0f, 0f)), (1f, Vector3.Zero)));
            Euler(third, hips, Keys((0f, Vector3.Zero), (0.55f, new(8f, 0f, 0f)), (1f, Vector3.Zero)));
            third.Event(Impact, "AttackTail");
        }
        else
        {
            Euler(third, hips, Keys((0f, Vector3.Zero), (0.35f, new(-20f, 0f, 0f)), (0.55f, new(15f, 0f, 0f)), (1f, Vector3.Zero)));
            // The negative angle turns this jaw the opposite way from the 40 and 45 degree jaws of
            // the winged and crawler plans.
            Euler(third, jaw, JawOpen(-35f, (0f, 0f), (0.35f, 1f), (0.55f, 0f), (1f, 0f)));
            third.Event(Impact, "PlayMouthAttack");
        }

        var rampage = set.Rampage;
        Legs(rampage, 32f);
        Position(rampage, hips, t => rest + new Vector3(0f, 0.8f * MathF.Abs(MathF.Sin(t * MathF.Tau * 2f)), 0f));
        Euler(rampage, armL, Swing(new Vector3(-30f, 20f, 0f), 0f, new Vector3(-30f, 0f, 0f)));
        // Half a cycle of phase flips the sine, so the right claw's pitch goes against the left's,
        // while its already negated yaw comes out the same: the claws rise in turn and sweep
        // sideways together.
        Euler(rampage, armR, Swing(new Vector3(-30f, -20f, 0f), 0.5f, new Vector3(-30f, 0f, 0f)));

        var leave = set.Leave;
        Euler(leave, hips, Keys((0f, Vector3.Zero), (0.3f, new(-25f, 0f, 0f)), (0.7f, new(-25f, 0f, 0f)), (1f, Vector3.Zero)));
        Euler(leave, armL, Keys((0f, Vector3.Zero), (0.3f, new(-60f, 30f, 0f)), (0.7f, new(-60f, 30f, 0f)), (1f, Vector3.Zero)));
        Euler(leave, armR, Keys((0f, Vector3.Zero), (0.3f, new(-60f, -30f, 0f)), (0.7f, new(-60f, -30f, 0f)), (1f, Vector3.Zero)));

        var shop = set.Shop;
        Euler(shop, armL, Swing(new Vector3(-20f, 10f, 0f)));
        Euler(shop, armR, Swing(new Vector3(-20f, -10f, 0f), 0.5f));
        Euler(shop, tail, Swing(new Vector3(10f, 0f, 0f)));
    }

    /// <summary>The saucer hovers and pulses its beam; attacks flare the beam down onto the target.</summary>
    private static void Saucer(ClipSet set)
    {
        // Tilter and beam are separate parts under Model, so hovering the one does not move the
        // other.
        var tilter = set.Path(set.Find("Model/Tilter"));
        var beam = set.Path(set.Find("Model/Beam"));
        var rest = set.Rest("Model/Tilter");

        Func<float, Vector3> Hover(float height) => t => rest + new Vector3(0f, height * MathF.Sin(t * MathF.Tau), 0f);
        // Widens and narrows the beam in x and z but leaves its length alone. The speed is the
        // number of pulses in a cycle and must be whole, or the loop would jump where it starts
        // again.
        Func<float, Vector3> Pulse(float amount, float speed) => t =>
        {
            var s = 1f + (amount * MathF.Sin(t * MathF.Tau * speed));
            return new Vector3(s, 1f, s);
        };

        Position(set.Walking, tilter, Hover(0.8f));
        Scale(set.Walking, beam, Pulse(0.08f, 2f));
        // The beam gathers to 0.6 of its width at 0.35, then bursts to 1.9 at 0.55, when the blow
        // lands.
        var flare = Keys((0f, Vector3.One), (0.35f, new(0.6f, 1f, 0.6f)), (0.55f, new(1.9f, 1.05f, 1.9f)), (1f, Vector3.One));
        // The saucer has no limbs to tell its blows apart, so the three attacks get the same
        // curves and the same event.
        foreach (var clip in new[] { set.Attack1, set.Attack2, set.Attack3 })
        {
            Position(clip, tilter, Hover(0.4f));
            Scale(clip, beam, flare);
            clip.Event(Impact, "PlayMouthAttack");
        }

        Position(set.Rampage, tilter, Hover(1.5f));
        // Three pulses in a 0.6 second clip are 0.2 seconds each, with the width going between
        // 0.65 and 1.35.
        Scale(set.Rampage, beam, Pulse(0.35f, 3f));
        Position(set.Leave, tilter, Keys((0f, rest), (0.4f, rest + new Vector3(0f, 4f, 0f)), (1f, rest)));
        Position(set.Shop, tilter, Hover(1f));
        Scale(set.Shop, beam, Pulse(0.15f, 1f));
    }
}
