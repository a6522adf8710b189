/*
 * Separates a sign-in still in progress from one absent or done.
 */
namespace PlonkyTown.Game.Foundation.Services.GameServices;

public enum GameServicesSignedIn
{
    NotSignedIn = 0,
    StillSigningIn = 1,
    SignedIn = 2,
}
