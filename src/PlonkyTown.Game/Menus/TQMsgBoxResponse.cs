/*
 * Carries a box's answer to its handler; a notice that cannot be shown also answers OK.
 */
namespace PlonkyTown.Game.Menus;

public enum TQMsgBoxResponse
{
    YES = 0,
    NO = 1,
    OK = 2,
}
