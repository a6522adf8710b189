/*
 * Keeps idle volleys switched off in a list: SpawnFromPool takes the front one and switches it on
 * for the caller to place and fire, and the callback set in AddToPool puts it back at the end.
 */
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>A pool of volleys of one gun level, made when the scene starts and grown only when it runs dry.</summary>
public sealed class RududivuvuAttackPooling : Component
{
    public int maxInPool = 20;
    public RududivuvuAttack? typeToPool;
    public List<RududivuvuAttack> objectPool = [];

    public int MaxInPool => maxInPool;

    public RududivuvuAttack SpawnFromPool()
    {
        while (objectPool.Count == 0)
        {
            AddToPool();
        }

        var item = objectPool[0];
        objectPool.RemoveAt(0);
        item.SceneObject.SetActive(true);
        return item;
    }

    public void AddToPool()
    {
        var copy = SceneObject.Instantiate(typeToPool!.SceneObject, typeToPool.Transform.Parent).GetComponent<RududivuvuAttack>()!;
        copy.returnedToPool = ReturnedToPool;
        copy.SceneObject.SetActive(false);
        objectPool.Add(copy);
    }

    public void ReturnedToPool(TQPoolable item)
    {
        item.SceneObject.SetActive(false);
        objectPool.Add((RududivuvuAttack)item);
    }

    protected override void Start()
    {
        // maxInPool is the starting size, not a cap: with 20 volleys out, the next spawn builds a
        // 21st, which stays in the pool once returned.
        for (var i = 0; i < maxInPool; i++)
        {
            AddToPool();
        }

        PoolWarmUp.WarmUp(objectPool, Runtime);
    }
}
