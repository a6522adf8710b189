using System.Reflection;

namespace PlonkyTown.Game.Foundation.Save;

/// <summary>An enumeration value kept as its member's name; a name it does not know reads the first member.</summary>
public sealed class TQSaveEnum<T> where T : struct, Enum
{
    private readonly bool hasDefault;
    private readonly T defaultVal;
    private readonly string key;

    public TQSaveEnum(string key)
    {
        this.key = key;
    }

    public TQSaveEnum(string key, T defaultVal)
        : this(key)
    {
        hasDefault = true;
        this.defaultVal = defaultVal;
    }

    public T Value
    {
        get
        {
            var slot = Slot;
            if (!slot.Loaded)
            {
                var text = TQSaveUtility.Store.GetString(key, hasDefault ? defaultVal.ToString() : string.Empty);
                slot.Value = Array.IndexOf(Enum.GetNames<T>(), text) >= 0 ? Enum.Parse<T>(text) : FirstDeclared();
                slot.Loaded = true;
            }

            return slot.Value;
        }
        set
        {
            var slot = Slot;
            slot.Value = value;
            TQSaveUtility.Store.SetString(key, value.ToString());
        }
    }

    private SavedSlot<T> Slot => TQSaveUtility.Slot<T>(this);

    public void ResetIsLoaded() => Slot.Loaded = false;

    // Declaration order, not numeric order: the first member as written is the fallback.
    private static T FirstDeclared()
    {
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static);
        return fields.Length == 0 ? default : (T)fields[0].GetValue(null)!;
    }
}
