// Stand-in until the foundation branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Progression;

public sealed class DailyTasks : Component
{
    public static DailyTasks? Manager { get; private set; }

    public bool IsATaskCompleteNotClaimed() => false;

    protected override void Awake() => Manager = this;
}
