namespace PlonkyTown.Game.Foundation.Debug;

/// <summary>Marks a field an inspector should show but not let anyone edit. No effect in the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowOnlyAttribute : Attribute
{
}
