namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>How the local game-services profile behaves.</summary>
public enum GameServicesMode
{
    /// <summary>Every sign-in succeeds after the delay.</summary>
    SignsIn,

    /// <summary>The silent sign-in at start fails; one the player asks for succeeds.</summary>
    SilentFails,

    /// <summary>Every sign-in fails.</summary>
    Fails,

    /// <summary>There are no game services on this platform.</summary>
    Unsupported,
}
