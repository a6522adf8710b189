using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Foundation.RatePrompt;

/// <summary>Marks the screen area a banner advert would cover; it does nothing itself.</summary>
public sealed class BannerAdIcon : Component
{
    public RectTransform? myRect;
}
