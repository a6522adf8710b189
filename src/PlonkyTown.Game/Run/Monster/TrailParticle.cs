using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Run.Monster;

/// <summary>One trail piece (a footprint or a slime blot): it shrinks away over its life and is reused.</summary>
public sealed class TrailParticle : Component
{
    public float lifeTime = 1f;

    /// <summary>0 when dropped, 1 when gone.</summary>
    public float life;

    /// <summary>Shrinks a step; answers false once the piece has finished.</summary>
    public bool MyUpdate()
    {
        life += GameData.deltaTime / lifeTime;
        var size = MathF.Max(0f, 1f - life);
        Transform.LocalScale = new Vector3(size, size, size);
        return life < 1f;
    }

    public void Reset()
    {
        life = 0f;
        Transform.LocalScale = Vector3.One;
    }
}
