using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Progression;

// Who owns what: the hero-mode kaiju given on entry, the event dragons shown once won, and the count the eggs use.
public sealed partial class MenuCharacterSelect
{
    /// <summary>
    /// Owned monsters that an egg can give: hatchable and not one of the hero mode's kaiju. The egg rules count
    /// these, so the kaiju given on entering this screen do not stop a new player's first eggs giving starters.
    /// </summary>
    public static int CountOwnedHatchable(IReadOnlyList<PlayerController> roster)
    {
        var count = 0;
        for (var i = 0; i < roster.Count; i++)
        {
            var monster = roster[i];
            if (monster.hatchable && !monster.IsOneOfThoseFourDudes() && SaveData.CharacterUnlocked(monster.unlockReferenceName))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The four licensed kaiju of the hero mode are owned by everyone who opens this screen.</summary>
    private void UnlockHeroModeKaiju()
    {
        for (var i = 0; i < buttonArray.Length; i++)
        {
            if (buttonArray[i].controller is { } monster && monster.IsOneOfThoseFourDudes())
            {
                SaveData.UnlockCharacter(monster.unlockReferenceName);
            }
        }
    }

    /// <summary>An event dragon's button shows only once it is won; the stars show when any is.</summary>
    private void ShowOwnedDragonsOnly()
    {
        var dragons = NMenuManager.Instance?.menuMonthlyEvent?.dragonUnlockRefNames ?? [];
        var anyOwned = false;
        for (var i = 0; i < buttonArray.Length; i++)
        {
            var button = buttonArray[i];
            if (button.controller is not { } monster || Array.IndexOf(dragons, monster.unlockReferenceName) < 0)
            {
                continue;
            }

            var owned = SaveData.CharacterUnlocked(monster.unlockReferenceName);
            anyOwned |= owned;
            button.charButton?.SceneObject.SetActive(owned);
        }

        monstersLevelFiveStars?.SetActive(anyOwned);
    }
}
