namespace PlonkyTown.Engine.Audio;

/// <summary>One thing the recording backend heard, with the frame and real time it happened at.</summary>
public readonly record struct AudioEvent(
    AudioEventKind Kind,
    int Voice,
    AudioClip Clip,
    float Volume,
    float Pitch,
    bool Loop,
    bool OneShot,
    long Frame,
    double Time);
