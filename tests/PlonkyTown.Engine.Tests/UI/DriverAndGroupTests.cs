/*
 * Checks the test driver's path lookup, text reading and visibility rules, together with group
 * alpha and cloned widget templates. The constructor builds a menu with two buttons under one
 * canvas. The tests find those objects by slash-separated path, change their state and compare
 * what the driver or the drawn colour reports.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.EngineTests.UI;

public class DriverAndGroupTests : UiFixture
{
    private readonly Canvas canvas;

    public DriverAndGroupTests()
    {
        canvas = Widgets.Canvas("Canvas");
        var menu = Widgets.Group(canvas.Transform, "Menu");
        Widgets.Button(menu.Transform, "Play", "<color=yellow>PLAY</color>", Color.White);
        Widgets.Button(menu.Transform, "Quit", "QUIT", Color.White).RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 100f), new Vector2(300f, 100f));
    }

    /// <summary>
    /// The error lists the children of the deepest part of the path that was found, so a mistyped
    /// name can be corrected from the message.
    /// </summary>
    [Fact]
    public void MissingPath_NamesWhatIsThere()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Driver.Find("Canvas/Menu/Options"));
        Assert.Contains("'Canvas/Menu' has children [Play, Quit]", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void GetText_ReadsAButtonsLabel_WithoutTags() => Assert.Equal("PLAY", Driver.GetText("Canvas/Menu/Play"));

    /// <summary>
    /// Each state hides the button by a different route, on itself or on its parent. The shown
    /// state matches no case below and serves as the baseline.
    /// </summary>
    [Theory]
    [InlineData("shown", true)]
    [InlineData("inactive", false)]
    [InlineData("group faded out", false)]
    [InlineData("clear colour", false)]
    [InlineData("off screen", false)]
    public void Visibility_FollowsWhatThePlayerCouldSee(string state, bool visible)
    {
        var play = Driver.Find("Canvas/Menu/Play");
        switch (state)
        {
            case "inactive":
                Driver.Find("Canvas/Menu").SetActive(false);
                break;
            case "group faded out":
                Driver.Find("Canvas/Menu").AddComponent<CanvasGroup>().Alpha = 0f;
                break;
            case "clear colour":
                play.GetComponent<Image>()!.Color = Color.Clear;
                break;
            case "off screen":
                play.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(3000f, 0f);
                break;
        }

        Assert.Equal(visible, Driver.IsVisible("Canvas/Menu/Play"));
    }

    /// <summary>
    /// The drawn alpha is the product along the parents: 0.5 x 0.5 x 0.8 = 0.2.
    /// </summary>
    [Fact]
    public void NestedGroups_MultiplyTheirAlpha()
    {
        Driver.Find("Canvas").AddComponent<CanvasGroup>().Alpha = 0.5f;
        Driver.Find("Canvas/Menu").AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = Driver.Get<Image>("Canvas/Menu/Quit");
        image.Color = new Color(1f, 1f, 1f, 0.8f);
        Ui.UpdateLayout();
        Assert.Equal(0.2f, image.DrawnColor.A, 4);
    }

    [Fact]
    public void TemplateWidgets_CloneWithTheirLayout_AndTheirOwnListeners()
    {
        var template = SceneObject.CreateDetached("Popup");
        // The popup spans x 100 to 500 and y 100 to 400 in window pixels. Its button is 80 high
        // and sits 20 above the bottom edge, from 300 to 380, so its centre is (300, 340).
        RectTransform.Of(template).Place(AnchorPreset.TopLeft, new Vector2(100f, -100f), new Vector2(400f, 300f));
        var ok = Widgets.Button(template.Transform, "Ok", "OK", Color.White);
        ok.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 20f), new Vector2(200f, 80f));

        var clicks = 0;
        var first = SceneObject.Instantiate(template, canvas.Transform);
        var second = SceneObject.Instantiate(template, canvas.Transform);
        // Moves the second clone 800 to the right, so the two do not overlap and each can be
        // tapped separately.
        second.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(900f, -100f);
        first.Transform.Find("Ok")!.SceneObject.GetComponent<Button>()!.Click.AddListener(() => clicks++);
        Host.RunFrame();

        Assert.Equal(new Vector2(300f, 340f), Driver.ScreenPoint("Canvas/Popup(Clone)/Ok"), new VectorComparer());
        Driver.Click("Canvas/Popup(Clone)/Ok");
        // Both clones have the same path and the driver finds the first, so the second is reached
        // by offset. It has no listener, and the count must stay at 1.
        Driver.TapAt(Driver.ScreenPoint("Canvas/Popup(Clone)/Ok") + new Vector2(800f, 0f));
        Assert.Equal(1, clicks);
    }
}
