// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation.Services;

public sealed class TQBanner
{
    public bool IsBannerShowing { get; internal set; }
}
