using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Minigames;

/// <summary>
/// Keeps an arrow on the HUD pointing at its portal while the portal is near: placed towards the portal on the
/// screen, held inside the central 89 % of the canvas, below the HUD's top row and above the rampage gauge, and
/// turned to point at it. Hidden while the run is not played.
/// </summary>
public sealed class PortalPointer : Component, IUpdatable
{
    /// <summary>The share of the canvas the arrow stays inside, on each axis.</summary>
    public const float Margin = 0.89f;

    /// <summary>How far from the camera the point the arrow aims at is taken, at most.</summary>
    public const float LookAhead = 300f;

    /// <summary>Canvas units from the top edge the arrow's centre keeps: health, threat stars, score and pause.</summary>
    public const float TopRowClear = 295f;

    /// <summary>The bottom-right corner the arrow's centre keeps out of: the rampage gauge and the juice button.</summary>
    public static readonly Vector2 RampageCornerClear = new(565f, 395f);

    public RectTransform? attachParent;
    public RectTransform? canvasRect;
    public RectTransform? pointerImageTran;
    public Vector2 viewportPosition;
    public Vector2 worldObjectScreenPosition;
    public Transform? pointerTran;
    public float maxDistanceToShowFrom = 400f;
    public float distanceToPortal;
    public float angle;
    public Bounds bound;

    /// <summary>
    /// Where the arrow goes for a portal seen by a camera on a canvas of a size (canvas units from its centre),
    /// how it turns (degrees), and the distance that decides whether it shows.
    /// </summary>
    public static Vector2 Place(Camera camera, Vector3 portal, Vector2 canvasSize, out float angle, out float distance) =>
        Place(camera, portal, canvasSize, out _, out _, out angle, out distance);

    private static Vector2 Place(Camera camera, Vector3 portal, Vector2 canvasSize, out Vector2 viewportPoint, out Vector2 screen, out float angle, out float distance)
    {
        var eye = camera.Transform.Position;
        var viewport = camera.WorldToViewportPoint(Vector3X.MoveTowards(eye, portal, LookAhead));
        viewportPoint = new Vector2(viewport.X, viewport.Y);
        screen = new Vector2((viewport.X * canvasSize.X) - (canvasSize.X * 0.5f), (viewport.Y * canvasSize.Y) - (canvasSize.Y * 0.5f));
        distance = MathF.Abs(Vector3.Distance(eye, portal) - MathF.Abs(eye.Y - portal.Y));
        var half = canvasSize * (Margin * 0.5f);
        var anchored = Vector2.Clamp(screen, -half, half);
        anchored.Y = MathF.Min(anchored.Y, (canvasSize.Y * 0.5f) - TopRowClear);
        if (anchored.X > (canvasSize.X * 0.5f) - RampageCornerClear.X)
        {
            anchored.Y = MathF.Max(anchored.Y, (-canvasSize.Y * 0.5f) + RampageCornerClear.Y);
        }

        angle = MathF.Atan2(anchored.Y, anchored.X) * Transform.Rad2Deg;
        return anchored;
    }

    public void Update()
    {
        if (pointerImageTran is null || canvasRect is null)
        {
            return;
        }

        var arrow = pointerImageTran.SceneObject;
        var camera = GameController.Instance?.MainCamera;
        if (camera is null || GameData.playerState != PlayerState.Playing)
        {
            if (arrow.ActiveSelf)
            {
                arrow.SetActive(false);
            }

            return;
        }

        var size = canvasRect.Size;
        var anchored = Place(camera, Transform.Position, size, out viewportPosition, out worldObjectScreenPosition, out angle, out distanceToPortal);
        bound = new Bounds(Vector3.Zero, new Vector3(size.X * Margin * 0.5f, size.Y * Margin * 0.5f, 0f));

        var show = distanceToPortal <= maxDistanceToShowFrom;
        if (arrow.ActiveSelf != show)
        {
            arrow.SetActive(show);
        }

        pointerImageTran.AnchoredPosition = anchored;
        pointerImageTran.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle + 90f);
    }

    /// <summary>The arrow lives on the HUD, outside the portal: it goes when its portal's object does.</summary>
    protected override void OnDisable() => pointerImageTran?.SceneObject.SetActive(false);

    protected override void Start()
    {
        if (pointerTran is not null && attachParent is not null)
        {
            pointerTran.SetParent(attachParent.Transform, worldPositionStays: false);
            pointerTran.SetAsLastSibling();
            pointerTran.LocalPosition = Vector3.Zero;
            pointerTran.LocalScale = Vector3.One;
        }

        if (pointerImageTran is not null)
        {
            pointerImageTran.Transform.LocalScale = Vector3.One;
        }
    }
}
