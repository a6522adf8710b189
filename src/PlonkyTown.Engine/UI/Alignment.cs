namespace PlonkyTown.Engine.UI;

/// <summary>Where content sits in a rectangle: a text's lines, a layout group's children.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
