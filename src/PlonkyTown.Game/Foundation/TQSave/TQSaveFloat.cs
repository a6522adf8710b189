/*
 * Serves one float from memory after the first store read; the reset event of TQSaveUtility clears
 * just the loaded flag, so the next read asks the store again.
 */
namespace PlonkyTown.Game.Foundation.TQSave;

/// <summary>A float kept under one key, read from the store once and written through at once.</summary>
public sealed class TQSaveFloat
{
    private readonly float defaultVal;
    private readonly string key;
    private bool isLoaded;
    private float thisValue;

    public TQSaveFloat(string key, float defaultVal)
    {
        this.key = key;
        this.defaultVal = defaultVal;
        TQSaveUtility.Join(ResetIsLoaded);
    }

    public float Value
    {
        get
        {
            if (!isLoaded)
            {
                // The default goes along as the fallback for the store to answer with; this getter
                // does not write it back.
                thisValue = TQSaveUtility.Store.GetFloat(key, defaultVal);
                isLoaded = true;
            }

            return thisValue;
        }
        set
        {
            thisValue = value;
            TQSaveUtility.Store.SetFloat(key, value);
        }
    }

    public void ResetIsLoaded() => isLoaded = false;
}
