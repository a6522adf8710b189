/*
 * Caches one flag in memory over the shared store: the first read loads it, a write goes to both,
 * and the reset event of TQSaveUtility makes the next read load again.
 */
namespace PlonkyTown.Game.Foundation.TQSave;

/// <summary>A flag kept as the integer 1 or 0; any other stored integer reads false.</summary>
public sealed class TQSaveBool
{
    private readonly bool defaultVal;
    private readonly string key;
    private bool isLoaded;
    private bool thisValue;

    public TQSaveBool(string key, bool defaultVal)
    {
        this.key = key;
        this.defaultVal = defaultVal;
        TQSaveUtility.Join(ResetIsLoaded);
    }

    public bool Value
    {
        get
        {
            if (!isLoaded)
            {
                thisValue = TQSaveUtility.Store.GetInt(key, defaultVal ? 1 : 0) == 1;
                isLoaded = true;
            }

            return thisValue;
        }
        set
        {
            // isLoaded stays as it was, so a write before the first load is followed by one read
            // of the stored 1 or 0.
            thisValue = value;
            TQSaveUtility.Store.SetInt(key, value ? 1 : 0);
        }
    }

    public void ResetIsLoaded() => isLoaded = false;
}
