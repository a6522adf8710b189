using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run.Monster;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run;

/// <summary>
/// The run controller: the roster of monster templates, the current monster and the hero, the cameras, the light
/// and the two city streamers. It has no frame callback of its own; the top menu steps it through
/// <see cref="MyUpdate"/>.
/// </summary>
public sealed partial class GameController : Component
{
    /// <summary>Tiles are squares of this many world units.</summary>
    public const float TileSize = 200f;

    public static GameController? Instance { get => GameSession.Current.Find<GameController>(); private set => GameSession.Current.Put(value); }

    /// <summary>Parent of the game camera; follows the monster.</summary>
    public Transform? cameraHolder;

    /// <summary>Switched on after death for the end-of-run picture, off at restart.</summary>
    public SceneObject? NewspaperCamera;

    /// <summary>The walls of the hero-mode arena.</summary>
    public SceneObject? kaijuModeBarriers;

    /// <summary>On for one frame after death.</summary>
    public SceneObject? screenShotCamera;

    /// <summary>The roster; element 0 is the fallback of every lookup.</summary>
    public PlayerController[] characterPrefabs = [];

    /// <summary>The orthographic run camera; its size is the zoom.</summary>
    public Camera? gameCamera;

    public Camera? kaijuCamera;

    /// <summary>The current monster instance, a child of the controller.</summary>
    public PlayerController? playerController;

    public bool takenScreenShot;
    public float cameraZoom = 30f;

    public Material? coinMaterial;
    public Texture? normalCoin;
    public Texture? doubleCoin;

    /// <summary>The scene's directional light, which each monster sets up.</summary>
    public Light? gameLight;

    public PlayerAutoController? playerAutoControllerPrefab;
    public WorldManager? cityManager;
    public WorldManager? fantasyManager;
    public Vector3 playerAutoControllerStartPos = new(100f, 0f, 20f);
    public Vector3 startPosition = new(100f, 0f, 120f);

    private readonly OccluderFade occluders = new();
    private readonly List<MeshRenderer> monsterRenderers = new(32);
    private PlayerController? monsterRenderersOf;
    private Routine? monsterRecoveryUpdate;
    private PlayerAutoController? hero;

    /// <summary>The camera that currently shows the run.</summary>
    public Camera? MainCamera { get; private set; }

    /// <summary>The mode the current run was last set up for; a held turn key on the main menu checks it.</summary>
    public GameMode PreparedMode { get; private set; }

    public WorldManager? worldManager =>
        playerController is not null && playerController.environment == PlayerController.Environment.Fantasy
            ? fantasyManager
            : cityManager;

    public Vector3 playerLocation
    {
        get
        {
            if (GameData.gameMode == GameMode.Kaiju)
            {
                return playerAutoController?.Location ?? startPosition;
            }

            return playerController is null ? startPosition : playerController.Transform.LocalPosition;
        }
    }

    /// <summary>The hero, created from its template on first use and parked out of sight outside the hero mode.</summary>
    public PlayerAutoController? playerAutoController
    {
        get
        {
            if ((hero is null || hero.IsDestroyed) && playerAutoControllerPrefab is not null)
            {
                hero = SceneObject.Instantiate(playerAutoControllerPrefab, playerAutoControllerStartPos, Quaternion.Identity, Transform);
            }

            return hero;
        }
    }

    public PlayerController GetCharacterPrefabForId(string characterId)
    {
        for (var i = 0; i < characterPrefabs.Length; i++)
        {
            if (string.Equals(characterPrefabs[i].unlockReferenceName, characterId, StringComparison.Ordinal))
            {
                return characterPrefabs[i];
            }
        }

        return characterPrefabs[0];
    }

    public PlayerController GetCharacterPrefabForId(CharacterIDs characterId)
    {
        for (var i = 0; i < characterPrefabs.Length; i++)
        {
            if (characterPrefabs[i].charID == characterId)
            {
                return characterPrefabs[i];
            }
        }

        return characterPrefabs[0];
    }

    public PlayerController[] GetCharacterPrefabs() => characterPrefabs;

    public PlayerController.Environment GetEnvironment() =>
        playerController?.environment ?? PlayerController.Environment.City;

    /// <summary>The tile under the player: negative coordinates round away from zero.</summary>
    public TileLocation GetUserTileLocation()
    {
        var p = playerLocation;
        return new TileLocation(TileCoordinate(p.X), TileCoordinate(p.Z));
    }

    public static Vector3 GetLocationFromTilePos(TileLocation tile) =>
        new((TileSize * tile.x) + (TileSize / 2f), 0f, (TileSize * tile.y) + (TileSize / 2f));

    internal static int TileCoordinate(float p) => (int)MathF.Truncate((p < 0f ? p - TileSize : p) / TileSize);

    protected override void Awake()
    {
        Instance = this;
        MainCamera = gameCamera;
    }

    protected override void Start()
    {
        // A low-memory device casts no shadows; its sun stays on, or the city is lit by the ambient light alone.
        if (GameData.IsDeviceAPotato && gameLight is not null)
        {
            gameLight.Shadows = LightShadows.None;
        }

        StartMonsterRecovery();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
