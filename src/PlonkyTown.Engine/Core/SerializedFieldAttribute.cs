namespace PlonkyTown.Engine.Core;

/// <summary>
/// Marks a non-public field as authored: cloning copies it like a public field. Public instance fields are
/// authored unless marked <see cref="NonSerializedAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedFieldAttribute : Attribute
{
}
