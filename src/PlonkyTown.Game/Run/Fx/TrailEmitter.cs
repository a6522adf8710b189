using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>A point of a monster's body that draws ribbons behind it while the rampage lets it.</summary>
public sealed class TrailEmitter : Component, IUpdatable
{
    /// <summary>Vertices after which an emitter's own ribbons stop growing.</summary>
    public const float EmitterTrailLength = 1500f;

    /// <summary>Most ribbons one <see cref="RemoveTrails"/> call clears.</summary>
    public const int MaxRemovedPerCall = 999;

    public readonly List<Trail> trails = [];
    public float width = 0.1f;
    public float decayTime = 1f;
    public Material? material;
    public int roughness;
    public bool softSourceEnd;
    public bool CanSpawn;

    /// <summary>The newest ribbon still grows.</summary>
    public bool Active => trails.Count > 0 && !trails[^1].Finished;

    public bool IsEmitting()
    {
        for (var i = 0; i < trails.Count; i++)
        {
            if (!trails[i].Finished)
            {
                return true;
            }
        }

        return false;
    }

    public void NewTrail() => NewTrail(50f, 0f);

    public void NewTrail(float length, float xOffset) =>
        trails.Add(new Trail(Transform, material, decayTime, roughness, softSourceEnd, width, length, xOffset));

    public void EndTrail()
    {
        if (Active)
        {
            trails[^1].Finish();
        }
    }

    /// <summary>Kills and forgets the ribbons.</summary>
    public void RemoveTrails()
    {
        var count = Math.Min(trails.Count, MaxRemovedPerCall);
        for (var i = 0; i < count; i++)
        {
            trails[i].Dead = true;
        }

        trails.RemoveRange(0, count);
    }

    public void Update()
    {
        if (CanSpawn && !IsEmitting())
        {
            NewTrail(EmitterTrailLength, 0f);
        }

        for (var i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            trail.Update();
            if (trail.Dead)
            {
                trails.RemoveAt(i);
                i--;
            }
        }
    }

    /// <summary>Ribbons live in the world, not under the emitter: they go with it so nothing is left behind.</summary>
    protected override void OnDestroy() => RemoveTrails();
}
