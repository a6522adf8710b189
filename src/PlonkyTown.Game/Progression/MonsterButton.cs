using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Progression;

/// <summary>One monster of the roster on the character-select screen: its picture, the selection ring and its template.</summary>
public sealed class MonsterButton
{
    public static readonly Engine.Core.Color LockedTint = new(0.38f, 0.38f, 0.42f, 1f);

    /// <summary>The button's own picture, taken at set-up.</summary>
    public Image? charImage;

    public Image? selectedRing;
    public Button? charButton;

    /// <summary>The monster template the button stands for.</summary>
    public PlayerController? controller;

    /// <summary>Shown over the picture while the monster is not owned.</summary>
    public Engine.Core.SceneObject? lockedIcon;

    public int posInArray = -1;

    private MenuCharacterSelect? host;

    public bool Owned => controller is not null && SaveData.CharacterUnlocked(controller.unlockReferenceName);

    public void SetUp(MenuCharacterSelect screen, int index)
    {
        host = screen;
        posInArray = index;
        charImage ??= charButton?.SceneObject.GetComponent<Image>();
        if (charButton is not null)
        {
            charButton.Click.RemoveAllListeners();
            charButton.Click.AddListener(OnClick);
        }
    }

    /// <summary>A white picture for an owned monster, a grey one for a locked one; no ring.</summary>
    public void Reset()
    {
        var owned = Owned;
        if (charImage is not null)
        {
            charImage.Color = owned ? Engine.Core.Color.White : LockedTint;
        }

        lockedIcon?.SetActive(!owned);
        selectedRing?.SceneObject.SetActive(false);
    }

    public void OnClick() => host?.MonsterButtonClicked(this);
}
