/*
 * Carries the hero's powers from the button press to the end of their timers. A power attack
 * passes CanFirePowerAttack, plays its sound, locks its button through FirePowerAttack and then
 * reaches the hero; the Cooldown routine unlocks the button. A rampage or cloak takes one item
 * from SaveData, hands its length to the hero and starts a Countdown that draws the bar. The two
 * rampages share one timer and one bar, and no timed power starts while a rampage or cloak is
 * running.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Tuning;

namespace PlonkyTown.Game.Hero;

// The three power-attack buttons with their cooldowns, and the rampage, ultra rampage and cloak buttons with their bars.
public partial class HeroModeHud
{
    /// <summary>
    /// Each length goes both to the hero and to the countdown, where it is the bar's full value, so
    /// the two uses must stay equal.
    /// </summary>
    public const float RampageSeconds = 5f;
    public const float UltraRampageSeconds = 10f;
    public const float CloakSeconds = 10f;

    public Image? attackOneCooldownFill;
    public Image? attackTwoCooldownFill;
    public Image? attackThreeCooldownFill;

    public Text? attackOneCooldownText;
    public Text? attackTwoCooldownText;
    public Text? attackThreeCooldownText;

    public SceneObject? kaijuRampageFillHolder;
    public SceneObject? kaijuCloakFillHolder;
    public Slider? kaijuRampageBar;
    public Slider? kaijuCloakBar;

    public Text? kaijuRampageAmountText;
    public Text? kaijuRampageUltraAmountText;
    public Text? kaijuInvisibilityAmountText;

    /// <summary>
    /// A cooldown's text: the seconds left to one decimal, halves to even, in the shortest form ("5", "4.5"); the last
    /// frame's overshoot shows "0", never "-0".
    /// </summary>
    public static string CooldownText(float seconds) => OneDecimal(seconds);

    /// <summary>One decimal, halves to even, in the shortest form, never below 0.</summary>
    public static string OneDecimal(float value) => Tenths(value).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Works in double on the float's exact value: 4.25 gives 4.2 and 4.75 gives 4.8. An overshoot
    /// such as -0.3 is raised to 0.
    /// </summary>
    private static double Tenths(float value) => Math.Max(0.0, Math.Round((double)value, 1, MidpointRounding.ToEven));

    public void AttackButtonOneOnClick()
    {
        // This must come before FirePowerAttack, which makes the button non-interactable. It also
        // refuses a null button, which is what the ! below relies on.
        if (!CanFirePowerAttack(attackButtonOne))
        {
            return;
        }

        AudioManager.Instance?.PlayHeliodorPowerAttackOne();
        FirePowerAttack(attackButtonOne!, attackOneCooldownFill, attackOneCooldownText, TQRemoteConfigData.HeliodorPowerAttackOneCooldown);
        TheHero?.UseAttackOne(true);
    }

    public void AttackButtonTwoOnClick()
    {
        if (!CanFirePowerAttack(attackButtonTwo))
        {
            return;
        }

        AudioManager.Instance?.PlayHeliodorPowerAttackTwo();
        FirePowerAttack(attackButtonTwo!, attackTwoCooldownFill, attackTwoCooldownText, TQRemoteConfigData.HeliodorPowerAttackTwoCooldown);
        TheHero?.UseAttackTwo(true);
    }

    public void AttackButtonThreeOnClick()
    {
        if (!CanFirePowerAttack(attackButtonThree))
        {
            return;
        }

        AudioManager.Instance?.PlayHeliodorPowerAttackThree();
        FirePowerAttack(attackButtonThree!, attackThreeCooldownFill, attackThreeCooldownText, TQRemoteConfigData.HeliodorPowerAttackThreeCooldown);
        TheHero?.UseAttackThree(true);
    }

    public void KaijuUseRampage()
    {
        // Both refusals come before the spending, so a press that can't start a rampage costs
        // nothing.
        if (SaveData.KaijuModeRampages <= 0 || !CanStartTimedPower())
        {
            return;
        }

        SaveData.KaijuModeRampages -= 1;
        SaveData.KaijuModeRampagesUsed += 1;
        TheHero?.StartRampage(RampageSeconds);
        UpdateConsumableAmounts();
        // Comes after the hero's start because the countdown ends as soon as it reads a rampage
        // time of 0 or less.
        StartRampageCountdown(RampageSeconds);
    }

    public void KaijuUseRampageUltra()
    {
        if (SaveData.KaijuModeRampageUltras <= 0 || !CanStartTimedPower())
        {
            return;
        }

        SaveData.KaijuModeRampageUltras -= 1;
        // Ultra rampages count in the same total as plain ones: using one of each adds 2.
        SaveData.KaijuModeRampagesUsed += 1;
        TheHero?.StartRampage(UltraRampageSeconds);
        UpdateConsumableAmounts();
        StartRampageCountdown(UltraRampageSeconds);
    }

    public void KaijuUseInvisibility()
    {
        if (SaveData.KaijuModeInvisibilityCloaks <= 0 || !CanStartTimedPower())
        {
            return;
        }

        SaveData.KaijuModeInvisibilityCloaks -= 1;
        SaveData.KaijuModeCloaksUsed += 1;
        TheHero?.StartCloak(CloakSeconds);
        UpdateConsumableAmounts();
        // An active holder means a countdown is already drawing this bar, so a second routine is
        // not started. Without a holder the cloak still runs, only without a bar.
        if (kaijuCloakFillHolder is { ActiveSelf: false })
        {
            StartRoutine(Countdown(kaijuCloakFillHolder, kaijuCloakBar, CloakSeconds, cloak: true));
        }
    }

    /// <summary>The counts on the three consumable buttons and the shop's "Owned:" lines.</summary>
    public void UpdateConsumableAmounts()
    {
        SetText(kaijuReviveOwnedText, "Owned: " + N0(SaveData.KaijuModeRevives));
        var rampages = N0(SaveData.KaijuModeRampages);
        // The button is shown whatever the count: at "x0" it stays visible, and KaijuUseRampage
        // refuses the press.
        kaijuUseRampageButton?.SceneObject.SetActive(true);
        SetText(kaijuRampageAmountText, "x" + rampages);
        SetText(kaijuRampageOwnedText, "Owned: " + rampages);
        var ultras = N0(SaveData.KaijuModeRampageUltras);
        kaijuUseRampageUltraButton?.SceneObject.SetActive(true);
        SetText(kaijuRampageUltraAmountText, "x" + ultras);
        SetText(kaijuRampageUltraOwnedText, "Owned: " + ultras);
        var cloaks = N0(SaveData.KaijuModeInvisibilityCloaks);
        kaijuUseInvisibilityButton?.SceneObject.SetActive(true);
        SetText(kaijuInvisibilityAmountText, "x" + cloaks);
        SetText(kaijuCloaksOwnedText, "Owned: " + cloaks);
    }

    private static string N0(int value) => value.ToString("N0", GameCulture.Culture);

    /// <summary>
    /// Both timers must have run out, so 3 seconds left of a cloak also hold back a rampage.
    /// </summary>
    private static bool CanStartTimedPower() =>
        GameData.KaijuRampageTime <= 0f && GameData.KaijuInvisibilityTime <= 0f && TheHero is not { IsDead: true };

    /// <summary>Quietly refused during a boss's entrance, during its cooldown, when the hero is down or already powering.</summary>
    private static bool CanFirePowerAttack(Button? button)
    {
        // Interactable doubles as the cooldown flag: FirePowerAttack clears it and the end of
        // Cooldown sets it again.
        if (button is null || !button.Interactable)
        {
            return false;
        }

        if (KaijuManager.Manager?.kaijuBossObject is { InCutscene: true })
        {
            return false;
        }

        var hero = TheHero;
        return hero is not null && !hero.IsDead && !hero.AnyAttackAnimsPlaying(true);
    }

    private void FirePowerAttack(Button button, Image? fill, Text? text, float cooldown)
    {
        SaveData.KaijuModeUltraAttacksUsed += 1;
        // Cleared before the routine starts, so another press can't start a second cooldown on the
        // same button.
        button.Interactable = false;
        StartRoutine(Cooldown(button, fill, text, cooldown));
    }

    /// <summary>
    /// Game time: the cooldown runs at half speed behind the shop and stops in a pause, whose menu leaves the
    /// time scale alone, so the pause is read from the player's state.
    /// </summary>
    private IEnumerable<Wait?> Cooldown(Button button, Image? fill, Text? text, float cooldown)
    {
        SetText(text, CooldownText(cooldown));
        text?.SceneObject.SetActive(true);
        SetFill(fill, 1f);
        // The elapsed share of the cooldown, from 0 to 1, not seconds.
        var t = 0f;
        var shown = Tenths(cooldown);
        while (true)
        {
            if (GameData.playerState != PlayerState.Paused)
            {
                // With a cooldown of 8, a frame of 0.5 seconds adds 0.0625. In a pause nothing is
                // added, but the loop goes on yielding.
                t += GameData.deltaTime / cooldown;
            }

            // The text changes ten times a second; format it only then.
            var left = Tenths(cooldown - (cooldown * t));
            // Comparing the doubles directly works because both come from Tenths, which gives the
            // same double for the same tenth.
            if (left != shown)
            {
                shown = left;
                SetText(text, left.ToString("0.#", CultureInfo.InvariantCulture));
            }

            // The last step may carry t past 1, and the fill must not go below 0.
            SetFill(fill, MathF.Max(0f, 1f - t));
            yield return null;
            // Tested after the yield, so the empty fill is on screen for a frame before the button
            // opens again.
            if (t >= 1f)
            {
                break;
            }
        }

        SetFill(fill, 0f);
        button.Interactable = true;
        text?.SceneObject.SetActive(false);
    }

    private void StartRampageCountdown(float total)
    {
        // Both rampages come through here, and the holder's active state keeps them to one routine
        // on the shared bar.
        if (kaijuRampageFillHolder is { ActiveSelf: false })
        {
            StartRoutine(Countdown(kaijuRampageFillHolder, kaijuRampageBar, total, cloak: false));
        }
    }

    /// <summary>
    /// Keeps no clock of its own: it reads the power's remaining time from GameData every frame, so
    /// the bar follows the real timer, and total only scales it.
    /// </summary>
    private IEnumerable<Wait?> Countdown(SceneObject holder, Slider? bar, float total, bool cloak)
    {
        holder.SetActive(true);
        while (true)
        {
            var left = cloak ? GameData.KaijuInvisibilityTime : GameData.KaijuRampageTime;
            if (left <= 0f)
            {
                break;
            }

            if (bar is not null)
            {
                // An ultra rampage with 4 of its 10 seconds left shows 0.4.
                bar.Value = left / total;
            }

            yield return null;
        }

        // Hiding the holder also lets the next use start a new countdown.
        holder.SetActive(false);
    }
}
