/*
 * Builds a ribbon mesh as its parent moves and decides when to throw it away. TrailEmitter calls
 * Update, which may append a quad through AddSegment and then runs Fade. Two sets of colours
 * exist: cols holds two entries per segment and only times the death, while meshColors holds one
 * per vertex and is what gets drawn. Once growth has ended and no entry is lit, the ribbon kills
 * itself and the emitter drops it from its list.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>
/// One ribbon: a flat strip of quads laid in world space along its emitter's path, one segment every few steps,
/// fading towards its tail. It stops growing at its length and dies once its colour entries have faded.
/// </summary>
public sealed class Trail
{
    /// <summary>Each vertex back from the head is this much more transparent.</summary>
    public const float AlphaStepPerVertex = 0.005f;

    /// <summary>Without soft edges, the first ten segments start transparent.</summary>
    public const int HardSourceTransparentEntries = 20;

    /// <summary>
    /// Compared with the vertex count, four per segment: a limit of 50 stops growth at 52 vertices,
    /// or 13 segments.
    /// </summary>
    public float MaxTrailLength;
    public float width;
    public float decay;
    /// <summary>
    /// Steps to wait before the next segment, refilled from maxRough: with 2 there, one segment is
    /// laid every three steps.
    /// </summary>
    public int rough;
    public int maxRough;
    public bool softSource;
    public bool dead;
    public bool finished;
    public Vector3 prevPos;
    public Material? material;
    public Transform parent;
    public SceneObject trail;
    public MeshRenderer filter;
    public MeshRenderer render;
    public Mesh mesh;
    public readonly List<Vector3> verts = [];
    public readonly List<Vector2> uvs = [];
    public readonly List<int> tris = [];
    public readonly List<Color> cols = [];

    private Color[] meshColors = [];

    public Trail(Transform parent, Material? material, float decayTime, int roughness, bool softSourceEdges, float width, float length, float xOffset)
    {
        MaxTrailLength = length;
        this.width = width;
        decay = decayTime;
        maxRough = roughness;
        softSource = softSourceEdges;
        this.parent = parent;
        this.material = material;
        trail = new SceneObject("Trail");
        render = trail.AddComponent<MeshRenderer>();
        filter = render;
        mesh = new Mesh("Trail") { IsDynamic = true };
        render.Mesh = mesh;
        render.SharedMaterial = material;
        // Vertices are built from world positions, so this offset shifts the whole ribbon along X.
        trail.Transform.Position = new Vector3(xOffset, 0f, 0f);
    }

    /// <summary>Writing any value kills the ribbon and removes its object.</summary>
    public bool Dead
    {
        get => dead;
        set
        {
            dead = true;
            // Lets Dead be written again after the object has gone.
            if (!trail.IsDestroyed)
            {
                trail.SetActive(false);
                SceneObject.Destroy(trail);
            }
        }
    }

    public bool Finished => finished;

    public void Finish() => finished = true;

    /// <summary>One step: maybe a new segment, then the fade.</summary>
    public void Update()
    {
        if (verts.Count > MaxTrailLength && !finished)
        {
            finished = true;
            return;
        }

        if (!finished)
        {
            if (rough > 0)
            {
                rough--;
            }
            else
            {
                AddSegment();
            }
        }

        Fade();
    }

    private void AddSegment()
    {
        // A zero prevPos counts as not set; starting at the parent keeps the first quad from
        // stretching out of the world origin.
        if (prevPos.LengthSquared() < 1e-10f)
        {
            prevPos = parent.Position;
        }

        rough = maxRough;
        var n = verts.Count;
        var s = n % 4 == 0 ? 1f : -1f;
        var side = parent.Right * (s * width / 2f);
        var p = parent.Position;
        verts.Add(prevPos + side);
        verts.Add(prevPos - side);
        verts.Add(p - side);
        verts.Add(p + side);
        prevPos = p;

        if (softSource)
        {
            // Lights the previous segment when a new one arrives, so the newest pair stays clear.
            // The first pair stays clear too, since only two entries exist when the second segment
            // is added.
            if (cols.Count > 3)
            {
                cols[^1] = Color.White;
                cols[^2] = Color.White;
            }

            cols.Add(Color.Clear);
            cols.Add(Color.Clear);
        }
        else
        {
            // A ribbon finished within ten segments has no lit entry, so its next fade kills it.
            var entry = cols.Count < HardSourceTransparentEntries ? Color.Clear : Color.White;
            cols.Add(entry);
            cols.Add(entry);
        }

        if (n % 4 == 0)
        {
            uvs.Add(new Vector2(1f, 0f));
            uvs.Add(new Vector2(0f, 0f));
            uvs.Add(new Vector2(0f, 1f));
            uvs.Add(new Vector2(1f, 1f));
        }
        else
        {
            uvs.Add(new Vector2(0f, 1f));
            uvs.Add(new Vector2(1f, 1f));
            uvs.Add(new Vector2(1f, 0f));
            uvs.Add(new Vector2(0f, 0f));
        }

        var m = verts.Count;
        if (m >= 4)
        {
            // Two triangles over the four newest vertices, which no other quad shares: 0, 1, 2 and
            // 0, 2, 3 for the first.
            tris.Add(m - 4);
            tris.Add(m - 3);
            tris.Add(m - 2);
            tris.Add(m - 4);
            tris.Add(m - 2);
            tris.Add(m - 1);
        }

        mesh.SetVertices(verts);
        mesh.SetIndices(tris);
        mesh.SetUv(uvs);
        mesh.RecalculateBounds();
    }

    private void Fade()
    {
        if (cols.Count == 0)
        {
            return;
        }

        var fade = GameData.deltaTime / decay;
        var anyLit = false;
        for (var i = 0; i < cols.Count; i++)
        {
            var c = cols[i];
            if (c.A > 0f)
            {
                // Set before the subtraction, so an entry reaching 0 now still keeps the ribbon
                // for one more step.
                anyLit = true;
                cols[i] = c.WithAlpha(c.A - MathF.Min(fade, c.A));
            }
        }

        if (!anyLit && finished)
        {
            Dead = true;
            return;
        }

        var count = mesh.VertexCount;
        if (meshColors.Length < count)
        {
            meshColors = new Color[Math.Max(count, (int)MaxTrailLength + 8)];
        }

        // Alpha by distance from the head: the faded entries above only decide when the ribbon dies.
        for (var i = 0; i < count; i++)
        {
            // k is 1 at the newest vertex, giving alpha 0.995, and alpha reaches 0 at 200 vertices
            // back, or 50 segments.
            var k = count - i;
            meshColors[i] = new Color(1f, 1f, 1f, 1f - (AlphaStepPerVertex * k));
        }

        mesh.SetColors(meshColors.AsSpan(0, count));
    }
}
