/*
 * Turns roster rows into complete monster templates. BuildAll calls Build for each row and
 * registers the result. Build creates a detached root, copies identity and flags onto its
 * PlayerController, adds the animation holder and hands over to Model. Model builds the body rig
 * under the holder, wires animator, attack points, rag doll, capsule and voice to it, and finally
 * lets MonsterSpecials add the extras. The order matters, because each stage reads what earlier
 * ones stored on the monster or the rig.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Authoring.Sound;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>Builds the monster templates of the roster: identity and flags from the table, and a stand-in body.</summary>
public static class RosterTemplates
{
    /// <summary>
    /// Put before the reference name to form the registry key, as in Monster/bear. Lookups must use
    /// the same prefix.
    /// </summary>
    public const string TemplatePrefix = "Monster/";

    /// <summary>Builds every monster template, registers each by name and returns them in roster order.</summary>
    public static PlayerController[] BuildAll(TemplateRegistry registry)
    {
        var monsters = new PlayerController[RosterTable.Entries.Length];
        for (var i = 0; i < monsters.Length; i++)
        {
            var entry = RosterTable.Entries[i];
            monsters[i] = Build(entry);
            registry.Register(TemplatePrefix + entry.ReferenceName, monsters[i].SceneObject);
        }

        return monsters;
    }

    /// <summary>Capsule of the monster's body as it walks the city.</summary>
    public const float ControllerRadius = 5f;

    public const float ControllerHeight = 20f;

    /// <summary>How much bigger a monster grows in a rampage.</summary>
    public const float RampageGrowth = 1.35f;

    /// <summary>
    /// Copies the row first and builds the model last, because Model and MonsterSpecials read the
    /// holder and the flags back from the monster.
    /// </summary>
    public static PlayerController Build(RosterEntry entry)
    {
        var root = SceneObject.CreateDetached(entry.Id.ToString());
        root.Layer = GameLayers.PlayerLayer;
        var monster = root.AddComponent<PlayerController>();
        monster.charID = entry.Id;
        monster.characterName = entry.Name;
        monster.unlockReferenceName = entry.ReferenceName;
        monster.rarity = entry.Rarity;
        monster.environment = entry.Environment;
        monster.characterSelectLines = entry.Lines;
        monster.hasCoinDoubler = entry.Has(RosterFlags.CoinDoubler);
        // This flag and NoColourPulse mark exceptions, so they are negated: a row with None can be
        // hatched and changes colour in a rampage.
        monster.hatchable = !entry.Has(RosterFlags.NotHatchable);
        monster.rampageColorChange = !entry.Has(RosterFlags.NoColourPulse);
        monster.CanSpawnCows = entry.Has(RosterFlags.Cows);
        monster.CanSpawnXmas = entry.Has(RosterFlags.Xmas);
        monster.CanSpawnPumpkins = entry.Has(RosterFlags.Pumpkins);
        monster.spawnsTrail = entry.Has(RosterFlags.Trail);
        monster.explodesOnDeath = entry.Has(RosterFlags.Explodes);
        monster.enableSnow = entry.Has(RosterFlags.Snow);
        monster.hasLeaveAnimation = entry.Has(RosterFlags.LeaveAnimation);
        monster.spinOnRampage = entry.Has(RosterFlags.SpinOnRampage);
        monster.rampagelight = entry.Has(RosterFlags.RampageLight);
        monster.meteorShowerRampage = entry.Has(RosterFlags.Meteors);
        monster.useFrostAttack = entry.Has(RosterFlags.Frost);

        var holder = new SceneObject("AnimationHolder", root.Transform);
        holder.Layer = GameLayers.PlayerLayer;
        monster.animationHolder = holder.Transform;
        Model(entry, monster);
        return monster;
    }

    /// <summary>The model, its animator and effect points, the rag doll, the walking capsule and the voice.</summary>
    private static void Model(RosterEntry entry, PlayerController monster)
    {
        var holder = monster.animationHolder!;
        var rig = MonsterBody.Build(entry, holder);

        // The monster stays in the sun: in a tower's long shadow it would be a dark shape on dark ground.
        foreach (var part in holder.SceneObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            // This pass covers the body only. Renderers that MonsterSpecials creates come later
            // and keep their own setting.
            part.ReceiveShadows = false;
        }

        monster.body = rig.Core?.SceneObject;
        monster.material = rig.Material;
        monster.rampageScale = new Vector3(RampageGrowth, RampageGrowth, RampageGrowth);
        monster.lightIntensity = 1f;
        monster.rampageLightIntensity = 1f;
        if (monster.rampagelight)
        {
            monster.rampageLightColor = MonsterRig.Shade(rig.Accent, 1.1f);
        }

        var animator = holder.SceneObject.AddComponent<Animator>();
        animator.Controller = MonsterClips.Build(rig);
        monster.playerAnimator = animator;

        var attacks = holder.SceneObject.AddComponent<CharacterAttackParitcleManager>();
        attacks.leftEmmiter = rig.HandL;
        attacks.rightEmmiter = rig.HandR;
        attacks.leftFootEmmiter = rig.FootL;
        attacks.rightFootEmmiter = rig.FootR;
        // A body without a tail uses its core, so the tail attack still has a point to start from.
        attacks.tailEmmiter = rig.Tail ?? rig.Core;
        attacks.mouthEmmiter = rig.Mouth;
        attacks.tailAttackSound = GameSounds.Clip(MonsterSounds.TailSwish);

        monster.rigidBodies = MonsterRagDoll.Build(rig);
        // The first rag doll body takes this role, so the order in which MonsterRagDoll returns
        // them matters. With no bodies it stays null.
        monster.forceBody = monster.rigidBodies.Length > 0 ? monster.rigidBodies[0] : null;

        var root = monster.SceneObject;
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = ControllerRadius;
        controller.Height = ControllerHeight;
        // Half the height puts the capsule's base at the root's origin: with height 20 the centre
        // is at 10 and the capsule spans 0 to 20.
        controller.Center = new Vector3(0f, ControllerHeight * 0.5f, 0f);
        monster.characterController = controller;

        var voice = root.AddComponent<AudioSource>();
        voice.PlayOnEnable = false;
        monster.thisAudioSource = voice;
        monster.rampageSound = GameSounds.Clip(MonsterSounds.RampageRoar);
        // Must follow the attack manager's creation, since Add fetches that component from the
        // holder.
        MonsterSpecials.Add(rig, monster);
    }
}
