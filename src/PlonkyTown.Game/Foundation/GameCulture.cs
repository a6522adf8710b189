using System.Globalization;

namespace PlonkyTown.Game.Foundation;

/// <summary>
/// The culture the game writes and reads its saved and tuned texts in. Pinned rather than taken from the process,
/// so a player whose system runs another culture can never see a day and month swap or a decimal point lost.
/// </summary>
public static class GameCulture
{
    /// <summary>Day, month, year, then 24-hour time: the en-GB general date and time.</summary>
    public const string DateFormat = "dd/MM/yyyy HH:mm:ss";

    public static CultureInfo Culture { get; } = CultureInfo.GetCultureInfo("en-GB");
}
