using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The vending machine, a 3D scene behind its own menu. A token goes in, the camera swings to the coin slot and
/// back, the machine shakes and a random prize drops out; the player claims it, after doubling it with a video if
/// they like. The stages are in MenuVendingMachine.Stages.cs, the claim, the double-up and the saved prize in
/// MenuVendingMachine.Claim.cs, the camera's moves in MenuVendingMachine.Camera.cs.
/// </summary>
public sealed partial class MenuVendingMachine : NMenu
{
    public const string PageView = "Vending_Machine";
    public const string AnalyticsCategory = "Vending_Machine";
    public const string ShakeTrigger = "PlayShake";
    public const int TokenDnaPrice = 750;
    public const string NotEnoughDnaTitle = "Vending Machine";
    public const string NotEnoughDnaText = "You don't have enough DNA to purchase a token";
    public const string VideoPlacement = "DoublePrize";
    public const string VideoFailedTitle = "Video Advert";
    public const string VideoFailedText = "No Video Available";

    /// <summary>The layer of the machine's scene and its prize; only the machine's camera draws it.</summary>
    public const int PrizeLayer = 31;

    private static readonly Color DrawnRed = new(1f, 0.3f, 0.28f, 1f);

    public SceneObject? insertTokenObject;
    public Transform? tokenCameraPoint;
    public SceneObject? vendingSetHolder;
    public SceneObject? uiStageOne;
    public SceneObject? uiStageOneFree;
    public SceneObject? uiStageFour;
    public SceneObject? tokenObject;
    public Transform? prizeHolder;

    /// <summary>The prize holder's hop out of the chute.</summary>
    public VendingPrizeDrop? prizeDrop;
    public Transform? cameraObject;

    public SceneObject? eggObject;
    public SceneObject? coinObject;
    public SceneObject? rampageJuiceObject;
    public SceneObject? dnaObject;
    public SceneObject? reviveObject;
    public SceneObject? superReviveObject;
    public SceneObject? maxReviveObject;

    public Text? tokenAmountText;
    public Text? prizeText;
    public Text? dnaAmountText;

    public Button? insertTokenButton;
    public Button? insertTokenButtonFree;
    public Button? tokenExchangeButton;
    public Button? backButton;
    public Button? claimPrizeButton;
    public Button? doubleUpButton;

    public Animator? machineShakeAnimator;
    public SceneObject? vendingParticles;
    public ParticleSystem? vendingParticlesRenderer;

    public Mesh? coinMesh;
    public Mesh? eggMesh;
    public Mesh? juiceMesh;
    public Mesh? dnaMesh;
    public Mesh? reviveMesh;
    public Mesh? superReviveMesh;
    public Mesh? maxReviveMesh;
    public Material? coinMat;
    public Material? eggMat;
    public Material? juiceMat;
    public Material? dnaMat;
    public Material? reviveMat;
    public Material? superReviveMat;
    public Material? maxReviveMat;

    /// <summary>The prize on show, a copy of its kind's template under the prize holder.</summary>
    public SceneObject? prizeObject;

    /// <summary>Set by the menu manager: this opening comes with a token that goes in without a tap.</summary>
    public bool freeToken;

    /// <summary>A token is being processed, from its insertion until its prize is claimed.</summary>
    public bool animating;

    /// <summary>A double-up video is running.</summary>
    public bool doubling;

    public bool prizeDoubled;
    public VendingMachineReward? machineReward;
    public VendingMachineReward? baseMachineReward;

    private Action? tokensUpdated;
    private Action? dnaUpdated;

    /// <summary>The city's cameras this menu switched off: the machine covers the whole screen.</summary>
    private Camera? hiddenNormalCamera;
    private Camera? hiddenKaijuCamera;

    /// <summary>Only the player's first prize, during the guidance, comes without a double-up.</summary>
    public static bool Guidance => !SaveData.CompletedCharacterUpgradeTutorial;

