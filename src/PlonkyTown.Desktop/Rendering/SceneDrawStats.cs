namespace PlonkyTown.Desktop.Rendering;

/// <summary>One frame's drawing: instanced draw calls and triangles submitted (those of the shadow pass included).</summary>
public readonly record struct SceneDrawStats(int DrawCalls, int Triangles, int ShadowTriangles);
