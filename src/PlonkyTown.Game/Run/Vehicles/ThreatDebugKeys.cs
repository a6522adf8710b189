using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Run.Vehicles;

/// <summary>Developer keys for the city's defences, on the debug tools only: T raises the threat by one, G lowers it.</summary>
public sealed class ThreatDebugKeys : Component, IUpdatable
{
    public const Key RaiseKey = Key.T;
    public const Key LowerKey = Key.G;

    public void Update()
    {
        var step = Input.GetKeyDown(RaiseKey) ? 1f : Input.GetKeyDown(LowerKey) ? -1f : 0f;
        if (step == 0f)
        {
            return;
        }

        GameData.threatLevel = Math.Clamp(GameData.threatLevel + step, GameController.MinThreat, GameController.MaxThreat);
        Runtime.Log.Info("ThreatDebugKeys:: threat " + GameData.threatLevel.ToString("F1", System.Globalization.CultureInfo.InvariantCulture));
    }
}
