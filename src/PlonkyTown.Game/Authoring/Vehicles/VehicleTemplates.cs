/*
 * Assembles the vehicle templates and hands them to a VehicleManager. The first use of Instance
 * runs the private constructor, which fills the five arrays through MakeTraffic, MakeUnit,
 * MakeHelicopter and MakePlane. These all call Body for the shared root, collider, rigidbody and
 * engine sound, then set what differs by kind. Equip passes on the arrays themselves, so every
 * manager equipped here works from the same template objects and the same two materials.
 */
using System.Numerics;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Audio.Synth;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Sound;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Run.Vehicles;
using static PlonkyTown.Game.Authoring.World.WorldLook;
using static PlonkyTown.Game.Authoring.Vehicles.VehicleModels;
using Shot = PlonkyTown.Game.Run.Vehicles.PlaneVehicle.PlaneShotType;

namespace PlonkyTown.Game.Authoring.Vehicles;

/// <summary>
/// Every vehicle template of the city, built once per process: traffic, the military, the ghost-mode units, the
/// helicopter and the four planes, each with its collider, kinematic body, engine loop, wreck material and the
/// values the spawner reads (speed, score, threat value and window, achievement).
/// </summary>
public sealed class VehicleTemplates
{
    /// <summary>How heavy a wreck is when it is thrown.</summary>
    public const float WreckMass = 3f;

    /// <summary>
    /// Lazy runs the constructor once even if several threads ask first. If the constructor throws,
    /// the exception is kept and thrown again on later access, so one failing template blocks them
    /// all.
    /// </summary>
    private static readonly Lazy<VehicleTemplates> Built = new(() => new VehicleTemplates());

    /// <summary>
    /// One material serves all intact models, since their colours are given to the mesh parts.
    /// Tinting it would change the whole fleet. Both materials are field initialisers, so they
    /// exist before the constructor body calls Body.
    /// </summary>
    private readonly Material model = new(Shaders.Default, "VehicleModel");
    private readonly Material wreck = new(Shaders.Default, "VehicleWreck") { Color = new Color(0.24f, 0.22f, 0.22f, 1f) };

