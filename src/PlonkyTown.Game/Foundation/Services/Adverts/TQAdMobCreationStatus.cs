/*
 * Progress of the advert set-up, which only moves forward from NotCreated to Created.
 */
namespace PlonkyTown.Game.Foundation.Services.Adverts;

public enum TQAdMobCreationStatus
{
    NotCreated = 0,
    InProgress = 1,
    Created = 2,
}
