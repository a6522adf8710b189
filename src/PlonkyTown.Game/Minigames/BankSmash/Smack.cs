using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.BankSmash;

/// <summary>
/// The bank smash rules: after the countdown the player has <see cref="timelimit"/> seconds to tap the bank a
/// hundred times. Taps pay coins at set amounts and the hundredth blows the bank up; running out of time brings
/// the police. Either ending raises <see cref="Death"/> once.
/// </summary>
public sealed class Smack : Component, IUpdatable
{
    /// <summary>Taps that smash the bank.</summary>
    public const int SmashedAmount = 100;

    /// <summary>Below this many seconds left the timer blinks.</summary>
    public const float HurryTime = 5f;

    public BSOpenSequence? openSequence;
    public AnimationEventReceiver? timerEvent;
    public Text? timerText;
    public Text? gameOverText;
    public Image? coinImage;
    public Image? coinScoreImage;
    public SceneObject? bank;
    public SceneObject? explosion;
    public SceneObject? cow;

    /// <summary>The "tap the bank" hint: shown until the game ends, when there is nothing left to tap.</summary>
    public SceneObject? hint;

    /// <summary>The small explosions that go off as the bank pays out (at least five).</summary>
    public SceneObject[] miniExplosions = [];

    /// <summary>Smoke puffs; one of them is copied at every tap.</summary>
    public SceneObject[] smoke = [];

    public int timelimit = 15;
    public int destructionSteps = 1;
    public float timeLeft;
    public bool changingColor;
    public bool playing;
    public bool gameComplete;
    public int destructionAmount;

    // The timer's text is rebuilt only when its whole second changes, not every frame.
    private int shownSeconds = int.MinValue;

    private static readonly Color TimerBlue = new(0.3f, 0.6f, 1f, 1f);
    private static readonly Color TimerRed = new(1f, 0.25f, 0.25f, 1f);

    /// <summary>The damage steps of one tap.</summary>
    public event Action<int>? Smacked;

    public event Action? Death;

    /// <summary>Coins paid by the bank.</summary>
    public event Action<int>? Coin;

    /// <summary>Starts the timed game (the countdown's last event).</summary>
    public void Play()
    {
        playing = true;
        BSAudio.PlayAlarmBells();
        BSAudio.PlaySirens(timelimit);
    }

    /// <summary>One smash; bound to the tap area.</summary>
    public void Tap()
    {
        if (!playing)
        {
            return;
        }

        destructionAmount += destructionSteps;
        Smacked?.Invoke(destructionSteps);
        Puff();
        switch (destructionAmount)
        {
            case 10:
                Pay(1, 0);
                break;
            case 20:
                Pay(2, 1);
                break;
            case 30:
                Pay(3, 2);
                break;
            case 50:
                Pay(4, 3);
                break;
            case 70:
                Pay(5, 4);
                break;
            case SmashedAmount:
                playing = false;
                gameComplete = true;
                hint?.SetActive(false);
                Coin?.Invoke(10);
                openSequence?.GetawaySequence();
                if (gameOverText is not null)
                {
                    gameOverText.Value = "Bank Smashed";
                }

                StartRoutine(BankExplosion());
                break;
        }
    }

    public void PlaySmallExplosion(int index)
    {
        // Off and on again, so an explosion that already went off at a payout bursts once more in the final chain.
        miniExplosions[index].SetActive(false);
        miniExplosions[index].SetActive(true);
        BSAudio.PlaySmallExplosion();
    }

    public void Update()
    {
        if (!playing || gameComplete)
        {
            return;
        }

        if (timeLeft > 0f)
        {
            timeLeft -= GameData.deltaTime;
            SetTimerText((int)MathF.Ceiling(timeLeft));
            if (timeLeft <= HurryTime)
            {
                if (!changingColor)
                {
                    changingColor = true;
                    StartRoutine(Blink());
                }
            }
            else if (timerText is not null)
            {
                timerText.Color = Color.White;
            }

            return;
        }

        playing = false;
        hint?.SetActive(false);
        SetTimerText(0);
        openSequence?.PoliceArrival();
        if (gameOverText is not null)
        {
            gameOverText.Value = "Game Over";
        }

        Death?.Invoke();
    }

    protected override void Start()
    {
        timeLeft = timelimit;
        if (timerEvent is not null)
        {
            timerEvent.AnimationEvent += Play;
        }

        openSequence?.StartSequence();
    }

    protected override void OnDestroy()
    {
        if (timerEvent is not null)
        {
            timerEvent.AnimationEvent -= Play;
        }
    }

    private void Pay(int coins, int explosionIndex)
    {
        Coin?.Invoke(coins);
        PlaySmallExplosion(explosionIndex);
    }

    private void Puff()
    {
        if (smoke.Length == 0)
        {
            return;
        }

        var puff = SceneObject.Instantiate(smoke[Rand.Range(0, smoke.Length)], smoke[0].Transform.Parent);
        if (puff.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.StopAction = ParticleStopAction.Destroy;
        }

        puff.SetActive(true);
    }

    private void SetTimerText(int seconds)
    {
        if (timerText is not null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            timerText.Value = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Police Arrive In: {seconds}");
        }
    }

    private IEnumerable<Wait?> Blink()
    {
        if (timerText is null)
        {
            yield break;
        }

        timerText.Color = TimerBlue;
        while (true)
        {
            yield return GameData.waitForSecondsPointFive;
            timerText.Color = TimerRed;
            yield return GameData.waitForSecondsPointFive;
            timerText.Color = TimerBlue;
        }
    }

    private IEnumerable<Wait?> BankExplosion()
    {
        yield return GameData.waitForSecondsOne;
        for (var i = 0; i < miniExplosions.Length; i++)
        {
            PlaySmallExplosion(i);
            yield return GameData.waitForSecondsPointTwo;
        }

        yield return GameData.waitForSecondsPointTwo;
        explosion?.SetActive(true);
        BSAudio.PlayBigExplosion();
        yield return GameData.waitForSecondsPointTwo;
        cow?.SetActive(true);
        BSAudio.PlayCow();
        bank?.SetActive(false);
        yield return GameData.waitForSecondsPointTwo;
        Death?.Invoke();
    }
}
