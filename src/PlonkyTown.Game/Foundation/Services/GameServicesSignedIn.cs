/*
 * Names the sign-in states; NotSignedIn is zero, so an unset value reads as signed out.
 */
namespace PlonkyTown.Game.Foundation.Services;

public enum GameServicesSignedIn
{
    NotSignedIn = 0,
    StillSigningIn = 1,
    SignedIn = 2,
}
