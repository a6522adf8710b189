/*
 * Holds both ends of a kaiju's life: Create fills its health and decides whether it begins in its
 * entrance, while Kill empties the health and reports to KaijuManager by the boss's route or the
 * grunt's.
 */
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Hero;

// TEMPORARY: the members the kaiju's own branch brings; removed when it is merged.
public sealed partial class Kaiju
{
    public CharacterIDs bossUnlocksID = CharacterIDs.None;

    public Camera? bossCamera;

    public bool IsClone { get; set; }

    public bool IsBoss { get => isBoss; set => isBoss = value; }

    public void Create(int _instanceID)
    {
        instanceID = _instanceID;
        CurrentHealth = MaxHealth;
        // Reads IsBoss and IsClone as they stand now, so both must be set before Create is called.
        InIntroCutscene = IsBoss && !IsClone;
    }

    public void Kill()
    {
        CurrentHealth = 0f;
        if (IsBoss)
        {
            GameData.KaijuBossFightInProgress = false;
            KaijuManager.Manager?.DestroyKaijuBoss();
            return;
        }

        GameData.KaijuGruntsKilledThisRun += 1;
        KaijuManager.Manager?.KaijuDestroy(this);
    }
}
