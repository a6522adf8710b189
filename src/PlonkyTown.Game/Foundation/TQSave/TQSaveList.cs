/*
 * Holds one list in memory and its joined text in the shared store, with TQSaveListText converting
 * both ways and the reset event of TQSaveUtility forcing a new parse.
 */
using System.Text;

namespace PlonkyTown.Game.Foundation.TQSave;

/// <summary>A list kept as its elements' texts joined by ",".</summary>
public sealed class TQSaveList<T>
{
    private readonly StringBuilder _builder = new();
    private readonly string key;
    private bool isLoaded;
    private List<T> thisValue = [];

    public TQSaveList(string key)
    {
        this.key = key;
        TQSaveUtility.Join(ResetIsLoaded);
    }

    public List<T> Value
    {
        get
        {
            if (!isLoaded)
            {
                thisValue = TQSaveListText.Parse<T>(key, TQSaveUtility.Store.GetString(key, string.Empty));
                isLoaded = true;
            }

            // Callers get the live list: Add on it changes memory alone until the list is assigned
            // to Value.
            return thisValue;
        }
        set
        {
            thisValue = value ?? [];
            TQSaveUtility.Store.SetString(key, TQSaveListText.Join(_builder, thisValue));
        }
    }

    public void ResetIsLoaded() => isLoaded = false;
}
