namespace PlonkyTown.Engine.Audio.Synth;

public enum Waveform
{
    Sine,

    /// <summary>A pulse whose width is the tone's duty.</summary>
    Square,
    Saw,
    Triangle,

    /// <summary>Random values held at the tone's frequency: white at the sample rate, a crunchy rumble when low.</summary>
    Noise,
}
