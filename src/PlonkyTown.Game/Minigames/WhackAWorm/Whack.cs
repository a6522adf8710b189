using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.WhackAWorm;

/// <summary>
/// The whack-a-worm rules: for <see cref="timelimit"/> seconds a worm (or, one time in ten, a coin) rises from
/// one of eight holes at a time and dives again. Hitting the worm while it is out scores, adds a second and
/// speeds the worms up; a coin pays one coin; any other tap costs a second. When the time is up nothing more
/// rises or counts, and <see cref="Death"/> is raised once.
/// </summary>
public sealed partial class Whack : Component, IUpdatable
{
    public const string WormCloneName = "Worm(Clone)";
    public const string CoinCloneName = "Coin(Clone)";

    /// <summary>Percent of rises that bring the worm rather than a coin.</summary>
    public const int WormChance = 90;

    public const float HurryTime = 5f;

    public SceneObject?[] wormholes = new SceneObject?[8];
    public SceneObject? worm;
    public SceneObject? coin;
    public SceneObject? explosion;
    public Camera? cam;
    public AnimationEventReceiver? timerEvent;
    public OpenSequence? openSeq;
    public Text? timerText;
    public Text? timerAddText;
    public Image? coinImage;
    public Image? coinScoreImage;
    public Canvas? canv;

    /// <summary>The current emergence: a copy of the worm or of the coin.</summary>
    public SceneObject? wormClone;
    public SceneObject? explosionClone;

    private readonly SceneObject?[] wormCopies = new SceneObject?[2];
    private readonly SceneObject?[] coinCopies = new SceneObject?[2];
    private WaitForSeconds? pause;
    private float pausePace;

    public float startPosY = -70f;
    public float breachedPosY = -50f;
    public float fullOutPosY;
    public Routine? breach;
    public Routine? dive;
    public Routine? addRemoveSecond;

    public bool canHit;
    public bool playing;
    public int timelimit = 20;
    public int wormHoleSpawn;
    public float timeLeft;
    public float speedMultiplier = 1f;

    private static readonly Color BonusGreen = new(0.35f, 0.95f, 0.3f, 1f);
    private static readonly Color PenaltyRed = new(1f, 0.3f, 0.3f, 1f);

    // The timer's text is rebuilt only when its whole second changes, not every frame.
    private int shownSeconds = int.MinValue;

    public event Action? Whacked;

    public event Action? Death;

    public event Action? Coin;

    /// <summary>Integers in [min, max); the engine's seeded numbers unless a test gives its own.</summary>
    public Func<int, int, int>? RandomRange { get; set; }

    /// <summary>The countdown's last event: the first rise.</summary>
    public void StartBreaching()
    {
        MakeCopies();
        playing = true;
        breach = StartRoutine(WormBreach());
    }

    public void Update()
    {
        if (canHit && playing && Runtime.Input.PointerDown)
        {
            Tap(Runtime.Input.PointerPosition);
        }

        if (!playing)
        {
            return;
        }

        if (timeLeft > 0f)
        {
            timeLeft -= GameData.deltaTime;
            SetTimer((int)MathF.Ceiling(timeLeft));
            if (timerText is not null)
            {
                timerText.Color = timeLeft <= HurryTime ? PenaltyRed : Color.White;
            }

            return;
        }

        playing = false;
        canHit = false;
        StopRoutine(breach);
        StopRoutine(dive);
        dive = StartRoutine(WormDive(10f));
        SetTimer(0);
        WAWAudio.PlayWorm();
        Death?.Invoke();
    }

    /// <summary>One tap at a window point: the worm or the coin while it is out, else a miss.</summary>
    public void Tap(Vector2 screenPoint)
    {
        if (!canHit || !playing)
        {
            return;
        }

        var isOut = wormClone is not null && wormClone.Transform.LocalPosition.Y > breachedPosY;
        if (cam is not null && isOut && Physics.RaycastFromScreen(cam, screenPoint, out var hit))
        {
            if (hit.SceneObject.Name == WormCloneName)
            {
                HitWorm();
                return;
            }

            if (hit.SceneObject.Name == CoinCloneName)
            {
                HitCoin();
                return;
            }
        }

        Feedback(-1f, "-1", PenaltyRed);
    }

    protected override void Start()
    {
        timeLeft = timelimit;
        if (timerEvent is not null)
        {
            timerEvent.AnimationEvent += StartBreaching;
        }

        openSeq?.StartSequence();
    }

    protected override void OnDestroy()
    {
        if (timerEvent is not null)
        {
            timerEvent.AnimationEvent -= StartBreaching;
        }
    }

    private int Draw(int min, int max) => RandomRange?.Invoke(min, max) ?? Rand.Range(min, max);

    private void SetTimer(int seconds)
    {
        if (timerText is not null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            timerText.Value = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Time Left: {seconds}");
        }
    }
}
