using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The game's single modal message box. Any code queues a box with <see cref="Show(string, string, TQMsgBoxType, TQMsgBoxHandler?, bool)"/>;
/// boxes show one at a time in the order queued and the caller's handler gets the answer.
/// </summary>
public sealed class TQMsgBox : Component, IUpdatable
{
    /// <summary>The box's root object.</summary>
    public SceneObject? PanelParent;

    /// <summary>The object whose scale frames the box.</summary>
    public SceneObject? ScaleParent;

    public SceneObject? background;
    public Text? TitleLabel;
    public Text? MainTextLabel;
    public Button? ButtonYes;
    public Button? ButtonNo;
    public Button? ButtonOk;

    private readonly Queue<TQMsgBoxMessage> m_MessageBoxQueue = new();
    private TQMsgBoxMessage? m_CurrentMessage;

    public static TQMsgBox? _Instance { get => GameSession.Current.Find<TQMsgBox>(); private set => GameSession.Current.Put(value); }

    /// <summary>The box on screen, if any.</summary>
    public TQMsgBoxMessage? CurrentMessage => m_CurrentMessage;

    public int QueuedCount => m_MessageBoxQueue.Count;

    public static void Show(string title, string message, bool requiresBackground) =>
        Show(title, message, TQMsgBoxType.OK, null, requiresBackground);

    public static void Show(string title, string message, TQMsgBoxType type, bool requiresBackground) =>
        Show(title, message, type, null, requiresBackground);

    public static void Show(string title, string message, TQMsgBoxType type, TQMsgBoxHandler? callbackHandle, bool requiresBackground)
    {
        var box = _Instance;
        if (box is null)
        {
            Log.Warning("TQMsgBox: Show() - _Instance is null!!!");
            return;
        }

        if (box.CanMsgBoxShow())
        {
            box.m_MessageBoxQueue.Enqueue(new TQMsgBoxMessage(title.ToUpper(GameCulture.Culture), message, type, callbackHandle, requiresBackground));
            return;
        }

        if (callbackHandle is null)
        {
            return;
        }

        // A question nobody saw is never answered yes on the player's behalf.
        if (type == TQMsgBoxType.YES_NO)
        {
            Log.Error($"TQMsgBox:: Show() - could not show the question \"{title}\"; it is left unanswered");
            return;
        }

        Log.Warning("TQMsgBox: Show() - Could not show message box so invoking function");
        callbackHandle(TQMsgBoxResponse.OK);
    }

    public static bool IsShowingDialog() => _Instance?.PanelParent is { ActiveSelf: true };

    /// <summary>The back key's answer: NO to a question, OK to a notice.</summary>
    public static void EscapePressed()
    {
        var box = _Instance;
        if (box?.m_CurrentMessage is not { } current)
        {
            return;
        }

        box.FinishMsgDialog(current.MsgType == TQMsgBoxType.YES_NO ? TQMsgBoxResponse.NO : TQMsgBoxResponse.OK);
    }

    /// <summary>A request from outside the game's code: "title#text".</summary>
    public void ShowOkDialogFromExternalRequest(string message)
    {
        var parts = message.Split('#');
        if (parts.Length >= 2)
        {
            Show(parts[0], parts[1], TQMsgBoxType.OK, null, false);
        }
    }

    public bool CanMsgBoxShow()
    {
        string? missing = PanelParent is null ? "PanelParent"
            : ScaleParent is null ? "ScaleParent"
            : TitleLabel is null ? "TitleLabel"
            : MainTextLabel is null ? "MainTextLabel"
            : ButtonYes is null ? "ButtonYes"
            : ButtonNo is null ? "ButtonNo"
            : ButtonOk is null ? "ButtonOk"
            : null;
        if (missing is null)
        {
            return true;
        }

        Log.Warning($"TQMsgBox: {missing} is null");
        return false;
    }

    public void ButtonYes_OnClick() => FinishMsgDialog(TQMsgBoxResponse.YES);

    public void ButtonNo_OnClick() => FinishMsgDialog(TQMsgBoxResponse.NO);

    public void ButtonOk_OnClick() => FinishMsgDialog(TQMsgBoxResponse.OK);

    public void Update()
    {
        if (m_CurrentMessage is not null)
        {
            return;
        }

        if (m_MessageBoxQueue.Count > 0)
        {
            ShowMsgDialog(m_MessageBoxQueue.Dequeue());
            return;
        }

        if (PanelParent is { ActiveSelf: true })
        {
            PanelParent.SetActive(false);
        }
    }

    protected override void Awake() => _Instance = this;

    protected override void Start()
    {
        if (!CanMsgBoxShow())
        {
            return;
        }

        ButtonYes!.Click.AddListener(ButtonYes_OnClick);
        ButtonNo!.Click.AddListener(ButtonNo_OnClick);
        ButtonOk!.Click.AddListener(ButtonOk_OnClick);
    }

    protected override void OnDestroy()
    {
        if (_Instance == this)
        {
            _Instance = null;
        }
    }

    private void ShowMsgDialog(TQMsgBoxMessage box)
    {
        // A reference lost since the box was queued: the box is dropped unanswered.
        if (!CanMsgBoxShow())
        {
            return;
        }

        m_CurrentMessage = box;
        PanelParent!.SetActive(true);
        TitleLabel!.Value = box.Title;
        MainTextLabel!.Value = box.Message;
        var question = box.MsgType == TQMsgBoxType.YES_NO;
        ButtonOk!.SceneObject.SetActive(!question);
        ButtonYes!.SceneObject.SetActive(question);
        ButtonNo!.SceneObject.SetActive(question);
        background?.SetActive(box.requiresBackground);

        // The pop-in is not animated: the box is at full size at once.
        ScaleParent!.Transform.LocalScale = Vector3.One;
    }

    private void FinishMsgDialog(TQMsgBoxResponse response)
    {
        m_CurrentMessage?.CallBack?.Invoke(response);
        m_CurrentMessage = null;
        if (m_MessageBoxQueue.Count > 0)
        {
            // The next box replaces this one in the same frame; the panel never blinks off between them.
            ShowMsgDialog(m_MessageBoxQueue.Dequeue());
            return;
        }

        if (PanelParent is { ActiveSelf: true })
        {
            PanelParent.SetActive(false);
        }

        if (background is { ActiveSelf: true })
        {
            background.SetActive(false);
        }
    }
}
