namespace PlonkyTown.Engine.Audio;

/// <summary>A voice the engine starts: its clip, effective volume, pitch, whether it loops and whether it is a one-shot.</summary>
public readonly record struct VoiceStart(int Voice, AudioClip Clip, float Volume, float Pitch, bool Loop, bool OneShot);
