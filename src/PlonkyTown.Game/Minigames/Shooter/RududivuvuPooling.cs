/*
 * Hands out idle enemies from the front of a list and takes them back at its end, through the
 * callback set in AddToPool, so the copy waiting longest is reused first.
 */
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>A pool of one enemy kind, made when the scene starts and grown only when it runs dry.</summary>
public sealed class RududivuvuPooling : Component
{
    public int maxInPool = 20;
    public TQPoolable? typeToPool;
    public List<TQPoolable> objectPool = [];

    public TQPoolable SpawnFromPool()
    {
        while (objectPool.Count == 0)
        {
            AddToPool();
        }

        var item = objectPool[0];
        objectPool.RemoveAt(0);
        item.SceneObject.SetActive(true);
        // Sets an EnemyPoolable's movement.active again, which leaving the play area cleared;
        // without it a reused enemy would stand still.
        item.SpawnedFromPool();
        return item;
    }

    public void AddToPool()
    {
        var source = typeToPool!;
        var copy = SceneObject.Instantiate(source.SceneObject, source.Transform.Parent).GetComponent<TQPoolable>()!;
        copy.returnedToPool = ReturnedToPool;
        copy.SceneObject.SetActive(false);
        objectPool.Add(copy);
    }

    /// <summary>
    /// Expects one return per spawn: a second would list the same copy twice.
    /// </summary>
    public void ReturnedToPool(TQPoolable item)
    {
        item.SceneObject.SetActive(false);
        objectPool.Add(item);
    }

    protected override void Start()
    {
        for (var i = 0; i < maxInPool; i++)
        {
            AddToPool();
        }

        PoolWarmUp.WarmUp(objectPool, Runtime);
    }
}
