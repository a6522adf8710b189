using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Hero;

/// <summary>A developer key of the hero mode, on the debug tools only: N brings the district's boss out at once (B is the player's summon button).</summary>
public sealed class KaijuDebugKeys : Component, IUpdatable
{
    public const Key BossKey = Key.N;

    public void Update()
    {
        if (Input.GetKeyDown(BossKey) && GameData.gameMode == GameMode.Kaiju && KaijuManager.Manager is { GetKaijuBoss: null } director)
        {
            director.CreateKaijuBoss();
            Runtime.Log.Info("KaijuDebugKeys:: the boss comes out");
        }
    }
}
