/*
 * Builds the effect, projectile and pickup templates and wires them into an FXManager.
 * AddManager() first calls Templates(), which fills the registry once, and then fetches the
 * templates by name into the manager's fields. The small builders below make detached objects, and
 * Register() stores them under the prefix plus the object's own name. That name is the only link
 * between the two halves, so a template renamed in one place must be renamed in the other.
 */
using System.Numerics;
using PlonkyTown.Engine.Audio.Synth;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Sound;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.Game.Authoring.Fx;

/// <summary>
/// The effect manager of the game scene and every template it pools: explosions, puffs, building dust, rubble,
/// fountain spray, the four shots and the three pickups. Templates are built once per game and shared by loads.
/// </summary>
public static class FxAuthoring
{
    public const string Prefix = "Fx/";

    /// <summary>Rubble heap variants.</summary>
    public const int RubbleKinds = 4;

    /// <summary>The manager under <paramref name="parent"/>, its templates set; coins wear <paramref name="coinMaterial"/>.</summary>
    public static FXManager AddManager(TemplateRegistry templates, Transform parent, Camera? gameCamera, Material? coinMaterial)
    {
        // The same registry that was passed in, now sure to hold the templates read below.
        var set = Templates(templates, coinMaterial);
        // Its templates are set before it wakes, as an editor's would be.
        var holder = new SceneObject("FXManager", parent);
        holder.SetActive(false);
        var fx = holder.AddComponent<FXManager>();
        fx.gameCamera = gameCamera;
        fx.carExplosionPrefab = set.Get(Prefix + "CarExplosion");
        fx.attackParticlesPrefab = set.Get(Prefix + "AttackParticles");
        fx.missileExplosionPrefab = set.Get(Prefix + "MissileExplosion");
        fx.rocketExplosionPrefab = set.Get(Prefix + "RocketExplosion");
        fx.nukeExplosionPrefab = set.Get(Prefix + "NukeExplosion");
        fx.bigExplosionPrefab = set.Get(Prefix + "BigExplosion");
        fx.fallingBuildingPrefab = set.Get(Prefix + "FallingBuilding");
        fx.fountainPrefab = set.Get(Prefix + "Fountain");
        fx.missilePrefab = set.Get(Prefix + "Missile");
        fx.rocketPrefab = set.Get(Prefix + "Rocket");
        fx.bombPrefab = set.Get(Prefix + "Bomb");
        fx.nukePrefab = set.Get(Prefix + "Nuke");
        fx.moneyPrefab = set.Get(Prefix + "Coin");
        fx.juicePrefab = set.Get(Prefix + "Juice");
        fx.pumpkinPrefab = set.Get(Prefix + "Pumpkin");
        // Index i holds the template named "Rubble" + i; the registering loop uses the same
        // constant, so changing the number of kinds keeps both sides in step.
        fx.rubblePrefab = new SceneObject?[RubbleKinds];
        for (var i = 0; i < RubbleKinds; i++)
        {
            fx.rubblePrefab[i] = set.Get(Prefix + "Rubble" + i);
        }

        holder.SetActive(true);
        return fx;
    }

    /// <summary>Registers the templates on first use; later calls find them.</summary>
    public static TemplateRegistry Templates(TemplateRegistry templates, Material? coinMaterial)
    {
        // The coin stands for the whole set: once it is registered nothing is built again. The
        // coin material of the first call therefore stays in the template, and a different one
        // passed later has no effect.
        if (templates.Contains(Prefix + "Coin"))
        {
            return templates;
        }

        // One kit serves the whole batch, so its materials are shared: altering kit.Model would
        // change rubble, shots, cans, pumpkins and coin edges together.
        var kit = new FxKit();
        Register(templates, Blast(FxParticles.Explosion(kit, "CarExplosion", 1f, 22, 12, 10), SmashSounds.CarExplosion));
        Register(templates, Blast(FxParticles.Explosion(kit, "MissileExplosion", 0.8f, 16, 8, 6), SmashSounds.MissileExplosion));
        Register(templates, Blast(FxParticles.Explosion(kit, "RocketExplosion", 1.1f, 22, 12, 8), SmashSounds.RocketExplosion));
        Register(templates, Blast(FxParticles.Explosion(kit, "BigExplosion", 1.9f, 36, 22, 18), SmashSounds.BigExplosion));
        Register(templates, Blast(FxParticles.NukeBlast(kit, "NukeExplosion"), SmashSounds.NukeExplosion));

        var puff = FxParticles.AttackPuff(kit, "AttackParticles");
        // Gets a set of hit sounds instead of the single clip that Blast() gives, and no
        // FXControl.
        puff.AddComponent<RandomAudioClipOnAwake>().clips = GameSounds.Clips(SmashSounds.AttackHit, HeroSounds.Variations);
        Register(templates, puff);

        Register(templates, FallingBuilding(kit));
        Register(templates, FxParticles.FountainSpray(kit, "Fountain"));
        for (var i = 0; i < RubbleKinds; i++)
        {
            // The seeds are 11, 18, 25 and 32, which give heaps of 38, 30, 34 and 38 blocks. The
            // fixed seeds make the same four heaps on each run.
            Register(templates, Model("Rubble" + i, FxModels.RubbleHeap(11 + (i * 7)), kit.Model));
        }

        Register(templates, Missile(kit));
        // The last argument is where the smoke starts. The models point along +z, so the tail is
        // at negative z: the rocket's nozzle ends at -1.95, just behind this -1.9.
        Register(templates, Shot<Rocket>(kit, "Rocket", FxModels.Rocket(), 0.9f, new Vector3(0f, 0f, -1.9f)));
        Register(templates, Shot<CarpetBomb>(kit, "Bomb", FxModels.Bomb(), 0.8f, new Vector3(0f, 0f, -2f)));
        Register(templates, Shot<Nuke>(kit, "Nuke", FxModels.Nuke(), 1.8f, new Vector3(0f, 0f, -4f)));

        Register(templates, Coin(kit, coinMaterial));
        var juice = Model("Juice", FxModels.JuiceCan(), kit.Model);
        juice.AddComponent<RampageJuice>();
        Register(templates, juice);
        var pumpkin = Model("Pumpkin", FxModels.Pumpkin(), kit.Model);
        pumpkin.AddComponent<Pumpkin>();
        Register(templates, pumpkin);
        return templates;
    }

