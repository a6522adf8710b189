namespace PlonkyTown.Game.Menus;

/// <summary>Receives the player's answer to a message box.</summary>
public delegate void TQMsgBoxHandler(TQMsgBoxResponse response);
