namespace PlonkyTown.Engine.Rendering;

/// <summary>A range of a mesh's index list drawn with one material (the renderer's material of the same index).</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount);
