// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation;

public sealed class TQBanner
{
    public bool IsBannerShowing { get; set; }
}
