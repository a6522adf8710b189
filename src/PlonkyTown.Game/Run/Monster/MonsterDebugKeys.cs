using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Run.Monster;

/// <summary>Developer keys for the monster, on the debug tools only: K ends its health, M fills the rampage meter.</summary>
public sealed class MonsterDebugKeys : Component, IUpdatable
{
    public const Key KillKey = Key.K;
    public const Key FillMeterKey = Key.M;

    public void Update()
    {
        if (Input.GetKeyDown(KillKey) && GameData.playerHealth > 0f)
        {
            // Past every shield, as the health setter ignores damage while protected.
            GameData.invincible = false;
            GameData.IsInvincible = false;
            GameData.inRampage = false;
            GameData.playerHealth = 0f;
            Runtime.Log.Info("MonsterDebugKeys:: health set to zero");
        }

        if (Input.GetKeyDown(FillMeterKey) && GameData.rampageLimit < int.MaxValue)
        {
            GameData.rampageValue = GameData.rampageLimit;
            Runtime.Log.Info("MonsterDebugKeys:: rampage meter filled");
        }
    }
}
