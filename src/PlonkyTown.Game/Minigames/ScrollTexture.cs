using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames;

/// <summary>Slides a renderer's texture steadily, in texture widths per second; the offsets stay within (−1, 1).</summary>
public sealed class ScrollTexture : Component, IUpdatable
{
    /// <summary>The scrolling shader's offset property.</summary>
    public const string OffsetProperty = "_offset";

    public float scrollSpeedX;
    public float scrollSpeedY;
    public float offsetX;
    public float offsetY;
    public MeshRenderer? meshRenderer;

    public void Update()
    {
        offsetX = (offsetX + (GameData.deltaTime * scrollSpeedX)) % 1f;
        offsetY = (offsetY + (GameData.deltaTime * scrollSpeedY)) % 1f;
        meshRenderer?.Material.SetVector(OffsetProperty, new Vector4(offsetX, offsetY, 0f, 0f));
    }
}
