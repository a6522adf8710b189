using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The vending machine's prizes and its roll: an integer in [0, 100) against the running sums of the tuned chances.
/// The last row takes whatever the others leave, so the list's last entry is never read.
/// </summary>
public static class VendingPrizeTable
{
    public const int RollRange = 100;

    /// <summary>What every token pays until the player's first stat upgrade: the upgrade tutorial's price.</summary>
    public const int GuidanceDna = 500;

    public const string DnaText = "DNA";

    public static readonly VendingPrizeRow[] Rows =
    [
        new(Reward.Coins, 50, 120, "Coins", "Coins"),
        new(Reward.Egg, 1, 1, "Monster Egg", "Egg"),
        new(Reward.RampageJuice, 1, 5, "Rampage Juice", "Rampage_Juice"),
        new(Reward.Dna, 500, 1000, DnaText, "DNA_Small"),
        new(Reward.Dna, 1500, 3000, DnaText, "DNA_Large"),
        new(Reward.Revive, 1, 1, "Revive", "Revive"),
        new(Reward.SuperRevive, 1, 1, "Super Revive", "Super_Revive"),
        new(Reward.MaxRevive, 1, 1, "Max Revive", "Max_Revive"),
    ];

    /// <summary>The largest amount any row pays of <paramref name="kind"/>.</summary>
    public static int MostOf(Reward kind)
    {
        var most = 0;
        foreach (var row in Rows)
        {
            most = row.Type == kind ? Math.Max(most, row.MaxAmount) : most;
        }

        return most;
    }

    /// <summary>The sum of the chances 0 to <paramref name="id"/>; entries the list lacks count 0.</summary>
    public static float GetChance(float[] chances, int id)
    {
        var sum = 0f;
        for (var i = 0; i <= id && i < chances.Length; i++)
        {
            sum += chances[i];
        }

        return sum;
    }

    /// <summary>The row a roll falls in: the first whose running sum is above it, else the last.</summary>
    public static int RowOf(int roll, float[] chances)
    {
        for (var k = 0; k < Rows.Length - 1; k++)
        {
            if (roll < GetChance(chances, k))
            {
                return k;
            }
        }

        return Rows.Length - 1;
    }

    /// <summary>A row's prize with its amount drawn uniformly from the row's range.</summary>
    public static VendingMachineReward PrizeOf(int row, RandomSource random)
    {
        var r = Rows[row];
        return new VendingMachineReward(r.Type, random.Range(r.MinAmount, r.MaxAmount + 1), r.Text);
    }

    /// <summary>The guidance's prize: exactly the DNA the first stat upgrade costs.</summary>
    public static VendingMachineReward GuidancePrize() => new(Reward.Dna, GuidanceDna, DnaText);

    /// <summary>The name a prize of this kind shows with (a saved prize keeps only its kind and amount).</summary>
    public static string TextOf(Reward type) => type switch
    {
        Reward.Coins => Rows[0].Text,
        Reward.Egg => Rows[1].Text,
        Reward.RampageJuice => Rows[2].Text,
        Reward.Revive => Rows[5].Text,
        Reward.SuperRevive => Rows[6].Text,
        Reward.MaxRevive => Rows[7].Text,
        _ => DnaText,
    };
}
