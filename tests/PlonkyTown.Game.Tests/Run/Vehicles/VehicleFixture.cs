using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Fx;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Authoring.Vehicles;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Run.Vehicles;

/// <summary>
/// A vehicle spawner with the game's own templates and the effect pools, over hand-made tiles whose junctions a
/// test places; the monster is a point the test moves (and, when asked, a body on the player layer).
/// </summary>
public sealed class VehicleFixture : IDisposable
{
    public VehicleFixture(int seed = 1, GameMode mode = GameMode.Endless)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed });
        ServiceProbe.Install(Host.Runtime);
        GameData.gameMode = mode;
        GameData.threatLevel = 1f;
        Host.Runtime.Scenes.CreateScene("Vehicles");
        var camera = new SceneObject("GameCamera").AddComponent<Camera>();
        Fx = FxAuthoring.AddManager(Host.Runtime.Templates, new SceneObject("Effects").Transform, camera, null);
        Manager = new SceneObject("VehicleManager").AddComponent<VehicleManager>();
        VehicleTemplates.Instance.Equip(Manager);
        MonsterTransform = new SceneObject("MonsterFacing").Transform;
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public FXManager Fx { get; }

    public VehicleManager Manager { get; }

    /// <summary>The monster's controller transform: it faces +Z unless a test turns it.</summary>
    public Transform MonsterTransform { get; }

    public List<Tile> Tiles { get; } = [];

    public Vector3 Player { get; set; }

    public TileLocation PlayerTile => new(Vehicle.TileCoordinate(Player.X), Vehicle.TileCoordinate(Player.Z));

    public float Dt => Host.StepSeconds;

    /// <summary>A tile at the location with junctions at the given world points, each open the given ways.</summary>
    public Tile Tile(int x, int y, params (Vector3 At, Direction[] Ways)[] junctions)
    {
        var tile = new SceneObject($"Tile {x},{y}").AddComponent<Tile>();
        tile.SetLocation(new TileLocation(x, y));
        for (var i = 0; i < junctions.Length; i++)
        {
            var junction = new RoadInfo(junctions[i].At);
            junction.availableDirections.AddRange(junctions[i].Ways);
            tile.junctions.Add(junction);
        }

        Tiles.Add(tile);
        return tile;
    }

    /// <summary>The monster's body as the vehicles feel it: a sphere on the player layer.</summary>
    public SceneObject MonsterBody(Vector3 position, float radius = 2f)
    {
        var body = new SceneObject("MonsterBody") { Layer = GameLayers.PlayerLayer };
        body.Transform.Position = position;
        body.AddComponent<SphereCollider>().Radius = radius;
        return body;
    }

    /// <summary>Something that blocks the road: a box on the props' collidable layer.</summary>
    public SceneObject Obstacle(Vector3 position, Vector3? size = null)
    {
        var block = new SceneObject("Obstacle") { Layer = GameLayers.CollidablePropLayer };
        block.Transform.Position = position;
        block.AddComponent<BoxCollider>().Size = size ?? new Vector3(4f, 4f, 4f);
        return block;
    }

    /// <summary>A fresh instance of a template, standing in the scene (not in any pool).</summary>
    public T Make<T>(T template, Vector3 position, float yaw = 0f)
        where T : Vehicle
    {
        var vehicle = SceneObject.Instantiate(template, position, Transform.FromEuler(0f, yaw, 0f));
        vehicle.SceneObject.SetActive(true);
        return vehicle;
    }

    /// <summary>One frame: the run's frame time, the engine's frame, then the spawner's step.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            GameData.deltaTime = Host.StepSeconds;
            Host.RunFrame();
            Fx.MyUpdate(Player);
            Manager.MyUpdate(Tiles, PlayerTile, Player, GameData.threatLevel, MonsterTransform, GameData.gameMode != GameMode.Ghosts, GameData.gameMode != GameMode.Ghosts, GameData.gameMode == GameMode.Ghosts);
        }
    }

    /// <summary>Frames of a vehicle's own step only (no spawner), as the spawner would give them.</summary>
    public void Step(Vehicle vehicle, int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            GameData.deltaTime = Host.StepSeconds;
            Host.RunFrame();
            Fx.MyUpdate(Player);
            vehicle.StepChainBlasts();
            vehicle.MyUpdate(Tiles, new Vector3(Player.X, 0f, Player.Z), MonsterTransform);
        }
    }

    public int FramesOf(float seconds) => (int)MathF.Round(seconds / Host.StepSeconds);

    public void Dispose() => Host.Dispose();
}
