/*
 * Serves one text from memory after the first store read, and reads the store again once
 * TQSaveUtility raises its reset event.
 */
namespace PlonkyTown.Game.Foundation.TQSave;

/// <summary>A text kept under one key, read from the store once and written through at once.</summary>
public sealed class TQSaveString
{
    private readonly string defaultVal;
    private readonly string key;
    private bool isLoaded;
    private string thisValue = string.Empty;

    public TQSaveString(string key, string defaultVal)
    {
        this.key = key;
        this.defaultVal = defaultVal;
        TQSaveUtility.Join(ResetIsLoaded);
    }

    public string Value
    {
        get
        {
            if (!isLoaded)
            {
                thisValue = TQSaveUtility.Store.GetString(key, defaultVal);
                isLoaded = true;
            }

            return thisValue;
        }
        set
        {
            // Null turns into empty text before both writes, so the cache and the store receive
            // the same non-null string.
            thisValue = value ?? string.Empty;
            TQSaveUtility.Store.SetString(key, thisValue);
        }
    }

    public void ResetIsLoaded() => isLoaded = false;
}
