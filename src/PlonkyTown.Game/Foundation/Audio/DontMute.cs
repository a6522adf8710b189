using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation.Audio;

/// <summary>Keeps the sound source on this object playing while the scene is muted.</summary>
public sealed class DontMute : Component
{
}
