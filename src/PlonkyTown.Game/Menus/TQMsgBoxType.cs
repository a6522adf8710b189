/*
 * Decides which buttons a box shows and whether the back key answers NO or OK.
 */
namespace PlonkyTown.Game.Menus;

public enum TQMsgBoxType
{
    YES_NO = 0,
    OK = 1,
}
