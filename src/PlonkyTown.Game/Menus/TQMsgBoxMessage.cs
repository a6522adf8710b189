namespace PlonkyTown.Game.Menus;

/// <summary>One queued message box.</summary>
public sealed class TQMsgBoxMessage(string title, string message, TQMsgBoxType msgType, TQMsgBoxHandler? callBack, bool requiresBackground)
{
    /// <summary>Stored upper-cased.</summary>
    public string Title = title;

    public string Message = message;

    public TQMsgBoxType MsgType = msgType;

    public TQMsgBoxHandler? CallBack = callBack;

    /// <summary>Show the dark background behind the box.</summary>
    public bool requiresBackground = requiresBackground;
}
