/*
 * Equips a freshly built monster with the extras that its id, flags and body kind call for. Add is
 * the entry point: it tests the monster, calls one builder per extra and stores the result in a
 * field of the PlayerController or of the attack manager on the rig's holder. Builders attach
 * their objects under the monster, except the demon's fire and the trail piece, which are detached
 * templates. The fire ring, rampage flames, frost, death burst and whirlpool are left inactive.
 * Add reads flags and rig parts, so both must be complete before it is called.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.Monster;
using ID = PlonkyTown.Game.Run.Monster.CharacterIDs;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>
/// The special objects a monster carries: a fire ring, rampage flames, a spinning part, frost, a death burst, the
/// abduction point, the demon's fire, the whirlpool, the saucer's controller, ribbons and trail pieces.
/// </summary>
public static partial class MonsterSpecials
{
    /// <summary>
    /// Expects the flags to be copied from the roster row already, because the branches below test
    /// them. Some extras depend on a flag and others on the id or the body kind, so a new monster
    /// may need an entry in these conditions as well as a row in the table.
    /// </summary>
    public static void Add(MonsterRig rig, PlayerController monster)
    {
        var root = monster.SceneObject;
        var id = rig.Entry.Id;
        // The ring is chosen by id, with no roster flag behind it. Another monster gets one only
        // by being named here.
        if (id is ID.Demon or ID.DragonFire or ID.Gorvanth or ID.Ozzo)
        {
            monster.fireRing = FireRing(rig, root.Transform);
        }

        if (monster.meteorShowerRampage)
        {
            monster.dragonRampageObj = [RampageFlames(rig)];
            monster.meteorControl = MeteorRig.Add(rig, monster);
        }

        if (monster.spinOnRampage)
        {
            // A part registered as Spin wins, so that only this part turns. Without one the head
            // is used.
            monster.spinObject = rig.Named.TryGetValue("Spin", out var spin) ? spin : rig.Head;
        }

        if (monster.useFrostAttack)
        {
            monster.frostParticles = Frost(root.Transform);
        }

        if (monster.explodesOnDeath)
        {
            monster.deathParticle = DeathBurst(rig, root.Transform);
        }

        if (id == ID.Ufo)
        {
            Saucer(rig, monster);
        }

        // RosterTemplates.Model adds this component to the holder before it calls Add. Without it
        // the result is null, and the demon and water dragon branches below would throw.
        var attacks = rig.Holder.SceneObject.GetComponent<CharacterAttackParitcleManager>()!;
        if (id == ID.Demon)
        {
            attacks.demonFire = DemonFireTemplate(rig);
            attacks.demonEmmiter = rig.HandL;
        }

        if (id == ID.DragonWater)
        {
            attacks.dragonWhirlpool = Whirlpool(rig, root.Transform);
        }

        if (monster.spawnsTrail)
        {
            monster.trailPrefab = TrailPiece(rig);
            // The emitter sits 2 units behind the root and 0.15 above it, so pieces start at the
            // monster's back and close to the ground.
            monster.trailEmmiter = rig.Point("TrailEmitter", root.Transform, new Vector3(0f, 0.15f, -2f));
        }

        // Assigned for every monster. Those without ribbons get an empty array, so a loop over the
        // field needs no null check.
        monster.trailEmmiters = Ribbons(rig);
    }

    /// <summary>A ring of flames round the feet, shown while the rampage lasts.</summary>
    private static SceneObject FireRing(MonsterRig rig, Transform parent)
    {
        var ring = rig.Part("FireRing", parent, new Vector3(0f, 0.6f, 0f), b =>
        {
            b.Torus(Vector3.Zero, 13f, 0.9f, new Color(1f, 0.45f, 0.1f, 1f), 24, 6);
            // The flames stand 30 degrees apart on the radius of the torus, 13. For i = 4 the
            // angle is 120 degrees, the colour is the yellow one and the size is 3 + 1 * 1.2 =
            // 4.2. Colours repeat every 2 flames and sizes every 3, so the pattern repeats every 6
            // and closes without a seam at 12.
            for (var i = 0; i < 12; i++)
            {
                var angle = i * MathF.Tau / 12f;
                var colour = i % 2 == 0 ? new Color(1f, 0.78f, 0.15f, 1f) : new Color(1f, 0.35f, 0.08f, 1f);
                b.Cone(new Vector3(MathF.Cos(angle) * 13f, 0f, MathF.Sin(angle) * 13f), 1.6f, 3f + ((i % 3) * 1.2f), colour, 5);
            }
        });
        ring.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shaders.UnlitTint, rig.Entry.Id + "FireRing");
        // Hidden in the template, so the ring stays out of sight until something activates it.
        ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }

    /// <summary>Flames licking from the dragon's jaws, only during a rampage.</summary>
    private static SceneObject RampageFlames(MonsterRig rig)
    {
        // A rig without a mouth gets the flames at the holder instead. The layer is copied from
        // the holder explicitly.
        var flames = new SceneObject("RampageFlames", rig.Mouth ?? rig.Holder) { Layer = rig.Holder.SceneObject.Layer };
        var fire = flames.AddComponent<ParticleSystem>();
        // At 40 particles a second and a lifetime of at most 0.6 seconds about 24 are alive at
        // once, well below the cap of 60. Raising the rate or the lifetime much further would make
        // the cap cut the stream.
        fire.EmissionRate = 40f;
        fire.MaxParticles = 60;
        fire.StartLifetime = new FloatRange(0.3f, 0.6f);
        fire.StartSpeed = new FloatRange(10f, 16f);
        fire.StartSize = new FloatRange(1.2f, 2.4f);
        fire.StartColor = new ColorRange(rig.Accent, new Color(1f, 0.5f, 0.1f, 1f));
        fire.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        fire.SizeOverLifetime = Curve.Linear(1f, 2.2f);
        // World space leaves flames where they were emitted, so they trail behind a moving head
        // instead of turning with it.
        fire.SimulationSpace = ParticleSimulationSpace.World;
        fire.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 18f, Radius = 0.6f };
        fire.Material = new Material(Shaders.Particle, rig.Entry.Id + "Flames");
        flames.SetActive(false);
        return flames;
    }

    /// <summary>Icy flakes that settle over a building the monster hits; each attack plays a copy.</summary>
    private static ParticleSystem Frost(Transform parent)
    {
        var holder = new SceneObject("FrostParticles", parent);
        var frost = holder.AddComponent<ParticleSystem>();
        // Together with the inactive holder this keeps the template itself silent. A copy has to
        // be activated and played explicitly.
        frost.PlayOnEnable = false;
        frost.Looping = false;
        frost.Duration = 1.2f;
        // One run emits about 60 * 1.2 = 72 flakes, which fits under the cap of 90. A longer
        // duration or a higher rate needs a higher cap.
        frost.EmissionRate = 60f;
        frost.MaxParticles = 90;
        frost.StartLifetime = new FloatRange(0.8f, 1.4f);
        frost.StartSpeed = new FloatRange(0.5f, 2f);
        frost.StartSize = new FloatRange(0.8f, 1.8f);
        frost.StartColor = new ColorRange(new Color(0.85f, 0.95f, 1f, 0.9f), new Color(0.55f, 0.8f, 1f, 0.9f));
        frost.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        frost.SimulationSpace = ParticleSimulationSpace.World;
        frost.Material = new Material(Shaders.Particle, "Frost");
        holder.SetActive(false);
        return frost;
    }

    /// <summary>A burst of chunks in the monster's colours, for those that pop instead of falling.</summary>
    private static SceneObject DeathBurst(MonsterRig rig, Transform parent)
    {
        var holder = new SceneObject("DeathParticle", parent);
        holder.Transform.LocalPosition = new Vector3(0f, 8f, 0f);
        var burst = holder.AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.Duration = 2f;
        // Nothing is emitted continuously: all 70 chunks come from the single burst at time 0, and
        // the cap of 80 leaves room for them.
        burst.EmissionRate = 0f;
        burst.Bursts = [new ParticleBurst(0f, 70)];
        burst.MaxParticles = 80;
        burst.StartLifetime = new FloatRange(1.2f, 2.2f);
        burst.StartSpeed = new FloatRange(12f, 28f);
        burst.StartSize = new FloatRange(1.2f, 3f);
        burst.StartColor = new ColorRange(rig.Primary, rig.Secondary);
        burst.GravityModifier = 2.5f;
        burst.SizeOverLifetime = Curve.Linear(1f, 0.3f);
        // Mesh mode draws each particle as the cube assigned below, so the chunks are solid and
        // use a diffuse shader instead of the particle one.
        burst.RenderMode = ParticleRenderMode.Mesh;
        burst.Mesh = Meshes.Cube();
        burst.SimulationSpace = ParticleSimulationSpace.World;
        burst.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 4f };
        burst.Material = new Material(Shaders.DiffuseTint, rig.Entry.Id + "Burst");
        holder.SetActive(false);
        return holder;
    }

    /// <summary>The saucer: its controller on the model, the beam, and the point cows are beamed up to.</summary>
    private static void Saucer(MonsterRig rig, PlayerController monster)
    {
        // Model, Beam, Saucer and Tilter must already be registered in rig.Named. They are looked
        // up directly, without the fallback that Spin has in Add.
        var model = rig.Named["Model"];
        var ufo = model.SceneObject.AddComponent<UFOController>();
        ufo.beam = rig.Named["Beam"].SceneObject;
        ufo.saucer = rig.Named["Saucer"].SceneObject;
        ufo.tilter = rig.Named["Tilter"].SceneObject;
        ufo.physicsBody = rig.Named["Saucer"].SceneObject.GetComponent<Rigidbody>();
        // Parented to the tilter, so the point cows are drawn to leans with the saucer and stays 2
        // units below it.
        monster.abductionObject = rig.Point("AbductionPoint", rig.Named["Tilter"], new Vector3(0f, -2f, 0f));
    }

    /// <summary>A tumbling cube of fire with smaller cubes rising from it, thrown down in front of the demon.</summary>
    private static DemonFire DemonFireTemplate(MonsterRig rig)
    {
        var root = SceneObject.CreateDetached("DemonFire");
        var fire = root.AddComponent<DemonFire>();
        fire.destroyOnLanding = true;
        var material = new Material(Shaders.UnlitTint, "DemonFire");
        var cube = new MeshBuilder().Box(Vector3.Zero, new Vector3(3f, 3f, 3f), new Color(1f, 0.42f, 0.08f, 1f)).Build("DemonFireCube");
        var small = new MeshBuilder().Box(Vector3.Zero, new Vector3(1.4f, 1.4f, 1.4f), rig.Accent).Build("DemonFireSpark");
        // The six cubes share one material and the five sparks share one mesh, so editing either
        // changes them all. The sparks start at the centre, hidden inside the main cube because
        // 1.4 is smaller than 3.
        fire.mainCube = Cube("MainCube", root.Transform, cube, material);
        var sparks = new SceneObject[5];
        for (var i = 0; i < sparks.Length; i++)
        {
            sparks[i] = Cube("Spark" + i, root.Transform, small, material);
        }

        fire.smallCubes = sparks;
        return fire;
    }

    /// <summary>
    /// Creates a child that draws the given mesh. Mesh and material are assigned as they are, so
    /// callers can share them between cubes.
    /// </summary>
    private static SceneObject Cube(string name, Transform parent, Mesh mesh, Material material)
    {
        var cube = new SceneObject(name, parent);
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return cube;
    }

    /// <summary>A swirling ring of water that spins up where the water dragon strikes, then hides again.</summary>
    private static SceneObject Whirlpool(MonsterRig rig, Transform parent)
    {
        var pool = rig.Part("Whirlpool", parent, Vector3.Zero, b =>
        {
            b.Torus(new Vector3(0f, 0.5f, 14f), 6f, 1.2f, new Color(0.45f, 0.85f, 1f, 1f), 20, 6);
            b.Torus(new Vector3(0f, 3f, 14f), 4f, 0.9f, new Color(0.7f, 0.95f, 1f, 1f), 16, 6);
            b.Torus(new Vector3(0f, 5.5f, 14f), 2.2f, 0.6f, Color.White, 12, 6);
        });
        pool.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shaders.UnlitTint, "Whirlpool");
        // The pool widens steadily while its height rises and falls: the scale is (0.3, 0.4, 0.3)
        // at t = 0, (0.8, 1.2, 0.8) at t = 0.5 and (1.3, 0.4, 1.3) at t = 1. The rings lie 14
        // units ahead of the pivot, so scaling also carries them forward, from 14 * 0.3 = 4.2 to
        // 14 * 1.3 = 18.2.
        var spin = new AnimationClip("Whirl", 1.2f, loop: false)
            .Scale("", t => new Vector3(0.3f + t, 0.4f + (0.8f * MathF.Sin(t * MathF.PI)), 0.3f + t));
        var controller = new AnimatorController("Whirlpool");
        var whirl = controller.AddState("Whirl", spin);
        whirl.AddBehaviour(new AnimationStateExit { ExitBehaviour = AnimationStateExit.Behaviour.Disable });
        // The Disable behaviour acts when Whirl is left, so there must be a state to leave for.
        // Done has no clip and is entered without a blend once Whirl has played to its end.
        whirl.AddTransition(controller.AddState("Done", null), 0f).AtExitTime(1f);
        controller.DefaultState = whirl;
        pool.SceneObject.AddComponent<Animator>().Controller = controller;
        pool.SceneObject.SetActive(false);
        return pool.SceneObject;
    }

    /// <summary>A slime blot (or a muddy footprint) that shrinks away behind the monster.</summary>
    private static TrailParticle TrailPiece(MonsterRig rig)
    {
        var root = SceneObject.CreateDetached(rig.Entry.Id + "TrailPiece");
        var piece = root.AddComponent<TrailParticle>();
        piece.lifeTime = 3f;
        var renderer = root.AddComponent<MeshRenderer>();
        // Two-footed heavy and humanoid bodies leave a footprint, the rest a blot. Among the
        // roster's trail makers Mudman gets the footprint, while Slime and Sandworm get the blot.
        var footprint = rig.Entry.Body is BodyKind.Brute or BodyKind.Humanoid;
        var b = new MeshBuilder();
        if (footprint)
        {
            b.Box(new Vector3(0f, 0.05f, 0f), new Vector3(3f, 0.1f, 4.4f), MonsterRig.Shade(rig.Primary, 0.55f));
            // Three toes at x = -1.1, 0 and 1.1, placed in front of the sole and slightly darker
            // than it.
            for (var i = -1; i <= 1; i++)
            {
                b.Box(new Vector3(i * 1.1f, 0.05f, 2.9f), new Vector3(0.8f, 0.1f, 1f), MonsterRig.Shade(rig.Primary, 0.5f));
            }
        }
        else
        {
            b.Cylinder(new Vector3(0f, 0.06f, 0f), 3f, 0.12f, MonsterRig.Shade(rig.Primary, 0.9f), 10);
            b.Cylinder(new Vector3(2.4f, 0.06f, 1.6f), 1.2f, 0.12f, MonsterRig.Shade(rig.Primary, 0.9f), 8);
            // This lighter spot overlaps the main disc, so it is made thicker: its top lies at
            // 0.14 instead of 0.12, which keeps the two surfaces from coinciding and flickering.
            b.Cylinder(new Vector3(-1.8f, 0.07f, -2f), 0.9f, 0.14f, MonsterRig.Shade(rig.Primary, 1.1f), 8);
        }

        renderer.Mesh = b.Build(rig.Entry.Id + "TrailPiece");
        // The piece uses the body's own material object. Its shades come from the mesh colours, so
        // no second material is needed.
        renderer.SharedMaterial = rig.Material;
        renderer.CastShadows = false;
        return piece;
    }

    /// <summary>Ribbons from the wing tips, the saucer's rim or the reaper's blade, drawn while rampaging.</summary>
    private static TrailEmitter[] Ribbons(MonsterRig rig)
    {
        // The first matching case wins: a winged body with a scythe gets ribbons from its wings
        // only.
        var points = new List<Transform>();
        if (rig.Entry.Body == BodyKind.Winged)
        {
            AddTip(rig, points, "Hips/WingL", new Vector3(-10f, 0f, 0f));
            AddTip(rig, points, "Hips/WingR", new Vector3(10f, 0f, 0f));
        }
        else if (rig.Entry.Body == BodyKind.Saucer)
        {
            // A saucer rig must provide both hand points. A null would pass here and fail only in
            // the loop below, when its SceneObject is read.
            points.Add(rig.HandL!);
            points.Add(rig.HandR!);
        }
        else if (rig.Look.Has(MonsterFeature.Scythe) && rig.HandR is not null)
        {
            points.Add(rig.HandR);
        }

        if (points.Count == 0)
        {
            return [];
        }

        var material = new Material(Shaders.Ribbon, rig.Entry.Id + "Ribbon") { Color = MonsterFeatures.Glowing(rig) };
        var emitters = new TrailEmitter[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            // Each point gets its own emitter, but all of them share one material, so a colour
            // change reaches every ribbon of this monster.
            var emitter = points[i].SceneObject.AddComponent<TrailEmitter>();
            emitter.material = material;
            emitter.width = 1.6f;
            emitter.decayTime = 0.8f;
            emitter.roughness = 1;
            emitters[i] = emitter;
        }

        return emitters;
    }

    private static void AddTip(MonsterRig rig, List<Transform> points, string path, Vector3 at)
    {
        var wing = rig.Holder.Find(path);
        // A missing wing is skipped, so a winged monster can end up with one ribbon, or with none
        // and then an empty array.
        if (wing is not null)
        {
            points.Add(rig.Point("RibbonTip", wing, at));
        }
    }
}
