namespace PlonkyTown.Engine.UI.Fonts;

/// <summary>The choices a text's layout depends on.</summary>
internal readonly record struct TextSettings(float FontSize, Alignment Alignment, bool Wrap, bool BestFit, float MinSize, float MaxSize, float LineSpacing);
