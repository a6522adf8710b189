using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

/// <summary>The foundation's process-wide state, as a whole.</summary>
internal static class FoundationState
{
    /// <summary>
    /// Tests only, after making the test's engine: the run state back to its start values, every saved value
    /// forgotten so that the next read goes to the running engine's store, the tuning table back to its built-in
    /// defaults with no remote source, and every save-record event without subscribers.
    /// </summary>
    internal static void ResetForTests()
    {
        GameData.ResetForTests();
        SaveData.ResetForTests();
        RetentionSaveData.ResetForTests();
        TQRemoteConfigData.ResetForTests();
        Vector3X.cachedVector = Vector3.Zero;
        ColorX.cachedColour = default(Color);
    }
}
