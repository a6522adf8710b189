using System.Numerics;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// Sets a bar's fill. A filled image is cut at the amount; a sliced one (a capsule that must keep its round ends)
/// is stretched from the left of its parent to the amount instead.
/// </summary>
public static class FillBar
{
    public static void Set(Image? image, float amount)
    {
        if (image is null)
        {
            return;
        }

        amount = Math.Clamp(float.IsFinite(amount) ? amount : 0f, 0f, 1f);
        image.FillAmount = amount;
        if (image.Type == ImageType.Sliced)
        {
            var rect = image.RectTransform;
            rect.AnchorMax = new Vector2(amount, rect.AnchorMax.Y);
            image.Enabled = amount > 0f;
        }
    }
}
