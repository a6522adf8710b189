/*
 * Turns rows of the roster table into detached monster objects that serve as templates. BuildAll
 * walks the table, calls Build for each row and registers the result. Build itself registers
 * nothing, so a single monster can be made without a registry. It nests root, animation holder and
 * body, and leaves the body to MonsterBody.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Authoring.Roster;

/// <summary>Builds the monster templates of the roster: identity and flags from the table, and a stand-in body.</summary>
public static class RosterTemplates
{
    /// <summary>
    /// Forms the registry key together with the entry's ReferenceName, so a lookup has to add the
    /// same prefix.
    /// </summary>
    public const string TemplatePrefix = "Monster/";

    /// <summary>Builds every monster template, registers each by name and returns them in roster order.</summary>
    public static PlayerController[] BuildAll(TemplateRegistry registry)
    {
        // Sized from the table, so index i here and in RosterTable.Entries mean the same monster.
        var monsters = new PlayerController[RosterTable.Entries.Length];
        for (var i = 0; i < monsters.Length; i++)
        {
            var entry = RosterTable.Entries[i];
            monsters[i] = Build(entry);
            registry.Register(TemplatePrefix + entry.ReferenceName, monsters[i].SceneObject);
        }

        return monsters;
    }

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
        // This flag is a negative one, as is NoColourPulse below, so a row without flags gets true
        // in both fields.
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
        // Has to come before MonsterBody.Build, which copies the layer from this holder to the
        // body.
        holder.Layer = GameLayers.PlayerLayer;
        monster.animationHolder = holder.Transform;
        monster.body = MonsterBody.Build(entry, holder.Transform);
        return monster;
    }
}
