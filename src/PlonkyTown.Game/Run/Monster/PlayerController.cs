using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Run.Monster;

/// <summary>
/// A playable monster: one template of the run controller's roster. This file holds what a monster is (identity,
/// feature flags, placement on the screens); its levels and stats are in PlayerController.Stats.cs and what it
/// does in a run lives beside them.
/// </summary>
public partial class PlayerController : Component
{
    /// <summary>The speed factor during a rampage.</summary>
    public const float RampageSpeedMult = 1.5f;

    public enum Rarity
    {
        Common = 0,
        Rare = 1,
        Exotic = 2,
        Epic = 3,
        Legendary = 4,
    }

    public enum Environment
    {
        City = 0,
        Fantasy = 1,
    }

    public enum State
    {
        Walking = 0,
        Attacking = 1,
        Dead = 2,
    }

    // Feature flags.
    public bool isInSpecial;
    public bool hasCoinDoubler;
    public bool hatchable = true;
    public bool rampageColorChange = true;
    public bool CanSpawnCows;
    public bool CanSpawnXmas;
    public bool CanSpawnPumpkins;
    public bool restarting;
    public bool spawnsTrail;
    public bool explodesOnDeath;
    public bool enableSnow;
    public bool hasLeaveAnimation;
    public bool spinOnRampage;
    public bool rampagelight;
    public bool meteorShowerRampage;
    public bool useFrostAttack;
    public bool isRed;

    public float invincibleTimer;
    public float rotation;
    public float charSelectLocalScale;
    public float charSelectY;
    public float charSelectZ = 7f;
    public float attackRange = 12f;
    public float spawnPeriod = 0.5f;
    public float lightIntensity = 0.5f;
    public float rampageLightIntensity = 0.5f;
    public float invincibleTime = 2f;
    public float spawnTime;

    /// <summary>Display name.</summary>
    public string characterName = string.Empty;

    /// <summary>The save identity: a name starting with "unlocked" is owned from the start.</summary>
    public string unlockReferenceName = string.Empty;

    public string[] characterSelectLines = [];
    public string shaderName = "Tandwick/Mobile/DiffuseTint";

    public CharacterIDs charID;
    public Environment environment;
    public Rarity rarity;
    public State state;

    public Vector3 charSelectLocalPosition;
    public Vector3 characterSelectRotation;
    public Vector3 characterSelectScale = new(0.15f, 0.15f, 0.15f);
    public Vector3 rampageScale = Vector3.One;
    public Vector3 lightRotation = new(25f, 310f, 0f);
    public Vector3 rampageStartScale = Vector3.One;

    /// <summary>The model root that turns and scales.</summary>
    public Transform? animationHolder;

    public SceneObject? body;

    /// <summary>Monsters unlocked together with this one.</summary>
    public PlayerController[] alsoUnlocks = [];

    public bool IsOneOfThoseFourDudes() =>
        charID is CharacterIDs.Volmir or CharacterIDs.Ozzo or CharacterIDs.GreyBaron or CharacterIDs.Krovask;

    public string GetRarity() => rarity switch
    {
        Rarity.Common => "Common",
        Rarity.Rare => "Rare",
        Rarity.Exotic => "Exotic",
        Rarity.Epic => "Epic",
        _ => string.Empty,
    };

    public Transform GetControllerTransform() => animationHolder ?? Transform;

    protected override void OnDestroy()
    {
        ReleaseLeftovers();
        saveData = null;
    }
}
