using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run;

/// <summary>
/// Keeps the monster in sight: each frame, rays run from a few points of the monster back along the camera's view,
/// and every building they meet fades to see-through; once nothing hides the monster any more it fades back to
/// solid. Nothing is allocated per frame: the entries and their renderer lists are pooled.
/// </summary>
public sealed class OccluderFade
{
    /// <summary>How opaque a building stays while it stands in front of the monster.</summary>
    public const float SeeThrough = 0.3f;

    /// <summary>Fade per second towards see-through, and back to solid (slower, so a wall does not flicker).</summary>
    public const float FadeOutSpeed = 5f;
    public const float FadeInSpeed = 2.5f;

    /// <summary>Buildings and the props that cannot be smashed are the only things tall enough to hide the monster.</summary>
    public const int OccluderMask = GameLayers.BuildingCollisionMask | (1 << GameLayers.NonDestructablePropsLayer);

    private const float Reach = 500f;

    private readonly List<Entry> entries = new(32);
    private readonly Stack<Entry> spare = new();
    private readonly RaycastHit[] hits = new RaycastHit[16];
    private readonly Vector3[] points = new Vector3[5];

    /// <summary>The objects drawn see-through (or on their way back to solid) right now.</summary>
    public int Count => entries.Count;

    /// <summary>How opaque the occluder rooted at this object is drawn, 1 when it is not faded.</summary>
    public float FadeOf(SceneObject root)
    {
        foreach (var entry in entries)
        {
            if (entry.Root == root)
            {
                return entry.Fade;
            }
        }

        return 1f;
    }

    /// <summary>
    /// One frame: what hides the monster's box (world space) from a camera looking along <paramref name="viewForward"/>
    /// fades out, the rest fades back in.
    /// </summary>
    public void Step(Scene scene, Vector3 viewForward, Vector3 viewRight, Bounds monster, float dt)
    {
        foreach (var entry in entries)
        {
            entry.Hidden = false;
        }

        if (monster.Extents != Vector3.Zero && viewForward != Vector3.Zero)
        {
            var c = monster.Center;
            var e = monster.Extents;
            var side = viewRight * MathF.Min(e.X, e.Z) * 0.6f;
            points[0] = c;
            points[1] = c + new Vector3(0f, e.Y * 0.8f, 0f);
            points[2] = c - new Vector3(0f, e.Y * 0.6f, 0f);
            points[3] = c + side;
            points[4] = c - side;
            foreach (var point in points)
            {
                var n = Physics.RaycastAll(scene, point, -viewForward, hits, Reach, OccluderMask);
                for (var i = 0; i < n; i++)
                {
                    var collider = hits[i].Collider;
                    var root = collider.GetComponentInParent<BuildingPiece>()?.SceneObject ?? collider.SceneObject;
                    Find(root).Hidden = true;
                }

                Array.Clear(hits, 0, n);
            }
        }

        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            entry.Fade = entry.Hidden
                ? MathF.Max(SeeThrough, entry.Fade - (FadeOutSpeed * dt))
                : MathF.Min(1f, entry.Fade + (FadeInSpeed * dt));
            entry.Apply();
            if (!entry.Hidden && entry.Fade >= 1f)
            {
                Release(i);
            }
        }
    }

    /// <summary>Everything back to solid at once (a new run, the city put away).</summary>
    public void Clear()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            entries[i].Fade = 1f;
            entries[i].Apply();
            Release(i);
        }
    }

    private Entry Find(SceneObject root)
    {
        foreach (var entry in entries)
        {
            if (entry.Root == root)
            {
                return entry;
            }
        }

        var added = spare.Count > 0 ? spare.Pop() : new Entry();
        added.Root = root;
        added.Fade = 1f;
        root.GetComponentsInChildren(false, added.Renderers);
        entries.Add(added);
        return added;
    }

    private void Release(int index)
    {
        var entry = entries[index];
        entries.RemoveAt(index);
        entry.Root = null;
        entry.Renderers.Clear();
        spare.Push(entry);
    }

    private sealed class Entry
    {
        public SceneObject? Root;
        public float Fade = 1f;
        public bool Hidden;
        public readonly List<MeshRenderer> Renderers = new(8);

        public void Apply()
        {
            foreach (var renderer in Renderers)
            {
                if (!renderer.IsDestroyed)
                {
                    renderer.Fade = Fade;
                }
            }
        }
    }
}
