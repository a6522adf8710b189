using PlonkyTown.Engine.UI;

namespace PlonkyTown.EngineTests.UI;

/// <summary>An engine with a window of a chosen size, the interface system and a driver.</summary>
public class UiFixture : EngineFixture
{
    public UiFixture()
    {
        Driver = new UiDriver(Host);
        SetScreen(1920, 1080);
    }

    public UiDriver Driver { get; }

    public UiSystem Ui => UiSystem.Of(Runtime);

    public void SetScreen(int width, int height)
    {
        Runtime.Platform.ScreenWidth = width;
        Runtime.Platform.ScreenHeight = height;
    }
}
