using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Fx;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.Monster;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Run.Monster;

/// <summary>
/// A run on flat ground with the game's layer matrix, a joystick on the HUD steering the monster along +z, and
/// helpers that put buildings and props where its rays and body reach.
/// </summary>
public sealed class MonsterFixture : IDisposable
{
    /// <summary>Joystick direction that heads the monster straight along +z.</summary>
    public static readonly Vector2 AlongZ = new(MathF.Sin(48f * MathF.PI / 180f), MathF.Cos(48f * MathF.PI / 180f));

    private readonly SmashStreet street = new();
    private readonly Transform block;

    public MonsterFixture(params CharacterIDs[] roster)
    {
        Run = new RunFixture(roster.Length == 0 ? [CharacterIDs.LizardGreen] : roster);
        GameLayerMatrix.Apply(Host.Runtime);
        block = new SceneObject("Block").Transform;
        var ground = new SceneObject("Ground") { Layer = GameLayers.GroundLayer };
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(400f, 1f, 400f);
        box.Center = new Vector3(0f, -0.5f, 0f);
        Joystick = new SceneObject("Joystick").AddComponent<Joystick>();
        Joystick.ReadsKeys = false;
        Joystick.LastDirection = AlongZ;
        Run.Hud.joystick = Joystick;
        GameData.playerState = PlayerState.Playing;

        // The monster's start-up and its animator's rebind a frame later.
        Host.RunFrames(3);
    }

    public RunFixture Run { get; }

    public Joystick Joystick { get; }

    public Engine.Hosting.HeadlessHost Host => Run.Host;

    public PlayerController Monster => Run.Monster;

    public Vector3 Start => Run.Controller.startPosition;

    /// <summary>Makes the given monster current with a fresh run, as choosing it and pressing play does.</summary>
    public PlayerController Choose(CharacterIDs id)
    {
        SaveData.CurrentCharacter = RosterTable.Of(id).ReferenceName;
        Run.Controller.Restart();
        Host.RunFrames(3);
        return Monster;
    }

    /// <summary>A standing building whose front face is <paramref name="ahead"/> units in front of the monster.</summary>
    public BuildingPiece Building(float ahead, float side = 0f, float health = 100f, bool instantSmash = false)
    {
        var size = new Vector3(4f, 20f, 4f);
        var piece = street.Building(block, Monster.Transform.Position + new Vector3(side, 0f, ahead + (size.Z * 0.5f)) with { Y = 0f }, size, Color.White);
        piece.health = health;
        piece.instantSmash = instantSmash;
        return piece;
    }

    public void Dispose() => Run.Dispose();
}
