/*
 * Puts the consent question on screen through a ConsentDialog that is built once and reused while
 * it lives. Ask fetches or builds the dialog and passes the answer callback straight to it, so
 * this class keeps no record of the answer.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Consent;

namespace PlonkyTown.Game.Authoring.Foundation;

/// <summary>Draws the local consent service's form: a friendly panel with Accept and Decline.</summary>
public sealed class ConsentOverlay : IConsentPresenter
{
    public const string CanvasName = "ConsentCanvas";
    /// <summary>
    /// Below AdvertOverlay's 500, so an advert sorts above this form.
    /// </summary>
    public const int SortOrder = 450;

    private ConsentDialog? dialog;

    public void Ask(Action<bool> answered) => Dialog().Ask(answered);

    private ConsentDialog Dialog()
    {
        // Null and destroyed both fail this test, so a dialog lost with its canvas is built again
        // on the next Ask.
        if (dialog is { IsDestroyed: false })
        {
            return dialog;
        }

        var canvas = FoundationLook.KeptCanvas(EngineRuntime.Current, CanvasName, SortOrder);
        var sprites = FoundationLook.Sprites;
        var screen = Widgets.Group(canvas.Transform, "Screen");
        FoundationLook.Dimmer(screen.Transform, 0.7f);
        var panel = FoundationLook.RibbonPanel(screen.Transform, "Panel", new Vector2(1120f, 680f), FoundationLook.Blue, "YOUR PRIVACY");
        var icon = Widgets.Icon(panel.Transform, "Icon", GameIcons.Default.Padlock, 120f);
        icon.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -110f), new Vector2(120f, 120f));
        var body = FoundationLook.Body(
            panel.Transform,
            "Body",
            "Plonky Town is free thanks to adverts. May we and our partners use data from this device to show you adverts that suit you? You can change your mind any time in Settings.",
            40f);
        body.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -40f), new Vector2(980f, 220f));
        var accept = Widgets.Button(panel.Transform, "Accept", "ACCEPT", FoundationLook.Green, GameIcons.Default.Tick);
        // The two buttons sit 480 apart and are 420 wide, which leaves a gap of 60 between them.
        accept.RectTransform.Place(AnchorPreset.Bottom, new Vector2(240f, 50f), new Vector2(420f, 140f));
        var decline = Widgets.Button(panel.Transform, "Decline", "DECLINE", FoundationLook.Grey);
        decline.RectTransform.Place(AnchorPreset.Bottom, new Vector2(-240f, 50f), new Vector2(420f, 140f));
        screen.SceneObject.SetActive(false);

        // The canvas is off while the component is added and its fields are filled, so the dialog
        // wakes only when its buttons are already set. The screen has its own switch and stays
        // hidden when the canvas comes back on.
        canvas.SceneObject.SetActive(false);
        dialog = canvas.SceneObject.AddComponent<ConsentDialog>();
        dialog.screen = screen.SceneObject;
        dialog.acceptButton = accept;
        dialog.declineButton = decline;
        canvas.SceneObject.SetActive(true);
        return dialog;
    }
}
