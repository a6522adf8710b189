// Stand-in until the foundation branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation.TQSave;

public static class TQSaveUtility
{
    public static void SaveAll() => EngineRuntime.Current.Store.Flush();
}
