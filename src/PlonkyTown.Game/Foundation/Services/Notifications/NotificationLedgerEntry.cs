namespace PlonkyTown.Game.Foundation.Services.Notifications;

/// <summary>One line of the notification ledger: "scheduled", "cancelledAll" or "permissionRequested".</summary>
public sealed record NotificationLedgerEntry(
    string Action, int Id = 0, string Channel = "", string Title = "", string Text = "", double DelaySeconds = 0, bool Granted = false);
