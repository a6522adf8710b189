/*
 * Checks how the quality level is chosen by name and how it combines with the global shadow
 * setting. The calls go through the static QualitySettings, and its State shows the result.
 */
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.EngineTests.Rendering;

public class QualityTests : EngineFixture
{
    [Fact]
    public void SetQualityLevel_ByName_IgnoresCaseAndRefusesUnknownNames()
    {
        var changes = new List<string>();
        QualitySettings.State.Changed += level => changes.Add(level.Name);

        Assert.True(QualitySettings.SetQualityLevel("simple"));
        Assert.Equal("Simple", QualitySettings.State.Current.Name);
        Assert.False(QualitySettings.SetQualityLevel("Potato"));
        // Simple is level 0, and the unknown name leaves it in place: the call returns false and
        // logs a line, but raises no Changed event.
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        Assert.Contains(Host.LogLines.Lines, line => line.Message.Contains("QualitySettings::", StringComparison.Ordinal));
        Assert.Equal(["Simple"], changes);
    }

    /// <summary>
    /// Shadows need both sides: Simple gives none even with All, and Disable turns them off at
    /// Fantastic.
    /// </summary>
    [Theory]
    [InlineData("Simple", ShadowQuality.All, false)]
    [InlineData("Good", ShadowQuality.All, true)]
    [InlineData("Good", ShadowQuality.HardOnly, true)]
    [InlineData("Fantastic", ShadowQuality.Disable, false)]
    public void Shadows_NeedTheLevelAndTheGlobalSwitch(string level, ShadowQuality global, bool drawn)
    {
        QualitySettings.SetQualityLevel(level);
        QualitySettings.Shadows = global;

        Assert.Equal(drawn, QualitySettings.State.ShadowsEnabled);
    }
}
