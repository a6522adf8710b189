/*
 * Draws the hero's surroundings as markers on a HUD panel. Enabling the component starts a routine
 * that, on each pass, returns the shown markers to their pools, then asks KaijuManager for the
 * kaiju in play and draws those in range. Each target goes through a distance check, a scaling to
 * radar ranges, a polar conversion to panel units and then marker placement. The panel must be
 * measured before the first draw, because marker positions and sizes derive from its width and
 * height.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// The hero HUD's round radar: five times a second it redraws one marker for every live kaiju within range of the
/// hero, turned so that the hero's heading points to the top. Bosses get their own marker. Markers are pooled.
/// </summary>
public sealed class KaijuRadar : Component
{
    public const float RefreshSeconds = 0.2f;

    /// <summary>Markers are inset this many units up and left of the computed point.</summary>
    public const float BlipInset = 4f;

    private static readonly WaitForSeconds Refresh = Wait.Seconds(RefreshSeconds);

    /// <summary>
    /// A marker sits in either its pool or its active list, and ordinary and boss markers never
    /// mix, since each kind is made from its own template.
    /// </summary>
    public List<SceneObject> blipPool = [];
    public List<SceneObject> activeBlips = [];
    public List<SceneObject> bossBlipPool = [];
    public List<SceneObject> activeBossBlips = [];

    public SceneObject? kaijuBlip;
    public SceneObject? bossBlip;

    public SceneObject? drawBlipObject;
    public RectTransform? drawBlipRect;
    public Image? radarBackgroundImage;

    /// <summary>
    /// World units from the hero to the radar's edge. It is both the cut-off and the divisor, so it
    /// must stay above zero.
    /// </summary>
    public float insideRadarDistance = 20f;
    public float blipSizePercentage = 5f;

    public float radarWidth;
    public float radarHeight;
    public float blipHeight;
    public float blipWidth;

    /// <summary>
    /// From here down, working values of the target handled last; each new target overwrites them,
    /// so they hold nothing lasting.
    /// </summary>
    public float distanceToTarget;
    public float normalisedyTargetX;
    public float normalisedyTargetZ;
    public float angleToTarget;
    public float anglePlayer;
    public float angleRadarDegrees;
    public float normalisedDistanceToTarget;
    public float angleRadians;
    public float blipX;
    public float blipY;
    public Vector3 targetPos;
    public Vector3 normalisedTargetPosiiton;
    public Vector2 blipPosition;

    private bool measured;

    public Transform? PlayerTransform => GameController.Instance?.playerAutoController?.Transform;

    public void FindAndDisplayBlips()
    {
        var player = PlayerTransform;
        var manager = KaijuManager.Manager;
        if (player is null || manager is null)
        {
            return;
        }

        var p = player.Position;
        var kaiju = manager.activeKaiju;
        for (var i = 0; i < kaiju.Count; i++)
        {
            var k = kaiju[i];
            if (k.IsDestroyed || k.isDead)
            {
                continue;
            }

            Show(p, k.Transform.Position, k.IsBoss);
        }

        // The boss is held outside activeKaiju, so it needs its own call. Its clones are in that
        // list with IsBoss false and get ordinary markers.
        if (manager.kaijuBossObject?.GetComponent<Kaiju>() is { IsDestroyed: false } boss)
        {
            Show(p, boss.Transform.Position, true);
        }
    }

    /// <summary>The target's offset from the hero on the ground, in radar ranges (1 at the edge).</summary>
    public Vector3 NormalisedPosition(Vector3 _playerPos, Vector3 _targetPos)
    {
        normalisedyTargetX = (_targetPos.X - _playerPos.X) / insideRadarDistance;
        normalisedyTargetZ = (_targetPos.Z - _playerPos.Z) / insideRadarDistance;
        return new Vector3(normalisedyTargetX, 0f, normalisedyTargetZ);
    }

    /// <summary>Where on the radar, from its left and top edges, a normalised target goes.</summary>
    public Vector2 CalculateBlipPosition(Vector3 _normalisedTarget)
    {
        angleToTarget = MathF.Atan2(_normalisedTarget.X, _normalisedTarget.Z) * (180f / MathF.PI);
        anglePlayer = PlayerTransform?.EulerAngles.Y ?? 0f;
        // Panel Y grows downwards, so the quarter turn back puts a target dead ahead at -90
        // degrees, where the sine is -1 and the marker lands above the centre.
        angleRadarDegrees = angleToTarget - anglePlayer - 90f;
        normalisedDistanceToTarget = _normalisedTarget.Length();
        angleRadians = angleRadarDegrees * (MathF.PI / 180f);
        // On a 200 by 200 radar with a range of 20, a target 10 units straight ahead has length
        // 0.5 and lands at (100, 50), halfway from the centre to the top.
        blipX = (radarWidth / 2f) + (normalisedDistanceToTarget * MathF.Cos(angleRadians) * radarWidth / 2f);
        blipY = (radarHeight / 2f) + (normalisedDistanceToTarget * MathF.Sin(angleRadians) * radarHeight / 2f);
        return new Vector2(blipX, blipY);
    }

    public void DrawBlip(Vector2 _pos, bool _isBoss)
    {
        var pool = _isBoss ? bossBlipPool : blipPool;
        SceneObject? blip;
        if (pool.Count > 0)
        {
            blip = pool[0];
            pool.RemoveAt(0);
        }
        else
        {
            // The pool is empty, so a new marker is made; without a template this target is simply
            // not drawn.
            var template = _isBoss ? bossBlip : kaijuBlip;
            if (template is null)
            {
                return;
            }

            blip = SceneObject.Instantiate(template, Transform);
        }

        (_isBoss ? activeBossBlips : activeBlips).Add(blip);
        drawBlipObject = blip;
        blip.Transform.SetParent(Transform, false);
        blip.Transform.LocalPosition = Vector3.Zero;
        blip.SetActive(true);
        var rect = RectTransform.Of(blip);
        drawBlipRect = rect;

        // Anchored to the radar's top-left corner, measured down from the top.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        // The Y is negated because the anchor is the top edge and UI Y grows upwards: (100, 50)
        // becomes (96, -46).
        rect.AnchoredPosition = new Vector2(_pos.X - BlipInset, -(_pos.Y - BlipInset));
        rect.SizeDelta = new Vector2(blipWidth, blipHeight);
        blip.Transform.LocalScale = Vector3.One;
    }

    public void RemoveAllBlips()
    {
        Return(activeBlips, blipPool);
        Return(activeBossBlips, bossBlipPool);
    }

    protected override void Start() => Measure();

    protected override void OnEnable() => StartRoutine(RefreshRoutine());

    protected override void OnDisable() => StopAllRoutines();

    private static void Return(List<SceneObject> active, List<SceneObject> pool)
    {
        for (var i = 0; i < active.Count; i++)
        {
            active[i].SetActive(false);
            pool.Add(active[i]);
        }

        // Cleared only after the loop, so no marker stays in both lists and gets handed out twice.
        active.Clear();
    }

    private void Measure()
    {
        radarBackgroundImage = GetComponent<Image>();
        var rect = RectTransform.Of(SceneObject);
        // Falls back to the set size when the computed width is not yet above zero.
        var size = rect.Size.X > 0f ? rect.Size : rect.SizeDelta;
        radarWidth = size.X;
        radarHeight = size.Y;
        blipWidth = radarWidth * blipSizePercentage / 100f;
        blipHeight = radarHeight * blipSizePercentage / 100f;
        measured = true;
    }

    private void Show(Vector3 player, Vector3 target, bool isBoss)
    {
        targetPos = target;
        distanceToTarget = Vector3.Distance(player, target);
        // A target exactly at the range is still drawn, on the rim. Height counts here, though the
        // drawn offset ignores it.
        if (distanceToTarget > insideRadarDistance)
        {
            return;
        }

        normalisedTargetPosiiton = NormalisedPosition(player, target);
        blipPosition = CalculateBlipPosition(normalisedTargetPosiiton);
        DrawBlip(blipPosition, isBoss);
    }

    /// <summary>Game time: while time stands still (a panel is open) the picture holds.</summary>
    private IEnumerable<Wait?> RefreshRoutine()
    {
        while (SceneObject.ActiveInHierarchy)
        {
            // The routine is started from OnEnable and may get here before Start has measured the
            // panel.
            if (!measured)
            {
                Measure();
            }

            RemoveAllBlips();
            FindAndDisplayBlips();
            yield return Refresh;
        }
    }
}
