using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>
/// One kind of pooled effect: the live ones and the spent ones. Nothing is ever destroyed; a get takes a spent one
/// (the first, or one at random) or, when none is left, makes a new one that stays in the pool for good; a pool
/// with a limit takes over its oldest live one instead once it holds that many.
/// </summary>
public sealed class FxPool<T>
    where T : Component
{
    public readonly List<T> active;
    public readonly List<T> spent;

    private readonly SceneObject?[] templates;
    private readonly bool pickRandom;
    private readonly Func<SceneObject, T> attach;
    private readonly Transform parent;
    private readonly int limit;
    private readonly List<ParticleSystem> systems = [];

    /// <param name="parent">Where new objects are made (the manager's object).</param>
    /// <param name="templates">What new objects are made from (one chosen at random when there are several).</param>
    /// <param name="pickRandom">Reuse a random spent object rather than the first.</param>
    /// <param name="attach">Finds (or adds) the pool's component on a new object.</param>
    /// <param name="capacity">Room in both lists before they grow.</param>
    /// <param name="limit">The most objects the pool makes; past it the oldest live one is reused.</param>
    public FxPool(Transform parent, SceneObject?[] templates, bool pickRandom, Func<SceneObject, T> attach, int capacity = 16, int limit = int.MaxValue)
    {
        this.limit = Math.Max(1, limit);
        this.parent = parent;
        this.templates = templates;
        this.pickRandom = pickRandom;
        this.attach = attach;
        active = new List<T>(capacity);
        spent = new List<T>(capacity);
    }

    /// <summary>Every object the pool holds, live or spent.</summary>
    public int Count => active.Count + spent.Count;

    public bool HasTemplate
    {
        get
        {
            for (var i = 0; i < templates.Length; i++)
            {
                if (templates[i] is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Makes <paramref name="count"/> spent objects from each template, ready before play (their particles' room included).</summary>
    public void Fill(int count)
    {
        for (var t = 0; t < templates.Length; t++)
        {
            if (templates[t] is not { } template)
            {
                continue;
            }

            for (var i = 0; i < count; i++)
            {
                var item = Make(template);
                item.SceneObject.SetActive(false);
                item.SceneObject.GetComponentsInChildren(includeInactive: true, systems);
                for (var s = 0; s < systems.Count; s++)
                {
                    systems[s].Reserve();
                }

                systems.Clear();
                Physics.Prepare(item.SceneObject);
                spent.Add(item);
            }
        }
    }

    /// <summary>A spent (or new) object moved to the live list, not yet switched on: the caller sets it up first.</summary>
    public T Take()
    {
        T item;
        var n = spent.Count;
        if (n > 0)
        {
            var index = pickRandom ? Rand.Range(0, n) : 0;
            item = spent[index];
            spent.RemoveAt(index);
        }
        else if (active.Count > 0 && Count >= limit)
        {
            // Switched off first, so that switching it on again starts it afresh.
            item = active[0];
            active.RemoveAt(0);
            item.SceneObject.SetActive(false);
        }
        else
        {
            item = Make(PickTemplate());
            item.SceneObject.SetActive(false);
        }

        active.Add(item);
        return item;
    }

    /// <summary>A spent (or new) object, switched on and live.</summary>
    public T Get()
    {
        var item = Take();
        item.SceneObject.SetActive(true);
        return item;
    }

    /// <summary>Switches the live object at <paramref name="index"/> off and files it as spent.</summary>
    public void RetireAt(int index)
    {
        var item = active[index];
        active.RemoveAt(index);
        item.SceneObject.SetActive(false);
        spent.Add(item);
    }

    /// <summary>Switches an object off and files it as spent, once, whether it was live or already spent.</summary>
    public void Recycle(T item)
    {
        item.SceneObject.SetActive(false);
        if (!spent.Contains(item))
        {
            spent.Add(item);
        }

        active.Remove(item);
    }

    /// <summary>Every live object switched off and filed as spent.</summary>
    public void RetireAll()
    {
        for (var i = active.Count - 1; i >= 0; i--)
        {
            RetireAt(i);
        }
    }

    private SceneObject PickTemplate()
    {
        var count = 0;
        for (var i = 0; i < templates.Length; i++)
        {
            if (templates[i] is not null)
            {
                count++;
            }
        }

        if (count == 0)
        {
            throw new InvalidOperationException($"FXManager:: no template for the {typeof(T).Name} pool");
        }

        var pick = count == 1 ? 0 : Rand.Range(0, count);
        for (var i = 0; i < templates.Length; i++)
        {
            if (templates[i] is { } template && pick-- == 0)
            {
                return template;
            }
        }

        throw new InvalidOperationException("unreachable");
    }

    private T Make(SceneObject template)
    {
        var copy = SceneObject.Instantiate(template, parent);
        return attach(copy);
    }
}