    private VehicleTemplates()
    {
        // The size vectors repeat the mesh dimensions by hand, for example 3 by 5.4 for the
        // Runabout's width and length. Nothing derives one from the other, so a resized mesh needs
        // its collider changed here as well.
        Traffic =
        [
            MakeTraffic("Hatchback", Car("Hatchback", Coral), new Vector3(3.2f, 3f, 6f), 10f, 3_000, VehicleSounds.CarEngine),
            MakeTraffic("Runabout", Car("Runabout", Sky, 5.4f, 3f), new Vector3(3f, 3f, 5.4f), 11f, 3_000, VehicleSounds.CarEngine),
            MakeTraffic("Taxi", Car("Taxi", Mustard), new Vector3(3.2f, 3f, 6f), 10f, 3_000, VehicleSounds.CarEngine),
            MakeTraffic("DeliveryVan", Van("DeliveryVan", Mint, Cream), new Vector3(3.4f, 4f, 7.5f), 9f, 4_000, VehicleSounds.DieselEngine),
            MakeTraffic("Bus", Bus("Bus", Lavender), new Vector3(3.4f, 4.5f, 11f), 8f, 6_000, VehicleSounds.DieselEngine),
            MakeTraffic("IceCreamTruck", IceCreamTruck("IceCreamTruck"), new Vector3(3.4f, 4.5f, 7.5f), 8f, 10_000, VehicleSounds.DieselEngine, AchievementType.SmashIceCreamTrucks),
        ];

        // The callbacks set only what differs from MilitaryVehicle's own defaults, so a value
        // missing here, such as the police car's minThreatValue, comes from that class. The
        // thresholds given rise with the unit's strength: 2, 4, then 6.
        Military =
        [
            MakeUnit("PoliceCar", PoliceCar("PoliceCar"), new Vector3(3.3f, 3.2f, 6.2f), VehicleSounds.CarEngine, u =>
            {
                u.ranged = false;
                u.speed = 14f;
                u.attackSpeed = 26f;
                u.score = 5_000;
                u.achievementType = AchievementType.SmashPoliceCars;
            }),
            MakeUnit("SwatVan", Van("SwatVan", Navy, Ink), new Vector3(3.4f, 4f, 7.5f), VehicleSounds.DieselEngine, u =>
            {
                u.speed = 11f;
                u.attackSpeed = 18f;
                u.minThreatValue = 2f;
                u.score = 8_000;
                u.achievementType = AchievementType.SmashSwatVans;
            }),
            MakeUnit("Tank", Tank("Tank", Army, launcher: false), new Vector3(4f, 3.5f, 7.5f), VehicleSounds.TankEngine, u =>
            {
                u.canTurnOnSpot = true;
                u.speed = 8f;
                u.attackSpeed = 12f;
                u.range = 55f;
                u.minThreatValue = 4f;
                u.score = 15_000;
                u.threatValue = 0.1f;
                u.achievementType = AchievementType.SmashTanks;
            }),
            MakeUnit("RocketLauncher", Tank("RocketLauncher", ArmyDark, launcher: true), new Vector3(4f, 4f, 7.5f), VehicleSounds.TankEngine, u =>
            {
                // It shares the Tank mesh method, but launcher: true swaps turret and gun for the
                // rocket rack. The collider is 4 high, against the tank's 3.5, to allow for the
                // taller load.
                u.shootsRockets = true;
                u.canTurnOnSpot = true;
                u.speed = 8f;
                u.attackSpeed = 10f;
                u.range = 70f;
                u.shotInterval = 3f;
                u.minThreatValue = 6f;
                u.score = 20_000;
                u.threatValue = 0.1f;
            }),
        ];

        // Ghosts are kept out of Military because the manager takes them as a separate list. Their
        // box is 4 high while the dome of the model rises to y = 5, so the top of the ghost lies
        // outside the collider.
        Ghosts =
        [
            MakeUnit("GhostCar", GhostCar("GhostCar", Hex(0xE9E4FF)), new Vector3(3.2f, 4f, 5.6f), VehicleSounds.CarEngine, u =>
            {
                u.isGhost = true;
                u.ranged = false;
                u.score = 6_000;
            }),
            MakeUnit("GhostHearse", GhostCar("GhostHearse", Hex(0xC9F2DA)), new Vector3(3.2f, 4f, 5.6f), VehicleSounds.DieselEngine, u =>
            {
                u.isGhost = true;
                u.score = 8_000;
            }),
        ];

        Helicopters = [MakeHelicopter("Helicopter", Hex(0x3C6E9E))];

        // The number after the two colours is how many loads hang under the wings: none for the
        // Skywriter, two missiles, four bombs, and a single one for the NukePlane, which PlaneBody
        // paints Mustard. It is only visual; the Shot value is what sets shotType.
        Planes =
        [
            MakePlane("Skywriter", Shot.None, Coral, Cream, 0, 4f, 10_000),
            MakePlane("MissilePlane", Shot.Missile, Steel, Navy, 2, 7f, 15_000),
            MakePlane("Bomber", Shot.CarpetBomb, Army, ArmyDark, 4, 9f, 20_000),
            MakePlane("NukePlane", Shot.Nuke, Ink, Mustard, 1, 12f, 50_000),
        ];
    }

    public static VehicleTemplates Instance => Built.Value;

    public NonHostileVehicle[] Traffic { get; }

    public MilitaryVehicle[] Military { get; }

    public MilitaryVehicle[] Ghosts { get; }

    public Helicopter[] Helicopters { get; }

    public PlaneVehicle[] Planes { get; }

    /// <summary>Hands a spawner its template lists.</summary>
    public void Equip(VehicleManager manager)
    {
        // The arrays are assigned, not copied, so replacing an element or editing a template
        // through one manager shows up in all the others.
        manager.nonHostileVehiclePrefabs = Traffic;
        manager.hostileVehiclePrefabs = Military;
        manager.ghostVehiclePrefabs = Ghosts;
        manager.helicopterPrefabs = Helicopters;
        manager.planePrefabs = Planes;
    }

    private NonHostileVehicle MakeTraffic(string name, Mesh mesh, Vector3 size, float speed, int score, SoundRecipe engine, AchievementType achievement = AchievementType.None)
    {
        var car = Body<NonHostileVehicle>(name, mesh, size, GameLayers.NonHostileVehicleLayer, engine, 0.05f);
        car.speed = speed;
        car.score = score;
        car.achievementType = achievement;
        return car;
    }

