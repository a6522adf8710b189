using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Hero;

/// <summary>Placing grunts, the boss and the boss's clones.</summary>
public sealed partial class KaijuManager
{
    /// <summary>The boss's id; grunt ids stay below a million and clone ids are negative, so none can clash with it.</summary>
    public const int BossInstanceID = 1111111111;

    /// <summary>Grunt ids are drawn below this.</summary>
    public const int GruntInstanceIDLimit = 1000000;

    /// <summary>The grunts ring the arena's middle at (100, 100), never closer than 30 on either axis.</summary>
    private const float SpawnCentre = 100f;

    /// <summary>A grunt's room: no building this near its feet or chest.</summary>
    private const float GruntClearance = 3f;

    private const int GruntSpotAttempts = 16;

    private static readonly Collider[] SpotProbe = new Collider[1];

    private const float BossDistance = 15f;

    /// <summary>How far a boss that would stand beyond a wall is moved back inside.</summary>
    private const float BossWallPushBack = 30f;

    /// <summary>The next clone gets this id; it only counts down, so a second summon's clones never share an id.</summary>
    private int nextCloneInstanceID = -1;

    /// <summary>Places this many grunts around the arena, never near its middle.</summary>
    public void CreateKaijuGrunts(int _amount)
    {
        for (var i = 0; i < _amount; i++)
        {
            CreateKaijuGrunts(GruntSpot());
        }
    }

    /// <summary>
    /// A spot in the ring around the middle that no building stands on: a grunt placed inside one idles there out of
    /// the hero's reach, so the draw is made again a few times.
    /// </summary>
    private static Vector3 GruntSpot()
    {
        var spot = Vector3.Zero;
        for (var attempt = 0; attempt < GruntSpotAttempts; attempt++)
        {
            var x = SpawnCentre + TQUtility.RandomRangeGap(-100f, -30f, 30f, 100f);
            var z = SpawnCentre + TQUtility.RandomRangeGap(-100f, -30f, 30f, 100f);
            spot = new Vector3(x, 0f, z);
            if (Physics.OverlapSphere(spot + new Vector3(0f, GruntClearance, 0f), GruntClearance, SpotProbe, GameLayers.BuildingCollisionMask) == 0)
            {
                break;
            }
        }

        return spot;
    }

    /// <summary>One grunt at a place: a pooled one when there is one, else a fresh one of an allowed type.</summary>
    public Kaiju? CreateKaijuGrunts(Vector3 _customLocation)
    {
        kaijuGruntSpawn = null;
        if (inactiveKaiju.Count == 0)
        {
            if (kaijuPrefabs.Count == 0)
            {
                return null;
            }

            kaijuGruntTypeAllowed = Math.Min((SaveData.KaijuModeLevel / 5) + 1, kaijuPrefabs.Count);
            var template = kaijuPrefabs[Rand.Range(0, kaijuGruntTypeAllowed)];
            kaijuGruntSpawn = SceneObject.Instantiate(template, _customLocation, Quaternion.Identity, Transform);
        }
        else
        {
            kaijuGruntSpawn = inactiveKaiju[0];
            inactiveKaiju.RemoveAt(0);
            kaijuGruntSpawn.Transform.Position = _customLocation;
            kaijuGruntSpawn.SceneObject.SetActive(true);
        }

        var id = NewGruntInstanceID();
        activeKaiju.Add(kaijuGruntSpawn);
        kaijuGruntSpawn.Create(id);
        kaijuGruntSpawn.SceneObject.Name = GruntName(Rand.Range(0, 200));
        return kaijuGruntSpawn;
    }

    /// <summary>Brings the boss out in front of the hero, inside the walls; nothing while one is out.</summary>
    public void CreateKaijuBoss()
    {
        if (kaijuBossObject is not null)
        {
            return;
        }

        var level = SaveData.KaijuModeLevel;
        var templates = (level / 3) % 4 == 0 ? ultraBossPrefabs : kaijuBossPrefabs;
        if (templates.Count == 0 || Player is not { } hero)
        {
            return;
        }

        var template = templates[Rand.Range(0, templates.Count)];
        var boss = SceneObject.Instantiate(template, hero.Transform.Position, hero.Transform.Rotation, Transform);
        boss.Transform.Translate(new Vector3(0f, 0f, BossDistance));
        KeepInsideArena(boss.Transform);
        kaijuBossObject = boss;
        boss.Create(BossInstanceID);
        Hud?.ShowBossIntroScreen();
        GameData.KaijuBossFightInProgress = true;
    }

    /// <summary>The Cloning boss's copies, which fight as grunts with the boss's looks.</summary>
    public Kaiju[] CreateBossClones(int _amount, Vector3 _location, Quaternion _rotation)
    {
        if (kaijuBossObject is not { } boss || _amount <= 0)
        {
            return [];
        }

        var clones = new Kaiju[_amount];
        for (var i = 0; i < _amount; i++)
        {
            var clone = SceneObject.Instantiate(boss, _location, _rotation, Transform);
            clone.IsClone = true;
            clone.IsBoss = false;
            var cameras = clone.GetComponentsInChildren<Camera>(true);
            for (var c = 0; c < cameras.Count; c++)
            {
                cameras[c].SceneObject.SetActive(false);
            }

            clone.Create(nextCloneInstanceID--);
            activeKaiju.Add(clone);
            clones[i] = clone;
        }

        return clones;
    }

    /// <summary>A boss that would start beyond a wall faces north and steps back inside.</summary>
    private void KeepInsideArena(Transform boss)
    {
        var at = boss.Position;
        if (animusWallNorth is not null && at.Z > animusWallNorth.Transform.Position.Z)
        {
            boss.Rotation = Quaternion.Identity;
            boss.Translate(new Vector3(0f, 0f, -BossWallPushBack));
        }
        else if (animusWallSouth is not null && at.Z < animusWallSouth.Transform.Position.Z)
        {
            boss.Rotation = Quaternion.Identity;
            boss.Translate(new Vector3(0f, 0f, BossWallPushBack));
        }

        at = boss.Position;
        if (animusWallEast is not null && at.X > animusWallEast.Transform.Position.X)
        {
            boss.Rotation = Quaternion.Identity;
            boss.Translate(new Vector3(-BossWallPushBack, 0f, 0f));
        }
        else if (animusWallWest is not null && at.X < animusWallWest.Transform.Position.X)
        {
            boss.Rotation = Quaternion.Identity;
            boss.Translate(new Vector3(BossWallPushBack, 0f, 0f));
        }
    }

    /// <summary>A random grunt id that no kaiju in play has, so a death can only ever name its own kaiju.</summary>
    private int NewGruntInstanceID()
    {
        while (true)
        {
            var id = Rand.Range(0, GruntInstanceIDLimit);
            if (FindActive(id) < 0)
            {
                return id;
            }
        }
    }

    private int FindActive(int instanceID)
    {
        for (var i = 0; i < activeKaiju.Count; i++)
        {
            if (activeKaiju[i].instanceID == instanceID)
            {
                return i;
            }
        }

        return -1;
    }

    private static string GruntName(int number) => $"Kaiju_{number}";
}
