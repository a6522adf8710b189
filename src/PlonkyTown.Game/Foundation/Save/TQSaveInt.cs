using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Save;

/// <summary>
/// An int kept under one key, read from the store once and written through at once. A range, when given, holds
/// both ways: a saved value outside it reads as the nearest end (one log line naming the key, and the repaired
/// value is written back), and a write outside it keeps the nearest end. A sum that wrapped past an int's end
/// saturates at that end instead, so <c>Coins += n</c> can never turn a balance negative.
/// </summary>
public sealed class TQSaveInt
{
    private readonly int defaultVal;
    private readonly string key;
    private readonly int min;
    private readonly int max;

    public TQSaveInt(string key, int defaultVal)
        : this(key, defaultVal, int.MinValue, int.MaxValue)
    {
    }

    public TQSaveInt(string key, int defaultVal, int min, int max)
    {
        this.key = key;
        this.defaultVal = defaultVal;
        this.min = min;
        this.max = max;
    }

    /// <summary>Counts and balances: never below 0.</summary>
    public static TQSaveInt Count(string key, int defaultVal = 0) => new(key, defaultVal, 0, int.MaxValue);

    public int Min => min;

    public int Max => max;

    public int Value
    {
        get
        {
            var slot = Slot;
            if (!slot.Loaded)
            {
                slot.Value = Read();
                slot.Loaded = true;
            }

            return slot.Value;
        }
        set
        {
            var bounded = Bound(value);
            var slot = Slot;
            slot.Value = bounded;
            TQSaveUtility.Store.SetInt(key, bounded);
        }
    }

    private SavedSlot<int> Slot => TQSaveUtility.Slot<int>(this);

    public void ResetIsLoaded() => Slot.Loaded = false;

    /// <summary>
    /// What a write of <paramref name="value"/> keeps. One int added to another moves it by at most 2^31, so a
    /// value further than that from the current one can only be a sum that wrapped: it saturates.
    /// </summary>
    public int Bound(int value)
    {
        var step = (long)value - Value;
        if (step < int.MinValue)
        {
            return max;
        }

        if (step > int.MaxValue)
        {
            return min;
        }

        return Math.Clamp(value, min, max);
    }

    private int Read()
    {
        var store = TQSaveUtility.Store;
        var saved = store.GetInt(key, defaultVal);
        if (saved >= min && saved <= max)
        {
            return saved;
        }

        var repaired = Math.Clamp(saved, min, max);
        Log.Warning($"SaveData:: '{key}' {saved} is outside {min} to {max}; reading {repaired}");
        store.SetInt(key, repaired);
        return repaired;
    }
}
