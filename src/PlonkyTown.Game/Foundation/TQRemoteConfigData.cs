// Stand-in until the foundation branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

public sealed class TQRemoteConfigData : Component
{
    public static TQRemoteConfigData? Instance { get; } = new();

    public static int[] ScoreToRampage { get; } = [1000000, 2000000, 3000000, 4000000, 5000000];

    /// <summary>
    /// The base tables have five entries and the added tables eight, so one index does not fit both
    /// kinds. The getter hands out the one array, so writing to an element changes it for later
    /// readers.
    /// </summary>
    public static int[] RampageBaseStats { get; } = [3, 3, 4, 4, 5];

    public static int[] SpeedBaseStats { get; } = [20, 25, 30, 35, 35];

    public static int[] StrengthBaseStats { get; } = [60, 70, 80, 90, 100];

    public static int[] RecoveryBaseStats { get; } = [1, 2, 3, 4, 5];

    public static float[] DefenceBaseStats { get; } = [1f, 1f, 1f, 1f, 1f];

    /// <summary>
    /// Entry 0 is 0, so index 0 adds nothing to a base; at index 7 a base of 5 would reach 5 + 7 =
    /// 12.
    /// </summary>
    public static int[] RampageAddedStats { get; } = [0, 1, 2, 3, 4, 5, 6, 7];

    public static int[] SpeedAddedStats { get; } = [0, 2, 4, 6, 8, 10, 12, 15];

    public static int[] StrengthAddedStats { get; } = [0, 10, 15, 20, 25, 30, 35, 40];

    public static int[] RecoveryAddedStats { get; } = [0, 1, 2, 3, 4, 5, 6, 10];

    public static float[] DefenceAddedStats { get; } = [0f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f];
}
