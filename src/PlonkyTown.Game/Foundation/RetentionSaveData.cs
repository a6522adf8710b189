// Stand-in until the foundation branch lands.
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Game.Foundation;

public static class RetentionSaveData
{
    public static DateTime GetNextGiftTime() => Time.Now;
}
