/*
 * Checks that panels which slow or stop the game hand back the right time scale in whatever order
 * they close. The scripted test drives KaijuTimeScale directly with one owner object per panel
 * name and compares the scale after each step. The second test goes through the real HUD, where
 * upgrades, shop and rank-up overlap, and then sets the scale from outside while the shop is open.
 */
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Hero;
using static PlonkyTown.Game.Hero.HeroModeHud;

namespace PlonkyTown.GameTests.Hero;

public sealed class KaijuTimeScaleTests
{
    /// <summary>
    /// Steps: "+name=scale" opens a panel asking for a scale, "-name" closes it, "=scale" is someone else setting the
    /// scale directly (the death slow-down, a new hero). After each step the scale must be the one listed.
    /// </summary>
    [Theory]
    [InlineData("+shop=0.5:0.5 | -shop:1")]
    [InlineData("+upgrades=0.5:0.5 | +shop=0.5:0.5 | -upgrades:0.5 | -shop:1")]
    [InlineData("+shop=0.5:0.5 | +rank=0:0 | -rank:0.5 | -shop:1")]
    [InlineData("+shop=0.5:0.5 | +rank=0:0 | -shop:0 | -rank:1")]
    [InlineData("=0.25:0.25 | +shop=0.5:0.5 | -shop:0.25")]
    [InlineData("+shop=0.5:0.5 | =0.25:0.25 | -shop:0.25")]
    [InlineData("+welcome=0:0 | =1:1 | -welcome:1")]
    [InlineData("-shop:1 | +shop=0.5:0.5 | +shop=0.5:0.5 | -shop:1 | -shop:1")]
    public void Panels_GiveBackTheScaleTheyFound(string script)
    {
        // KaijuTimeScale is called statically and takes no host, so a host must be running before
        // the first step; its clock is the one read back.
        using var host = new HeadlessHost();
        var owners = new Dictionary<string, object>();
        foreach (var raw in script.Split('|'))
        {
            var step = raw.Trim();
            var colon = step.IndexOf(':');
            var action = step[..colon];
            var expected = Number(step[(colon + 1)..]);
            var equals = action.IndexOf('=');
            var scale = equals >= 0 ? Number(action[(equals + 1)..]) : 0f;
            // Takes the text between the sign and the equals sign, or to the end if there is none:
            // "+shop=0.5" and "-shop" both give "shop". A direct set has no owner, so its name is
            // empty.
            var name = action[0] == '=' ? string.Empty : action[1..(equals >= 0 ? equals : action.Length)];
            // Opening and closing a panel must pass the same object, so owners are kept by name. A
            // script starting with "-shop" creates an owner that was never pushed, and its Pop
            // must leave the scale at 1.
            if (!owners.TryGetValue(name, out var owner))
            {
                owners[name] = owner = new object();
            }

            switch (action[0])
            {
                case '+':
                    KaijuTimeScale.Push(owner, scale);
                    break;
                case '-':
                    KaijuTimeScale.Pop(owner);
                    break;
                default:
                    host.Runtime.Time.TimeScale = scale;
                    break;
            }

            // Exact equality is intended: a scale must be handed back as it was, not recomputed to
            // something near it.
            Assert.True(expected == host.Runtime.Time.TimeScale, $"after \"{step}\" the scale is {host.Runtime.Time.TimeScale}");
        }
    }

    [Fact]
    public void InTheGame_ShopOverUpgradesOverRankUp_EachCloseLeavesTheRightScale()
    {
        using var f = new HeroPanelsFixture();
        var hud = f.Hud;

        hud.KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, true);
        f.Game.Click("Canvas/HUD/Panel/Safe/Kaiju/Panels/Upgrades/Card/Tabs/SpeedTab");
        // Switching tabs inside the open panel must leave its scale in force.
        Assert.Equal(KaijuUpgradesTimeScale, f.TimeScale);
        hud.KaijuShopOpen(true);
        ((IHeroModeHud)hud).KaijuDisplayRankUp(KaijuRanks.RewardType.Rubies, 10, KaijuRanks.RewardType.None, 0);
        f.Game.RunFrames(1);
        Assert.Equal(0f, f.TimeScale);

        f.Game.Click("Canvas/HUD/Panel/Safe/Kaiju/Panels/RankUp/Card/Great");
        Assert.Equal(0.5f, f.TimeScale);
        hud.KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, false);
        // The upgrades panel opened first and closes before the shop, so the shop's own 0.5 has to
        // survive the close.
        Assert.Equal((0.5f, true), (f.TimeScale, hud.kaijuShopPanel!.ActiveSelf));

        // The hero falls while the shop is open: his slow motion outlasts the shop.
        f.Game.Host.Runtime.Time.TimeScale = 0.25f;
        f.Game.Click("Canvas/HUD/Panel/Safe/Kaiju/Panels/Shop/Card/Close");
        Assert.Equal(0.25f, f.TimeScale);
    }

    /// <summary>
    /// The invariant culture keeps "0.5" readable on machines whose decimal sign is a comma.
    /// </summary>
    private static float Number(string text) => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
