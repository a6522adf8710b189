namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>The banner advert. The local advertising service serves no banners, so it never loads or shows.</summary>
public sealed class TQBanner
{
    public bool IsLoaded => false;

    public bool IsBannerShowing => false;
}