    public override void Show()
    {
        prizeDoubled = false;
        vendingSetHolder?.SetActive(true);
        var manager = NMenuManager.Instance;
        hiddenNormalCamera ??= SwitchOff(manager?.normalGameCamera);
        hiddenKaijuCamera ??= SwitchOff(manager?.kaijuGameCamera);
        DestroyPrize();
        if (SaveData.HasPendingVending)
        {
            ResumePendingPrize();
        }
        else if ((!freeToken && !Guidance) || SaveData.Tokens <= 0)
        {
            StartStageOne();
        }
        else
        {
            StartStageOneFree();
            StartStageTwo();
        }

        UpdateTokens();
        WriteDna();
        base.Show();
        TQFirebaseManager.Analytics.LogPageView(PageView);
    }

    public override void Hide()
    {
        StopCamera();
        vendingSetHolder?.SetActive(false);
        SwitchOn(ref hiddenNormalCamera);
        SwitchOn(ref hiddenKaijuCamera);
        base.Hide();
    }

    public override void OnBackButtonPressed() => BackOnClick();

    /// <summary>Out of the machine, back to the screen below; only while no token is in play.</summary>
    public void BackOnClick()
    {
        if (animating || doubling)
        {
            return;
        }

        AudioManager.PlayUIClick();
        NMenuManager.Instance?.PopMenu(true);
    }

    /// <summary>"You have 1 token", "You have 3 tokens".</summary>
    public static string TokenCount(int tokens) =>
        string.Format(GameCulture.Culture, tokens == 1 ? "You have {0:N0} token" : "You have {0:N0} tokens", tokens);

    public void UpdateTokens()
    {
        var tokens = SaveData.Tokens;
        if (tokenAmountText is not null)
        {
            tokenAmountText.Value = TokenCount(tokens);
            tokenAmountText.Color = tokens <= 0 ? DrawnRed : Color.White;
        }

        // Tokens bought on the exchange panel while the machine waits turn its offer into "insert".
        if (Stage == 1 && uiStageOne is { ActiveSelf: true })
        {
            insertTokenButton?.SceneObject.SetActive(tokens > 0);
            tokenExchangeButton?.SceneObject.SetActive(tokens <= 0);
        }
    }

    public override void MyUpdate()
    {
        // Back is offered only while it would work.
        if (backButton is not null)
        {
            backButton.Interactable = !animating && !doubling;
        }
    }

    protected override void Start()
    {
        tokensUpdated = UpdateTokens;
        dnaUpdated = WriteDna;
        SaveData.TokensUpdated += tokensUpdated;
        SaveData.DNAUpdated += dnaUpdated;
        tokenExchangeButton?.Click.AddListener(TokenExchangeOnClick);
        backButton?.Click.AddListener(BackOnClick);
        insertTokenButton?.Click.AddListener(StartStageTwo);
        insertTokenButtonFree?.Click.AddListener(InsertFreeToken);
        claimPrizeButton?.Click.AddListener(ClaimPrizeOnClick);
        doubleUpButton?.Click.AddListener(DoublePrizeOnClick);
        videoWatched = VideoWatched;
        videoFailed = VideoFailed;
    }

    protected override void OnDestroy()
    {
        SaveData.TokensUpdated -= tokensUpdated;
        SaveData.DNAUpdated -= dnaUpdated;
    }

    private static Camera? SwitchOff(Camera? camera)
    {
        if (camera is not { Enabled: true })
        {
            return null;
        }

        camera.Enabled = false;
        return camera;
    }

    private static void SwitchOn(ref Camera? camera)
    {
        if (camera is not null)
        {
            camera.Enabled = true;
            camera = null;
        }
    }

    private void InsertFreeToken()
    {
        StartStageTwo();
        freeToken = false;
    }

    private void WriteDna()
    {
        if (dnaAmountText is not null)
        {
            dnaAmountText.Value = SaveData.DNA.ToString("N0", GameCulture.Culture);
        }
    }

    private void DestroyPrize()
    {
        if (prizeObject is not null)
        {
            SceneObject.Destroy(prizeObject);
            prizeObject = null;
        }
    }
}
