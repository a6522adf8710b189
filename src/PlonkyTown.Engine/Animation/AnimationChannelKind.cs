namespace PlonkyTown.Engine.Animation;

/// <summary>What a clip channel drives.</summary>
internal enum AnimationChannelKind
{
    Position,
    Rotation,
    Scale,
    Active,
    MaterialColor,
    MaterialFloat,
}
