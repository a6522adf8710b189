using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// Sizes Jitter's island and contact bookkeeping up front. Jitter 2.13 offers no capacity settings, and its sets
/// grow one resize at a time as bodies touch, merge and split, which shows as stray allocations deep into play.
/// Capacity only: the sets keep their insertion order, so the simulation is unchanged.
/// </summary>
internal static class JitterReserve
{
    private const int PooledIslands = 64;
    private const int PooledArbiters = 256;
    private const int IslandBodies = 64;
    private const int ArbitersPerShard = 512;
    private const int ContactsPerBody = 16;
    private const int ContactsPerStaticBody = 8;

    /// <summary>Fills the world's island and contact pools and sizes its contact lookup.</summary>
    public static void Reserve(JitterWorld world)
    {
        var islands = IslandPool(world);
        for (var i = 0; i < PooledIslands; i++)
        {
            var island = new Island();
            IslandBodiesOf(island).EnsureCapacity(IslandBodies);
            islands.Push(island);
        }

        var arbiters = ArbiterPool(world);
        for (var i = 0; i < PooledArbiters; i++)
        {
            arbiters.Push(new Arbiter());
        }

        // The contact lookup is an internal sharded type, so it is reached by name, once per world.
        const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
        var lookup = typeof(JitterWorld).GetField("arbiters", Private)?.GetValue(world);
        if (lookup?.GetType().GetField("dictionaries", Private)?.GetValue(lookup) is not IDictionary[] shards)
        {
            throw new MissingFieldException("JitterReserve:: Jitter's contact lookup has changed shape");
        }

        for (var i = 0; i < shards.Length; i++)
        {
            shards[i].GetType().GetMethod("EnsureCapacity", [typeof(int)])?.Invoke(shards[i], [ArbitersPerShard]);
        }
    }

    /// <summary>Sizes a body's contact sets, and its island's, for the company it is likely to keep.</summary>
    public static void Reserve(RigidBody body, bool isStatic)
    {
        ContactsOf(body).EnsureCapacity(isStatic ? ContactsPerStaticBody : ContactsPerBody);
        if (isStatic)
        {
            return;
        }

        ConnectionsOf(body).EnsureCapacity(ContactsPerBody);
        IslandBodiesOf(body.Island).EnsureCapacity(IslandBodies);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPool(JitterWorld world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPool(JitterWorld world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> IslandBodiesOf(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> ConnectionsOf(RigidBody body);
}
