namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>Puts a simulated advert on screen (main thread) and says how it ended.</summary>
public interface IAdvertPresenter
{
    /// <summary>
    /// Shows the advert; <paramref name="closed"/> runs on the main thread when it goes, with true when it was
    /// watched to the end (a rewarded video then pays its reward).
    /// </summary>
    void Present(AdvertKind kind, string placement, float watchSeconds, Action<bool> closed);
}
