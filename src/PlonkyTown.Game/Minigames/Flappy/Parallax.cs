using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.Flappy;

/// <summary>
/// An endless backdrop from a few tiles in a row: each tile that has scrolled a whole length past the start goes
/// to the end of the row, right behind the last one, so the row never shows a gap.
/// </summary>
public sealed class Parallax : Component, IUpdatable
{
    public Transform[] tilesInParallax = [];
    public Transform? endTile;
    public float tileLength;

    /// <summary>Units per 1/60 s.</summary>
    public float scrollSpeed;
    public bool stopped;

    /// <summary>Scroll along depth; when false, along x.</summary>
    public bool zScroll = true;

    public void Update()
    {
        if (stopped || endTile is null)
        {
            return;
        }

        var move = scrollSpeed * GameData.deltaTime * 60f;
        var axis = zScroll ? Vector3.UnitZ : Vector3.UnitX;
        for (var i = 0; i < tilesInParallax.Length; i++)
        {
            tilesInParallax[i].Translate(-axis * move);
        }

        for (var i = 0; i < tilesInParallax.Length; i++)
        {
            var tile = tilesInParallax[i];
            var along = zScroll ? tile.LocalPosition.Z : tile.LocalPosition.X;
            if (along <= -tileLength)
            {
                tile.LocalPosition = endTile.LocalPosition + (axis * tileLength);
                endTile = tile;
            }
        }
    }
}
