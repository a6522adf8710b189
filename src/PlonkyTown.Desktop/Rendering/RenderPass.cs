using System.Numerics;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>The uniforms every shader of one camera pass (or the shadow pass) shares.</summary>
internal readonly record struct RenderPass(
    int Stamp,
    Matrix4x4 ViewProjection,
    Vector3 CameraPosition,
    Vector3 CameraForward,
    Vector3 CameraRight,
    Vector3 CameraUp,
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 Ambient,
    Vector3 FogColor,
    Vector3 Fog,
    Vector3 Shadow,
    Vector3 ShadowSetup,
    Matrix4x4 ShadowMatrix);
