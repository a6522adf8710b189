/*
 * Tells how far creation has got; an unset field reads NotCreated, because that is 0.
 */
namespace PlonkyTown.Game.Foundation;

public enum TQAdMobCreationStatus
{
    NotCreated = 0,
    InProgress = 1,
    Created = 2,
}
