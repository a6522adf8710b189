namespace PlonkyTown.Engine.UI.Fonts;

/// <summary>A laid-out line: its range in the visible characters and its width without trailing spaces.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
