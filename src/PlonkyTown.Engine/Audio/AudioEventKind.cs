namespace PlonkyTown.Engine.Audio;

public enum AudioEventKind
{
    Start,
    Volume,
    Pitch,

    /// <summary>Stopped by the game: Stop, disable, destroy, a new Play or clip.</summary>
    Stop,

    /// <summary>The clip ran out.</summary>
    End,
}
