/*
 * Redraws the destruction meter at each tap from Smack's running total, which Smack raises before
 * it sends the event, so the steps passed in are not needed.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Minigames.BankSmash;

/// <summary>The meter fills with the bank's destruction, full at the smash.</summary>
public sealed class BSDestructOMeter : Component
{
    public Smack? smack;
    public Image? fill;

    public void IncreaseFill(int steps)
    {
        _ = steps;
        if (fill is not null && smack is not null)
        {
            // The cast keeps the fraction: 30 damage gives 30 / 100 = 0.3, where integer division
            // would give 0 until the smash.
            fill.FillAmount = smack.destructionAmount / (float)Smack.SmashedAmount;
        }
    }

    protected override void Start()
    {
        if (smack is not null)
        {
            smack.Smacked += IncreaseFill;
        }
    }
}
