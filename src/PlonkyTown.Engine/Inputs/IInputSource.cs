namespace PlonkyTown.Engine.Inputs;

/// <summary>Fills a snapshot with this frame's keyboard, pointer and gamepad state.</summary>
public interface IInputSource
{
    void Sample(InputSnapshot snapshot, long frame);
}
