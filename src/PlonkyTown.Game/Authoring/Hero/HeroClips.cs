/*
 * Builds the hero's motions as curves in code and wires them into one state machine. Build
 * declares the parameters, takes a clip from each clip method and links the resulting states;
 * those methods keep no state and share only the limb paths, HipsRest and the small curve helpers.
 * Times inside a clip are fractions of its length, so changing a length constant moves its keys
 * and events together. The limb paths have to match the part names HeroFigure creates, and the
 * event names are the link to whatever answers them.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Game.Hero;
using static PlonkyTown.Engine.Animation.AnimatorConditionMode;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// Heliodor's animator: "Walking", "Idle", five normal attacks that loop while he keeps fighting (each blow lands on
/// "DealDamage"), three power attacks and "Death", driven by the bools and triggers the hero sets; and "Intro", the
/// first visit's leap from the roof set into the arena, which the hero plays himself.
/// </summary>
public static class HeroClips
{
    public const float WalkLength = 0.7f;
    /// <summary>
    /// With the blow at 0.55 of the clip, damage falls 0.33 after a swing starts; changing this
    /// length changes the hero's striking rate too, because the clip loops.
    /// </summary>
    public const float AttackLength = 0.6f;
    public const float PowerLength = 1.4f;
    public const float DeathLength = 1.2f;
    public const float IntroLength = 2.6f;

    /// <summary>
    /// Paths start below "Model", where HeroFigure puts the animator, so "Model" itself is not part
    /// of them.
    /// </summary>
    private const string Hips = "Hips";
    private const string Chest = "Hips/Chest";
    private const string Head = "Hips/Chest/Head";
    private const string Cape = "Hips/Chest/Cape";
    private const string ArmL = "Hips/Chest/ArmL";
    private const string ArmR = "Hips/Chest/ArmR";
    private const string LegL = "Hips/LegL";
    private const string LegR = "Hips/LegR";

    /// <summary>
    /// Equals the place HeroFigure gives the hips. Position curves replace that place rather than
    /// add to it, so they are written as offsets from here; change both together or he jumps when a
    /// clip starts.
    /// </summary>
    private static readonly Vector3 HipsRest = new(0f, 3.2f, 0f);

    /// <summary>
    /// Each name serves as both a state and the bool that picks it, and its index pairs it with the
    /// clip at the same index in Attacks().
    /// </summary>
    public static readonly string[] NormalAttacks = ["NormalAttackOne", "NormalAttackTwo", "NormalAttackThree", "NormalAttackFour", "NormalAttackFive"];

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("HeliodorAnimator");
        // "Walking" starts on to agree with the default state; with it and "Attacking" both off,
        // he would drop to idle at once.
        controller.AddBool("Walking", true).AddBool("Attacking").AddTrigger("AttackNormal").AddTrigger("Idle").AddTrigger("Death")
            .AddTrigger("PowerAttackOne").AddTrigger("PowerAttackTwo").AddTrigger("PowerAttackThree");
        foreach (var name in NormalAttacks)
        {
            controller.AddBool(name);
        }

        var walking = controller.AddState("Walking", Walk());
        controller.DefaultState = walking;
        var idle = controller.AddState("Idle", Idle());
        idle.AddTransition(walking, 0.15f).When("Walking");
        // Both bools must be off, so a hero who has stopped to fight does not sink into idle while
        // he waits for his first "AttackNormal".
        walking.AddTransition(idle, 0.15f).When("Walking", IfNot).When("Attacking", IfNot);
        // Cuts in from any state, but the idle state leaves again for walking if "Walking" is
        // still on, so that bool must be off for him to stay.
        controller.AddAnyStateTransition(idle, 0.15f).When("Idle");

        var attacks = Attacks();
        for (var i = 0; i < attacks.Length; i++)
        {
            var state = controller.AddState(NormalAttacks[i], attacks[i]);
            state.AddBehaviour(new HeliodorAnimationStateExit { attackType = HeliodorAnimationStateExit.AttackType.Normal });
            // The five attacks share one trigger, which says when, while the bool says which:
            // "AttackNormal" with "NormalAttackThree" on starts the uppercut. With none of the
            // five bools on, the trigger starts nothing.
            controller.AddAnyStateTransition(state, 0.1f).When("AttackNormal").When(NormalAttacks[i]);
            state.AddTransition(walking, 0.15f).When("Walking");
            state.AddTransition(idle, 0.15f).When("Attacking", IfNot).When("Walking", IfNot);
        }

        Power(controller, "PowerAttackOne", Slam(), HeliodorAnimationStateExit.AttackType.PowerAttackOne, walking);
        Power(controller, "PowerAttackTwo", Whirl(), HeliodorAnimationStateExit.AttackType.PowerAttackTwo, walking);
        Power(controller, "PowerAttackThree", Beam(), HeliodorAnimationStateExit.AttackType.PowerAttackThree, walking);
        // Has no way out of its own, so he stays down until one of the any-state triggers fires.
        controller.AddAnyStateTransition(controller.AddState("Death", Death()), 0.1f).When("Death");
        // No transition leads here and no parameter starts it: the state has to be played by name.
        // It hands over to idle when the clip ends, and from there "Walking" decides.
        controller.AddState("Intro", RoofJump()).AddTransition(idle, 0.2f).AtExitTime(1f);
        return controller;
    }

    /// <summary>
    /// Adds a one-shot attack whose trigger has the same name as its state. It leaves when the clip
    /// has run out, whatever the bools say; from walking, the usual test then takes him on to idle
    /// if both bools are off.
    /// </summary>
    private static void Power(AnimatorController controller, string name, AnimationClip clip, HeliodorAnimationStateExit.AttackType type, AnimatorState after)
    {
        var state = controller.AddState(name, clip);
        state.AddBehaviour(new HeliodorAnimationStateExit { attackType = type });
        controller.AddAnyStateTransition(state, 0.1f).When(name);
        state.AddTransition(after, 0.2f).AtExitTime(1f);
    }

    private static Func<float, Vector3> Keys(params (float Time, Vector3 Value)[] keys) => ClipCurves.Linear(keys);

    /// <summary>
    /// One full sine cycle per clip, so the end meets the start and the loop has no seam. It peaks
    /// at 0.25 with the full angle and at 0.75 with its opposite.
    /// </summary>
    private static Func<float, Vector3> Swing(Vector3 degrees, float phase = 0f) => t => degrees * MathF.Sin((t + phase) * MathF.Tau);

    /// <summary>
    /// A turn about the sideways axis. Negative degrees swing a hanging limb forward: -90 points it
    /// straight ahead and about -175 overhead.
    /// </summary>
    private static Vector3 X(float degrees) => new(degrees, 0f, 0f);

    private static AnimationClip Walk()
    {
        var clip = new AnimationClip("Walk", WalkLength);
        clip.Euler(LegL, Swing(X(35f)));
        clip.Euler(LegR, Swing(X(-35f)));
        clip.Euler(ArmL, Swing(X(-30f)));
        clip.Euler(ArmR, Swing(X(30f)));
        // Two flutters to each stride, between 12 and 24 degrees, so the cape stays blown back.
        clip.Euler(Cape, t => X(18f + (6f * MathF.Sin(t * 2f * MathF.Tau))));
        // Highest at 0 and 0.5 as the legs pass, and down at rest height at 0.25 and 0.75, where
        // the legs are widest apart and the footstep events fire.
        clip.Position(Hips, t => HipsRest + new Vector3(0f, 0.25f * MathF.Abs(MathF.Cos(t * MathF.Tau)), 0f));
        clip.Event(0.25f, "FootstepLeft");
        clip.Event(0.75f, "FootstepRight");
        return clip;
    }

    private static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", 2f);
        clip.Scale(Chest, t => new Vector3(1f, 1f + (0.03f * MathF.Sin(t * MathF.Tau)), 1f));
        clip.Euler(ArmL, _ => new Vector3(0f, 0f, -12f));
        clip.Euler(ArmR, _ => new Vector3(0f, 0f, 12f));
        clip.Euler(Head, Swing(new Vector3(0f, 8f, 0f)));
        clip.Euler(Cape, _ => X(6f));
        return clip;
    }

    /// <summary>
    /// The order of the returned array is fixed by NormalAttacks; a new blow needs an entry at the
    /// same index in both.
    /// </summary>
    private static AnimationClip[] Attacks()
    {
        // Cocks the arm back to 40 degrees, snaps it to -95 by 0.45 and holds it there until 0.7,
        // so the fist is still out when "DealDamage" fires at 0.55.
        var jabRight = Blow("QuickJabRight", ArmR, Keys((0f, X(-20f)), (0.35f, X(40f)), (0.45f, X(-95f)), (0.7f, X(-95f)), (1f, X(-20f))));
        // Turns the shoulder of the punching side forward; the left jab uses the opposite sign.
        jabRight.Euler(Chest, Keys((0f, Vector3.Zero), (0.45f, new Vector3(0f, -25f, 0f)), (1f, Vector3.Zero)));
        // The number selects the fist's particles: 0 for the right and 1 for the left, in the
        // order HeroBlowFx fills them.
        jabRight.Event(0.4f, "QuickJab", 0);

        var jabLeft = Blow("QuickJabLeft", ArmL, Keys((0f, X(-20f)), (0.35f, X(40f)), (0.45f, X(-95f)), (0.7f, X(-95f)), (1f, X(-20f))));
        jabLeft.Euler(Chest, Keys((0f, Vector3.Zero), (0.45f, new Vector3(0f, 25f, 0f)), (1f, Vector3.Zero)));
        jabLeft.Event(0.4f, "QuickJab", 1);

        var uppercut = Blow("Uppercut", ArmR, Keys((0f, X(20f)), (0.35f, X(30f)), (0.5f, X(-170f)), (0.75f, X(-170f)), (1f, X(0f))));
        uppercut.Position(Hips, Keys((0f, HipsRest), (0.3f, HipsRest - new Vector3(0f, 0.6f, 0f)), (0.5f, HipsRest + new Vector3(0f, 0.5f, 0f)), (1f, HipsRest)));
        uppercut.Event(0.45f, "Punch");
        uppercut.Event(0.45f, "VorrithBlades");

        var flipKick = Blow("FlipKick", LegR, Keys((0f, X(0f)), (0.3f, X(30f)), (0.5f, X(-110f)), (0.7f, X(-110f)), (1f, X(0f))));
        flipKick.Euler(Hips, Keys((0f, X(0f)), (0.5f, X(15f)), (1f, X(0f))));
        flipKick.Euler(ArmL, Keys((0f, X(0f)), (0.5f, new Vector3(0f, 0f, -60f)), (1f, X(0f))));
        // The glow starts as the leg swings up, so it trails the whole kick.
        flipKick.Event(0.3f, "FlipKickGlow");

        var flyingPunch = Blow("FlyingPunch", ArmR, Keys((0f, X(-10f)), (0.3f, X(-150f)), (0.55f, X(-90f)), (1f, X(-10f))));
        flyingPunch.Euler(ArmL, Keys((0f, X(-10f)), (0.3f, X(-150f)), (0.55f, X(-90f)), (1f, X(-10f))));
        // The lunge moves only the hips inside the figure and returns to HipsRest, so repeated
        // loops do not carry him away from the hero's own position.
        flyingPunch.Position(Hips, Keys((0f, HipsRest), (0.4f, HipsRest + new Vector3(0f, 1.6f, 0.8f)), (0.6f, HipsRest + new Vector3(0f, 0.4f, 0.8f)), (1f, HipsRest)));
        flyingPunch.Event(0.55f, "Punch");
        flyingPunch.Event(0.55f, "FlyingPunchVorrithBlades");
        return [jabRight, jabLeft, uppercut, flipKick, flyingPunch];
    }

    /// <summary>A normal attack: one limb's keyed swing, the blow landing at 55 %.</summary>
    private static AnimationClip Blow(string name, string limb, Func<float, Vector3> swing)
    {
        var clip = new AnimationClip(name, AttackLength);
        clip.Euler(limb, swing);
        clip.Event(0.55f, "DealDamage");
        return clip;
    }

    private static AnimationClip Slam()
    {
        var clip = new AnimationClip("GroundSlam", PowerLength, loop: false);
        var arms = Keys((0f, X(0f)), (0.4f, X(-175f)), (0.6f, X(-40f)), (1f, X(0f)));
        clip.Euler(ArmL, arms);
        clip.Euler(ArmR, arms);
        // Up 2.5 by 0.4, then down to 0.8 under rest by 0.6. At the event's 0.55 he is three
        // quarters through the drop, 0.025 above rest, so the effect starts as he hits the ground.
        clip.Position(Hips, Keys((0f, HipsRest), (0.4f, HipsRest + new Vector3(0f, 2.5f, 0f)), (0.6f, HipsRest - new Vector3(0f, 0.8f, 0f)), (1f, HipsRest)));
        clip.Event(0.55f, "Brakmor");
        return clip;
    }

    private static AnimationClip Whirl()
    {
        var clip = new AnimationClip("WhirlingStrike", PowerLength, loop: false);
        // After a 30 degree wind-up he spins 750 degrees to 720, two whole turns, which faces the
        // same way as 0 and needs no unwinding. The arms hang from the chest and sweep round with
        // it.
        clip.Euler(Chest, Keys((0f, Vector3.Zero), (0.2f, new Vector3(0f, -30f, 0f)), (0.8f, new Vector3(0f, 720f, 0f)), (1f, new Vector3(0f, 720f, 0f))));
        clip.Euler(ArmL, _ => new Vector3(0f, 0f, -85f));
        clip.Euler(ArmR, _ => new Vector3(0f, 0f, 85f));
        clip.Event(0.15f, "Halvex");
        clip.Event(0.5f, "HalvexAttacking");
        return clip;
    }

    private static AnimationClip Beam()
    {
        var clip = new AnimationClip("HeroBeam", PowerLength, loop: false);
        var arms = Keys((0f, X(0f)), (0.3f, X(-90f)), (0.85f, X(-90f)), (1f, X(0f)));
        clip.Euler(ArmL, arms);
        clip.Euler(ArmR, arms);
        clip.Euler(Chest, Keys((0f, X(0f)), (0.25f, X(-12f)), (0.35f, X(8f)), (0.85f, X(8f)), (1f, X(0f))));
        // Fires just as the arms come level; they stay there until 0.85.
        clip.Event(0.3f, "VorrithRay");
        return clip;
    }

    /// <summary>
    /// He stands on the roof set behind his start, crouches, leaps out over the edge, drops into the arena and lands
    /// in a crouch on his own spot, with the slam's shockwave for dust. The figure's hips carry him, so the hero
    /// himself never moves; the events tell the director when the set may go.
    /// </summary>
    private static AnimationClip RoofJump()
    {
        // In the figure's own measures: the roof's deck, and his spot on it behind his start.
        var roof = ((ArenaRoofSet.RoofHeight + 0.2f) / HeroFigure.Scale) + HipsRest.Y;
        // The figure is scaled by 1.5, so world distances are divided by it: 18 behind the start
        // becomes -12, and the deck's top at 12.2 puts the hips at about 11.33, which is 17 in the
        // world.
        var back = -ArenaRoofSet.BehindStart / HeroFigure.Scale;
        var clip = new AnimationClip("RoofJump", IntroLength, loop: false);
        // The 0.46 key carries him over the parapet: his hips are 20.75 up in the world, 12.6
        // behind his start, and the parapet tops out at 13.4. Check these keys again if the roof
        // is resized or moved.
        clip.Position(Hips, Keys(
            (0f, new Vector3(0f, roof, back)),
            (0.28f, new Vector3(0f, roof, back)),
            (0.36f, new Vector3(0f, roof - 0.7f, back)),
            (0.46f, new Vector3(0f, roof + 2.5f, back * 0.7f)),
            (0.56f, new Vector3(0f, roof + 1.2f, back * 0.45f)),
            (0.66f, new Vector3(0f, roof * 0.65f, back * 0.25f)),
            (0.74f, new Vector3(0f, roof * 0.28f, back * 0.07f)),
            (0.78f, HipsRest - new Vector3(0f, 1f, 0f)),
            (0.9f, HipsRest),
            (1f, HipsRest)));
        clip.Euler(Hips, Keys((0f, X(0f)), (0.36f, X(22f)), (0.46f, X(-12f)), (0.7f, X(6f)), (0.78f, X(18f)), (0.9f, X(0f))));
        var arms = Keys((0f, X(0f)), (0.28f, X(0f)), (0.36f, X(45f)), (0.46f, X(-170f)), (0.74f, X(-120f)), (0.78f, X(-40f)), (0.9f, X(0f)));
        clip.Euler(ArmL, arms);
        clip.Euler(ArmR, arms);
        var legs = Keys((0f, X(0f)), (0.28f, X(0f)), (0.36f, X(-35f)), (0.5f, X(-75f)), (0.72f, X(-15f)), (0.78f, X(-55f)), (0.9f, X(0f)));
        clip.Euler(LegL, legs);
        clip.Euler(LegR, legs);
        clip.Euler(Cape, Keys((0f, X(0f)), (0.46f, X(-10f)), (0.6f, X(-55f)), (0.76f, X(-65f)), (0.9f, X(0f))));
        // The events follow the keys above: the deepest crouch, the top of the leap and the
        // touchdown. Move a key and its event together.
        clip.Event(0.36f, "TriggerRoofJump");
        clip.Event(0.46f, "TriggerRoofDrop");
        clip.Event(0.78f, "TriggerRoofJumpLand");
        clip.Event(0.78f, "TriggerLandSmoke");
        // Comes before the end of the clip, so it is sent before the state's exit to idle at 1.
        clip.Event(0.97f, "TutorialIntroFinished");
        return clip;
    }

    private static AnimationClip Death()
    {
        var clip = new AnimationClip("Death", DeathLength, loop: false);
        // Every part hangs from the hips, so tipping them back lays the whole body down; the last
        // 3 degrees back are a small settling after the fall.
        clip.Euler(Hips, Keys((0f, X(0f)), (0.2f, X(12f)), (0.8f, X(-85f)), (1f, X(-82f))));
        clip.Position(Hips, Keys((0f, HipsRest), (0.8f, new Vector3(0f, 1.1f, -0.5f)), (1f, new Vector3(0f, 1f, -0.5f))));
        clip.Euler(ArmL, Keys((0f, X(0f)), (0.8f, new Vector3(-150f, 0f, -30f))));
        clip.Euler(ArmR, Keys((0f, X(0f)), (0.8f, new Vector3(-150f, 0f, 30f))));
        clip.Euler(Head, Keys((0f, X(0f)), (0.9f, X(-20f))));
        return clip;
    }
}
