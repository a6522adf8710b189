using System.Globalization;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.GameServices;

namespace PlonkyTown.Game.Foundation.Save;

// Which monsters are owned: one "CharacterUnlocked" + reference name slot each, made on demand.
public static partial class SaveData
{
    /// <summary>Achievement kind of owning monsters.</summary>
    private const int UnlockCharactersAchievement = 6;


    /// <summary>Monsters owned from the start have reference names beginning "unlocked" and need no slot.</summary>
    public static bool CharacterUnlocked(string id) => id.StartsWith("unlocked", StringComparison.Ordinal) || Slot(id).Value == 1;

    public static void UnlockCharacter(string id)
    {
        if (!CharacterUnlocked(id))
        {
            TQFirebaseManager.Analytics.LogEvent("Characters", "Character_Unlocked", id);
            CharactersUnlocked += 1;
            TQFirebaseManager.Analytics.LogEvent("Characters", "Amount_Unlocked", CharactersUnlocked.ToString(CultureInfo.InvariantCulture));
            TQGameServicesManager.IncrementAchievement(UnlockCharactersAchievement, 1);
        }

        Slot(id).Value = 1;
    }

    private static TQSaveInt Slot(string id)
    {
        if (!S.characterUnlocks.TryGetValue(id, out var slot))
        {
            slot = new TQSaveInt("CharacterUnlocked" + id, 0);
            S.characterUnlocks.Add(id, slot);
        }

        return slot;
    }
}
