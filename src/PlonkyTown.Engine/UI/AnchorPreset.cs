namespace PlonkyTown.Engine.UI;

/// <summary>A point of the parent rectangle that a widget hangs from; its pivot is put at the same point.</summary>
public enum AnchorPreset
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
