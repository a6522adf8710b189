/*
 * Selects between Font's regular and bold default files and fallback metrics.
 */
namespace PlonkyTown.Engine.UI.Fonts;

public enum FontStyle
{
    Normal,
    Bold,
}
