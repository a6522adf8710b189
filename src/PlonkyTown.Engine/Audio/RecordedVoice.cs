namespace PlonkyTown.Engine.Audio;

/// <summary>A voice the recording backend holds as sounding, with its latest volume and pitch.</summary>
public readonly record struct RecordedVoice(int Voice, AudioClip Clip, float Volume, float Pitch, bool Loop, bool OneShot, long StartFrame)
{
    /// <summary>True when a listener would hear it (a voice at volume 0 still plays, silently).</summary>
    public bool IsAudible => Volume > 0f;
}