    private MilitaryVehicle MakeUnit(string name, Mesh mesh, Vector3 size, SoundRecipe engine, Action<MilitaryVehicle> settings)
    {
        var unit = Body<MilitaryVehicle>(name, mesh, size, GameLayers.HostileVehicleLayer, engine, 0.08f);
        // The spawn point sits at the top front edge of the collider, since −Z is forward: the
        // police car's size of 3.3, 3.2, 6.2 gives (0, 3.2, −3.1).
        unit.spawnPoint = Part(unit.Transform, "SpawnPoint", new Vector3(0f, size.Y, -size.Z * 0.5f));
        // Runs last, so a unit's settings override whatever Body and this method have assigned.
        settings(unit);
        return unit;
    }

    private Helicopter MakeHelicopter(string name, Color body)
    {
        // The root gets no mesh of its own, because body and rotor are child objects and the rotor
        // has to turn alone. The box is 9 long and centred, so the end of the tail, which reaches
        // z = 7.4, is outside it.
        var helicopter = Body<Helicopter>(name, null, new Vector3(3f, 3f, 9f), GameLayers.HostileVehicleLayer, VehicleSounds.Rotor, 0.15f);
        Model(helicopter.Transform, "Body", HelicopterBody(name, body), new Vector3(0f, 1.5f, 0f));
        // The mast ends up between y = 2.9 and 3.5 once the body is lifted by 1.5, so a rotor at
        // 3.35 sits on it. Move the two heights together.
        helicopter.rotor = Model(helicopter.Transform, "Rotor", Rotor("Rotor", 11f), new Vector3(0f, 3.35f, 0f));
        helicopter.spawnPoint = Part(helicopter.Transform, "SpawnPoint", new Vector3(0f, 0f, -3f));
        helicopter.speed = 16f;
        helicopter.score = 15_000;
        helicopter.threatValue = 0.1f;
        helicopter.achievementType = AchievementType.SmashHelicopters;
        return helicopter;
    }

    private PlaneVehicle MakePlane(string name, Shot shot, Color body, Color trim, int load, float minThreat, int score)
    {
        // The box is 6 wide while the wings span 14, so the outer wings do not collide.
        var plane = Body<PlaneVehicle>(name, null, new Vector3(6f, 2.5f, 11f), GameLayers.HostileVehicleLayer, VehicleSounds.Propeller, 0.12f);
        Model(plane.Transform, "Body", PlaneBody(name, body, trim, load), new Vector3(0f, 1.2f, 0f));
        // The height must match the body's 1.2, and z = −6.3 puts the propeller 0.1 ahead of the
        // nose tip at −6.2.
        plane.rotor = Model(plane.Transform, "Propeller", Propeller("Propeller"), new Vector3(0f, 1.2f, -6.3f));
        plane.spawnPoint = Part(plane.Transform, "SpawnPoint", new Vector3(0f, 0f, 0f));
        plane.shotType = shot;
        plane.speed = 30f;
        plane.minThreatValue = minThreat;
        plane.score = score;
        plane.threatValue = 0.1f;
        return plane;
    }

    // The root carries the vehicle, its box (standing on y = 0), a kinematic body and its engine loop, off until spawned.
    private T Body<T>(string name, Mesh? mesh, Vector3 size, int layer, SoundRecipe engine, float volume)
        where T : Vehicle, new()
    {
        var root = SceneObject.CreateDetached(name);
        root.Layer = layer;
        if (mesh is not null)
        {
            var renderer = root.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = model;
        }

        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        // A box is placed by its centre, so raising it by half its height puts its underside at y
        // = 0: a height of 3 gives a centre of 1.5.
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = WreckMass;
        // While the body is kinematic, forces do not move it and its mass has no effect. WreckMass
        // matters only once this is switched off.
        body.IsKinematic = true;
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = GameSounds.Clip(engine);
        audio.Loop = true;
        audio.Volume = volume;
        audio.Enabled = false;
        var vehicle = root.AddComponent<T>();
        vehicle.boxCollider = box;
        vehicle.body = body;
        vehicle.audioSource = audio;
        // Only a reference is stored here; the renderers keep the normal material until something
        // swaps it.
        vehicle.darkMaterial = wreck;
        return vehicle;
    }

    /// <summary>
    /// Adds a visible child at an offset from its parent and returns it, so that the caller can
    /// keep a moving part such as the rotor.
    /// </summary>
    private SceneObject Model(Transform parent, string name, Mesh mesh, Vector3 at)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = model;
        return part;
    }

    /// <summary>
    /// An empty child without a renderer: it marks a position that follows the vehicle as it moves
    /// and turns.
    /// </summary>
    private static SceneObject Part(Transform parent, string name, Vector3 at)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        return part;
    }
}
