using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Tween;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// A panel that opens springs up from a little smaller, in real time so a frozen game still sees it. A panel with a
/// child "Card" springs only that card, so its dimmed backdrop stays put.
/// </summary>
public static class PanelPop
{
    public const float Seconds = 0.28f;

    public static void Play(SceneObject? panel)
    {
        if (panel is null)
        {
            return;
        }

        var target = panel.Transform.Find("Card") ?? panel.Transform;
        Tweens.Cancel(target);
        target.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        Tweens.Scale(target, Vector3.One, Seconds).SetEase(Ease.OutBack).SetUnscaledTime();
    }
}