    private static void Register(TemplateRegistry templates, SceneObject template)
    {
        // Switched off before it is stored, so the template itself doesn't run or show as an
        // effect.
        template.SetActive(false);
        templates.Register(Prefix + template.Name, template);
    }

    /// <summary>
    /// Finishes an explosion by adding its sound and an FXControl to the particle object it is
    /// given, and returns that same object.
    /// </summary>
    private static SceneObject Blast(SceneObject effect, SoundRecipe sound)
    {
        var clip = effect.AddComponent<AudioClipOnAwake>();
        clip.clip = GameSounds.Clip(sound);
        effect.AddComponent<FXControl>();
        return effect;
    }

    private static SceneObject FallingBuilding(FxKit kit)
    {
        var root = SceneObject.CreateDetached("FallingBuilding");
        var dust = root.AddComponent<FallingBuildingParticle>();
        dust.particle1 = FxParticles.DustSheet(kit, root.Transform, "Side");
        dust.particle2 = FxParticles.DustSheet(kit, root.Transform, "Front");

        // The side sheet runs along z; the front one is turned to run along x.
        dust.particle2.Transform.LocalRotation = Transform.FromEuler(0f, 90f, 0f);
        return root;
    }

    /// <summary>
    /// A bare mesh on a detached object. Rubble is registered like this, while the juice and
    /// pumpkin callers add their pickup component to the result first.
    /// </summary>
    private static SceneObject Model(string name, Mesh mesh, Material material)
    {
        var root = SceneObject.CreateDetached(name);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return root;
    }

    private static SceneObject Missile(FxKit kit)
    {
        var root = SceneObject.CreateDetached("Missile");
        // The trail sits on the root itself and the glowing head on a child, unlike Shot(), which
        // gives the smoke a child of its own.
        FxParticles.SmokeTrail(kit, root, 0.9f, new Color(0.85f, 0.85f, 0.85f));
        root.AddComponent<Missile>();
        var head = new SceneObject("Head", root.Transform).AddComponent<MeshRenderer>();
        head.Mesh = FxModels.MissileHead();
        head.SharedMaterial = kit.Glow;
        // The head is drawn as a light, so it should not darken the ground beneath it.
        head.CastShadows = false;
        return root;
    }

    /// <summary>
    /// Shared by the rocket, bomb and nuke, which differ in projectile type, mesh, smoke size and
    /// tail position. The projectile component goes on the root, so moving the root carries the
    /// smoke and the model along.
    /// </summary>
    private static SceneObject Shot<T>(FxKit kit, string name, Mesh mesh, float smoke, Vector3 exhaust)
        where T : Projectile, new()
    {
        var root = SceneObject.CreateDetached(name);
        root.AddComponent<T>();

        // The smoke leaves from the tail, on a child so the model is the first renderer found below the shot.
        var tail = new SceneObject("Exhaust", root.Transform);
        tail.Transform.LocalPosition = exhaust;
        FxParticles.SmokeTrail(kit, tail, smoke, new Color(0.8f, 0.8f, 0.8f));
        var model = new SceneObject("Model", root.Transform).AddComponent<MeshRenderer>();
        model.Mesh = mesh;
        model.SharedMaterial = kit.Model;
        // Only the model child is off; the exhaust stays on. Activating the root is not enough to
        // show the mesh, as this child has to be activated too.
        model.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Edge and faces are separate renderers so that the coin texture's material covers the faces
    /// alone, while the edge keeps its vertex colours.
    /// </summary>
    private static SceneObject Coin(FxKit kit, Material? coinMaterial)
    {
        var root = SceneObject.CreateDetached("Coin");
        root.AddComponent<Coin>();
        var edge = new SceneObject("Edge", root.Transform).AddComponent<MeshRenderer>();
        edge.Mesh = FxModels.CoinEdge();
        edge.SharedMaterial = kit.Model;
        var faces = new SceneObject("Faces", root.Transform).AddComponent<MeshRenderer>();
        faces.Mesh = FxModels.CoinFaces();
        // Without a coin material the faces fall back to the shared model material and show only
        // their white vertex colours, with no star or "x2".
        faces.SharedMaterial = coinMaterial ?? kit.Model;
        // Enlarges the edge and faces together: the face radius of 1.45 becomes about 1.89.
        root.Transform.LocalScale = new Vector3(1.3f);
        return root;
    }
}
