using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>
/// Something the cameras draw: a mesh with materials (one per sub-mesh). Enabled renderers on active objects are
/// drawn; the visibility flag and its notices follow the cameras' view volumes each frame, headless too.
/// </summary>
public abstract class Renderer : Component
{
    private float fade = 1f;

    [SerializedField]
    private Material?[] sharedMaterials = [];

    // Which slots hold this renderer's own copy (made by Material / Materials), so it is copied only once.
    private bool[] ownsSlot = [];

    internal int RegistryIndex = -1;

    /// <summary>Whether it draws into the shadow map.</summary>
    [field: SerializedField]
    public bool CastShadows { get; set; } = true;

    [field: SerializedField]
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>
    /// How opaque it draws, 0 (gone) to 1 (solid, the default): below 1 an opaque renderer is blended over what lies
    /// behind it, so that what stands in front of the player can be seen through. Its shadow stays whole.
    /// </summary>
    public float Fade
    {
        get => fade;
        set => fade = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
    }

    /// <summary>The first material, shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (sharedMaterials.Length == 0)
            {
                sharedMaterials = new Material?[1];
            }

            sharedMaterials[0] = value;
            if (ownsSlot.Length > 0)
            {
                ownsSlot[0] = false;
            }
        }
    }

    /// <summary>The materials, one per sub-mesh (shared; assigning replaces them all).</summary>
    public Material?[] SharedMaterials
    {
        get => sharedMaterials;
        set
        {
            sharedMaterials = value ?? [];
            ownsSlot = [];
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first use (it no longer batches with others).</summary>
    public Material Material
    {
        get => OwnMaterial(0);
        set
        {
            SharedMaterial = value;
            MarkOwned(0);
        }
    }

    public int MaterialCount => sharedMaterials.Length;

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The mesh to draw, in the space of <see cref="DrawMatrix"/>.</summary>
    public abstract Mesh? DrawMesh { get; }

    /// <summary>Local to world for <see cref="DrawMesh"/>.</summary>
    public virtual Matrix4x4 DrawMatrix => Transform.LocalToWorldMatrix;

    /// <summary>True while some enabled camera's view volume (and culling mask) takes it in.</summary>
    public bool IsVisible { get; private set; }

    public event Action<Renderer>? BecameVisible;

    public event Action<Renderer>? BecameInvisible;

    /// <summary>This renderer's own copy of the material in a slot, made on first use.</summary>
    public Material OwnMaterial(int slot)
    {
        if (slot >= sharedMaterials.Length)
        {
            Array.Resize(ref sharedMaterials, slot + 1);
        }

        if (slot < ownsSlot.Length && ownsSlot[slot] && sharedMaterials[slot] is { } own)
        {
            return own;
        }

        var source = sharedMaterials[slot];
        var copy = source is null ? new Material(Shaders.Default) : new Material(source) { Name = source.Name + " (Instance)" };
        sharedMaterials[slot] = copy;
        MarkOwned(slot);
        return copy;
    }

    public bool IsVisibleFrom(Camera camera) =>
        IsActiveAndEnabled && camera.IsActiveAndEnabled && camera.SeesLayer(SceneObject.Layer) && camera.IsVisible(Bounds);

    protected override void OnEnable() => RenderingSystem.Of(Runtime).Add(this);

    protected override void OnDisable()
    {
        RenderingSystem.Of(Runtime).Remove(this);
        SetVisible(false);
    }

    internal void SetVisible(bool visible)
    {
        if (visible == IsVisible)
        {
            return;
        }

        IsVisible = visible;
        if (visible)
        {
            BecameVisible?.Invoke(this);
        }
        else
        {
            BecameInvisible?.Invoke(this);
        }

        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IVisibilityListener listener && components[i].IsActiveAndEnabled)
            {
                if (visible)
                {
                    listener.OnBecameVisible();
                }
                else
                {
                    listener.OnBecameInvisible();
                }
            }
        }
    }

    private void MarkOwned(int slot)
    {
        if (ownsSlot.Length < sharedMaterials.Length)
        {
            Array.Resize(ref ownsSlot, sharedMaterials.Length);
        }

        ownsSlot[slot] = true;
    }
}
