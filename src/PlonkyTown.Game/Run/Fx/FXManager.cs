/*
 * Builds one pool per kind of effect, shot and pickup from the templates set on the component, and
 * hands out objects from them. Awake creates the pools and Start fills them, so the getters work
 * only once Awake has run. A getter moves an object to its pool's live list and switches it on;
 * pickups and shots are also cleared of their last use on the way out. The per-frame step then
 * retires what has finished, been collected or gone off, and a retired object waits as spent until
 * a later getter takes it again.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>
/// Owner of every short-lived thing of a run: explosions, puffs, dust, rubble, fountains, the military's shots and
/// the pickups. Each kind has a pool; nothing is destroyed, only switched off and reused.
/// </summary>
public sealed partial class FXManager : Component, IUpdatable
{
    /// <summary>
    /// The templates must be set before Awake, which hands them to the pools once. Fill skips a
    /// missing template, so its absence shows only when a getter finds the pool empty and throws.
    /// </summary>
    public SceneObject? carExplosionPrefab;
    public SceneObject? attackParticlesPrefab;
    public SceneObject? missileExplosionPrefab;
    public SceneObject? missilePrefab;
    public SceneObject? rocketPrefab;
    public SceneObject? rocketExplosionPrefab;
    public SceneObject? bombPrefab;
    public SceneObject? nukePrefab;
    public SceneObject? nukeExplosionPrefab;
    public SceneObject? fallingBuildingPrefab;
    public SceneObject? bigExplosionPrefab;
    public SceneObject? fountainPrefab;
    public SceneObject? moneyPrefab;
    public SceneObject? juicePrefab;
    public SceneObject? pumpkinPrefab;
    /// <summary>
    /// Variants of a heap. Filling makes copies of each, and the pool then reuses a random spent
    /// one, so the ruins differ.
    /// </summary>
    public SceneObject?[] rubblePrefab = [];

    /// <summary>
    /// Most dust clouds at once, and below most blasts: a nuke can fell a whole tile, and beyond these the oldest
    /// effect of the kind starts over where the newest is wanted, so a run never makes another one. All are made
    /// before the first run.
    /// </summary>
    public const int DustLimit = 48;

    public const int BigExplosionLimit = 16;

    public const int CarExplosionLimit = 32;

    /// <summary>
    /// Holds for the missile and the rocket blasts separately; bombs share the rocket pool. With 12
    /// rocket blasts live, the 13th switches off the oldest and takes it over.
    /// </summary>
    public const int ShotExplosionLimit = 12;

    /// <summary>Rubble lies where a building fell until its tile is dropped; a nuke's tile can hold a hundred heaps.</summary>
    public const int RubbleLimit = 128;

    /// <summary>The camera the shake moves.</summary>
    public Camera? gameCamera;

    /// <summary>A shake runs.</summary>
    public bool shaking;

    /// <summary>
    /// Uses the template's own effect component and adds a plain one only where there is none.
    /// </summary>
    private static readonly Func<SceneObject, FXControl> EffectOf = o => o.GetComponent<FXControl>() ?? o.AddComponent<FXControl>();

    /// <summary>
    /// Null until Awake has run, despite the declared types.
    /// </summary>
    private FxPool<FXControl> carExplosions = null!;
    private FxPool<FXControl> attackParticles = null!;
    private FxPool<FXControl> missileExplosions = null!;
    private FxPool<FXControl> rocketExplosions = null!;
    private FxPool<FXControl> nukeExplosions = null!;
    private FxPool<FallingBuildingParticle> fallingBuildings = null!;
    private FxPool<FXControl> bigExplosions = null!;
    private FxPool<RubbleHeap> rubbles = null!;
    private FxPool<FXControl> fountains = null!;
    private FxPool<Coin> coins = null!;
    private FxPool<RampageJuice> juices = null!;
    private FxPool<Pumpkin> pumpkins = null!;
    private FxPool<Missile> missiles = null!;
    private FxPool<Rocket> rockets = null!;
    private FxPool<CarpetBomb> bombs = null!;
    private FxPool<Nuke> nukes = null!;

    /// <summary>
    /// Kept in the current game session rather than in a static field, so it is looked up at each
    /// read.
    /// </summary>
    public static FXManager? Instance { get => GameSession.Current.Find<FXManager>(); private set => GameSession.Current.Put(value); }

    public FxPool<FXControl> CarExplosions => carExplosions;

    public FxPool<FXControl> AttackParticles => attackParticles;

    public FxPool<FXControl> MissileExplosions => missileExplosions;

    public FxPool<FXControl> RocketExplosions => rocketExplosions;

    public FxPool<FXControl> NukeExplosions => nukeExplosions;

    public FxPool<FallingBuildingParticle> FallingBuildings => fallingBuildings;

    public FxPool<FXControl> BigExplosions => bigExplosions;

    public FxPool<RubbleHeap> Rubbles => rubbles;

    public FxPool<FXControl> Fountains => fountains;

    public FxPool<Coin> Coins => coins;

    public FxPool<RampageJuice> Juices => juices;

    public FxPool<Pumpkin> Pumpkins => pumpkins;

    public FxPool<Missile> Missiles => missiles;

    public FxPool<Rocket> Rockets => rockets;

    public FxPool<CarpetBomb> Bombs => bombs;

    public FxPool<Nuke> Nukes => nukes;

    /// <summary>
    /// Uses Take instead of Get, because Get would switch the effect on before its sound could be
    /// set.
    /// </summary>
    public SceneObject GetCarExplosion(bool withSound)
    {
        var effect = carExplosions.Take();

        // Before it is switched on, so that its sound plays on appearing only when asked for.
        if (effect.GetComponent<AudioClipOnAwake>() is { } sound)
        {
            // Written for false as well as true, since a reused effect still carries the setting
            // of its last use.
            sound.Enabled = withSound;
        }

        effect.SceneObject.SetActive(true);
        return effect.SceneObject;
    }

    public SceneObject GetAttackParticle(bool withSound)
    {
        var effect = attackParticles.Take();
        if (effect.GetComponent<RandomAudioClipOnAwake>() is { } sound)
        {
            sound.Enabled = withSound;
        }

        effect.SceneObject.SetActive(true);
        return effect.SceneObject;
    }

    /// <summary>
    /// Comes back already switched on and still where it was last used; the caller has to place it.
    /// </summary>
    public SceneObject GetMissileExplosion() => missileExplosions.Get().SceneObject;

    public SceneObject GetRocketExplosion() => rocketExplosions.Get().SceneObject;

    public SceneObject GetNukeExplosion() => nukeExplosions.Get().SceneObject;

    public SceneObject GetBigExplosion() => bigExplosions.Get().SceneObject;

    /// <summary>
    /// When all 128 heaps are live, the one lying longest vanishes from its place and is returned
    /// here.
    /// </summary>
    public SceneObject GetRubble() => rubbles.Get().SceneObject;

    public SceneObject GetFountain() => fountains.Get().SceneObject;

    public FallingBuildingParticle GetFallingBuildingParticles() => fallingBuildings.Get();

    public Coin GetMoney() => Fresh(coins.Get());

    public RampageJuice GetJuice() => Fresh(juices.Get());

    public Pumpkin GetPumpkin() => Fresh(pumpkins.Get());

    /// <summary>
    /// Reset but without a path: the caller still has to give it start, target and damage through
    /// SetUpMissile.
    /// </summary>
    public Missile GetMissile() => Launched(missiles);

    public Rocket GetRocket() => Launched(rockets);

    public CarpetBomb GetBomb() => Launched(bombs);

    public Nuke GetNuke() => Launched(nukes);

    /// <summary>
    /// Also works for a coin that was already collected: the pool files it as spent only once.
    /// </summary>
    public void RecycleCoin(Coin coin) => coins.Recycle(coin);

    public void RecycleJuice(RampageJuice juice) => juices.Recycle(juice);

    public void RecyclePumpkin(Pumpkin pumpkin) => pumpkins.Recycle(pumpkin);

    /// <summary>
    /// Takes the object GetRubble returned and finds its heap again; an object without one is left
    /// alone.
    /// </summary>
    public void ClearRubble(SceneObject rubble)
    {
        if (rubble.GetComponent<RubbleHeap>() is { } heap)
        {
            rubbles.Recycle(heap);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        carExplosions = new FxPool<FXControl>(Transform, [carExplosionPrefab], false, EffectOf, CarExplosionLimit, CarExplosionLimit);
        attackParticles = new FxPool<FXControl>(Transform, [attackParticlesPrefab], false, EffectOf);
        missileExplosions = new FxPool<FXControl>(Transform, [missileExplosionPrefab], false, EffectOf, limit: ShotExplosionLimit);
        rocketExplosions = new FxPool<FXControl>(Transform, [rocketExplosionPrefab], false, EffectOf, limit: ShotExplosionLimit);
        nukeExplosions = new FxPool<FXControl>(Transform, [nukeExplosionPrefab], false, EffectOf);
        // Needs rather than OrAdd: a template lacking the dust component throws on the first copy
        // instead of getting a blank one.
        fallingBuildings = new FxPool<FallingBuildingParticle>(Transform, [fallingBuildingPrefab], false, Needs<FallingBuildingParticle>, DustLimit, DustLimit);
        bigExplosions = new FxPool<FXControl>(Transform, [bigExplosionPrefab], false, EffectOf, BigExplosionLimit, BigExplosionLimit);
        rubbles = new FxPool<RubbleHeap>(Transform, rubblePrefab, true, OrAdd<RubbleHeap>, RubbleLimit, RubbleLimit);
        fountains = new FxPool<FXControl>(Transform, [fountainPrefab], true, EffectOf);
        // The 64 is only room in the lists, not a limit: with no spent coin left, the pool makes
        // another.
        coins = new FxPool<Coin>(Transform, [moneyPrefab], true, OrAdd<Coin>, 64);
        juices = new FxPool<RampageJuice>(Transform, [juicePrefab], true, OrAdd<RampageJuice>, 32);
        pumpkins = new FxPool<Pumpkin>(Transform, [pumpkinPrefab], true, OrAdd<Pumpkin>, 64);
        missiles = new FxPool<Missile>(Transform, [missilePrefab], false, OrAdd<Missile>);
        rockets = new FxPool<Rocket>(Transform, [rocketPrefab], false, OrAdd<Rocket>);
        bombs = new FxPool<CarpetBomb>(Transform, [bombPrefab], false, OrAdd<CarpetBomb>);
        nukes = new FxPool<Nuke>(Transform, [nukePrefab], false, OrAdd<Nuke>);
    }

    // The common kinds are made before the first run, so that play creates nothing.
    protected override void Start()
    {
        // Fill does not check the pool's limit, so the counts here must stay within it.
        carExplosions.Fill(CarExplosionLimit);
        attackParticles.Fill(5);
        missileExplosions.Fill(ShotExplosionLimit);
        rocketExplosions.Fill(ShotExplosionLimit);
        nukeExplosions.Fill(5);
        fallingBuildings.Fill(DustLimit);
        coins.Fill(20);
        juices.Fill(10);
        bigExplosions.Fill(BigExplosionLimit);
        // Fill counts per template, so the limit is shared out: 3 variants give 128 / 3 = 42 each,
        // 126 in all. Max avoids dividing by zero when there are no variants.
        rubbles.Fill(RubbleLimit / Math.Max(1, rubblePrefab.Length));
        fountains.Fill(5);
        missiles.Fill(6);
        rockets.Fill(6);
        bombs.Fill(8);
        nukes.Fill(2);
    }

    protected override void OnDestroy()
    {
        // Only the registered manager clears the entry, so destroying an older one leaves its
        // successor in place.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static T OrAdd<T>(SceneObject o)
        where T : Component, new() => o.GetComponent<T>() ?? o.AddComponent<T>();

    private static T Needs<T>(SceneObject o)
        where T : Component =>
        o.GetComponent<T>() ?? throw new InvalidOperationException($"FXManager:: template '{o.Name}' has no {typeof(T).Name}");

    private static T Fresh<T>(T pickup)
        where T : Pickup
    {
        // Collecting leaves this set on the retired pickup; if it stayed, the next step would
        // retire the pickup at once, without the player near.
        pickup.Collected = false;
        // Cuts the tie to the building that placed it last time.
        pickup.holder = null;
        return pickup;
    }

    /// <summary>
    /// Every kind of shot passes through here, so all four start with the same missile sound;
    /// without an audio manager the launch is silent.
    /// </summary>
    private T Launched<T>(FxPool<T> pool)
        where T : Projectile
    {
        var shot = pool.Get();
        shot.Reset();
        var audio = AudioManager.Instance;
        audio?.PlaySound(audio.missileSound, false, 1f);
        return shot;
    }
}
