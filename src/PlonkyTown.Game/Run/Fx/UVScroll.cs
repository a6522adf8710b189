using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>Scrolls its material's texture by the object's own position, so moving the object moves the picture.</summary>
public sealed class UVScroll : Component, IUpdatable
{
    public Material? material;

    public void Update()
    {
        var p = Transform.LocalPosition;
        material?.SetVector("_offset", new Vector4(p.X, p.Y, 0f, 0f));
    }
}
