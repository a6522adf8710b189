using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Native;

namespace PlonkyTown.Game.Foundation.RatePrompt;

/// <summary>
/// The window asking the player to rate the game, opened by activating its object. Yes opens the store page, No
/// just closes; either way the window deactivates itself and raises <see cref="ClosedRateMe"/>.
/// </summary>
public sealed class RateMe : Component
{
    public SceneObject? window1;
    public SceneObject? starburst;

    /// <summary>Shown while a platform's own review flow runs; this platform has none, so it stays hidden.</summary>
    public SceneObject? loadingObject;

    public Button? buttonRateYes;
    public Button? buttonRateNo;

    public event Action? ClosedRateMe;

    public void Rate()
    {
        Close();
        TQNativeManager.OpenStoreToRate();
    }

    public void Close()
    {
        window1?.SetActive(false);
        starburst?.SetActive(false);
        loadingObject?.SetActive(false);
        SceneObject.SetActive(false);
        ClosedRateMe?.Invoke();
    }

    protected override void Awake()
    {
        buttonRateYes?.Click.AddListener(Rate);
        buttonRateNo?.Click.AddListener(Close);
    }

    protected override void OnEnable()
    {
        window1?.SetActive(true);
        starburst?.SetActive(true);
        loadingObject?.SetActive(false);
    }
}
