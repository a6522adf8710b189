using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The title overlay: its text slides in from the right and the background fades; a run's start slides the text
/// away to the left. The slides follow the run's time step, so they stand still while it is 0.
/// </summary>
public sealed class LoadingScreen : Component
{
    public const float SlideDistance = 1000f;

    /// <summary>Marks a rest position not yet recorded.</summary>
    public static readonly Vector2 NotRecorded = new(float.MinValue, float.MinValue);

    public SceneObject? holder;
    public Text? text;
    public RectTransform? textTransform;
    public Image? back;

    /// <summary>The text's anchored position at rest.</summary>
    public Vector2 startPos = NotRecorded;

    public void SetActive(bool active)
    {
        RecordRest();
        if (!active)
        {
            holder?.SetActive(false);
            return;
        }

        if (back is not null)
        {
            back.RaycastTarget = false;
            back.Color = back.Color with { A = 1f };
        }

        if (text is not null)
        {
            text.Color = text.Color with { A = 1f };
        }

        if (textTransform is not null)
        {
            textTransform.AnchoredPosition += new Vector2(SlideDistance, 0f);
        }

        holder?.SetActive(true);
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(MoveText());
        }
    }

    /// <summary>Takes the title away when a run starts.</summary>
    public void RemoveText()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(HideText());
        }
    }

    public IEnumerable<Wait?> MoveText()
    {
        var from = startPos + new Vector2(SlideDistance, 0f);
        var t = 0f;
        while (t < 1f)
        {
            t += 2f * GameData.deltaTime;
            SetTextPosition(from + ((startPos - from) * Math.Clamp(t, 0f, 1f)));
            yield return Wait.NextFrame;
        }

        var colour = back?.Color ?? Color.White;
        t = 0f;
        while (t < 1f)
        {
            t += 3f * GameData.deltaTime;
            if (back is not null)
            {
                back.Color = colour with { A = 1f - t };
            }

            yield return Wait.NextFrame;
        }

        if (back is not null)
        {
            back.RaycastTarget = false;
        }
    }

    public IEnumerable<Wait?> HideText()
    {
        RecordRest();
        var t = 0f;
        while (t < 1f)
        {
            t += 2f * GameData.deltaTime;
            SetTextPosition(startPos + (new Vector2(-SlideDistance, 0f) * Math.Clamp(t, 0f, 1f)));
            yield return Wait.NextFrame;
        }

        holder?.SetActive(false);
    }

    /// <summary>The rest position is taken before the first slide in either direction.</summary>
    protected override void Start() => RecordRest();

    private void RecordRest()
    {
        if (textTransform is not null && Vector2.DistanceSquared(startPos, NotRecorded) < 1e-10f)
        {
            startPos = textTransform.AnchoredPosition;
        }
    }

    private void SetTextPosition(Vector2 position)
    {
        if (textTransform is not null)
        {
            textTransform.AnchoredPosition = position;
        }
    }
}
