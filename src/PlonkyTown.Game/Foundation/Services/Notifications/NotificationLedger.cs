/*
 * Records notification requests instead of posting them. Each public call builds an entry and
 * hands it to Write, which keeps it in memory and then appends the line made by Format to the log
 * file. Entries are only ever added: scheduling an id twice leaves two records, and a cancel is a
 * further record that removes nothing.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Game.Foundation.Services.Notifications;

/// <summary>
/// Notifications on this machine: nothing pops up; every schedule and cancel is written as a JSON line to
/// "notifications.log" in the data folder (and kept in memory). Permission comes from the settings.
/// </summary>
public sealed class NotificationLedger : INotificationService
{
    public const string FileName = "notifications.log";

    private readonly List<NotificationLedgerEntry> entries = [];
    private readonly DataFiles? files;
    private readonly IWallClock clock;
    private readonly Logger log;
    /// <summary>
    /// Set by the first failed write; from then on entries are kept in memory only, so the error is
    /// logged once.
    /// </summary>
    private bool failed;

    public NotificationLedger(DataFiles? files, bool permission, IWallClock clock, Logger log)
    {
        this.files = files;
        HasPermission = permission;
        this.clock = clock;
        this.log = log;
    }

    public bool HasPermission { get; }

    public IReadOnlyList<NotificationLedgerEntry> Entries => entries;

    public void RequestPermission() => Write(new NotificationLedgerEntry("permissionRequested", Granted: HasPermission));

    public void Schedule(int id, TQNotificationChannel channel, string title, string text, double delaySeconds) =>
        Write(new NotificationLedgerEntry("scheduled", id, channel.channelId, title, text, delaySeconds));

    public void CancelAll() => Write(new NotificationLedgerEntry("cancelledAll"));

    private void Write(NotificationLedgerEntry entry)
    {
        // Added before the file is tried, so Entries is complete even without a data folder or
        // after a failed write.
        entries.Add(entry);
        if (files is null || failed)
        {
            return;
        }

        try
        {
            files.AppendText(FileName, Format(entry) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            log.Error($"TQNotificationsManager:: cannot write {files.PathOf(FileName)}: {e.Message}");
        }
    }

    private string Format(NotificationLedgerEntry entry)
    {
        using var stream = new MemoryStream();
        // This inner block disposes the writer, which flushes it; reading the stream before that
        // could miss text. The writer does not indent and escapes line breaks in strings, so an
        // entry stays on one line.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.Now.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
            json.WriteString("action", entry.Action);
            switch (entry.Action)
            {
                case "scheduled":
                    json.WriteNumber("id", entry.Id);
                    json.WriteString("channel", entry.Channel);
                    json.WriteString("title", entry.Title);
                    json.WriteString("text", entry.Text);
                    json.WriteNumber("delaySeconds", Math.Round(entry.DelaySeconds, 3));
                    // Local time cut to whole seconds: at 12:00:00 a delay of 90.5 gives 12:01:30.
                    // A negative delay gives a due time in the past.
                    json.WriteString("due", (clock.Now + TimeSpan.FromSeconds(entry.DelaySeconds)).ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
                    break;
                case "permissionRequested":
                    json.WriteBoolean("granted", entry.Granted);
                    break;
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
