/*
 * Serves one int from memory after the first store read, and drops back to the store when
 * TQSaveUtility raises its reset event.
 */
namespace PlonkyTown.Game.Foundation.TQSave;

/// <summary>An int kept under one key, read from the store once and written through at once.</summary>
public sealed class TQSaveInt
{
    private readonly int defaultVal;
    private readonly string key;
    private bool isLoaded;
    private int thisValue;

    public TQSaveInt(string key, int defaultVal)
    {
        this.key = key;
        this.defaultVal = defaultVal;
        // The static event keeps a reference to this object and nothing here unsubscribes it, so
        // make one instance per key and keep it.
        TQSaveUtility.Join(ResetIsLoaded);
    }

    public int Value
    {
        get
        {
            if (!isLoaded)
            {
                thisValue = TQSaveUtility.Store.GetInt(key, defaultVal);
                isLoaded = true;
            }

            return thisValue;
        }
        set
        {
            thisValue = value;
            TQSaveUtility.Store.SetInt(key, value);
        }
    }

    public void ResetIsLoaded() => isLoaded = false;
}
