/*
 * Turns the playing states and their times into values written to transforms, active flags and
 * materials. Each driven property has one slot, shared by the clips that drive it, which is what
 * lets two states blend. EvaluatePose zeroes the slot weights, Accumulate mixes in each state's
 * channels, and Apply blends the result with the rest value and writes it. Slots are bound when a
 * clip is first played and last until ClearBindings, which also discards the rest values, so
 * RestoreRestPose has to run before it.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Keyed by clip instance, not by equality; each array runs parallel to the clip's channels.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> clipSlots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SlotKey, int> slotIndex = [];
    /// <summary>
    /// Only the first slotCount entries are in use. Slots are appended and not moved, so the
    /// indexes held in the maps stay valid until the bindings are cleared.
    /// </summary>
    private Slot[] slots = new Slot[8];
    private int slotCount;
    private bool poseDirty;

    /// <summary>
    /// Writes the pose: the current state weighted by the fade, the state being left by the rest. A property that
    /// neither drives goes back to the value it had when first driven (its rest value).
    /// </summary>
    private void EvaluatePose()
    {
        if (current is null)
        {
            return;
        }

        // A slot that neither state touches keeps weight 0, which makes Apply write its rest
        // value.
        for (var i = 0; i < slotCount; i++)
        {
            slots[i].Weight = 0f;
        }

        // With 0.1 s of a 0.25 s fade gone, the current state weighs 0.4 and the one being left
        // 0.6.
        var fade = previous is null ? 1f : Math.Clamp(fadeElapsed / MathF.Max(fadeDuration, 1e-6f), 0f, 1f);
        Accumulate(current, currentTime, fade);
        if (previous is not null)
        {
            Accumulate(previous, previousTime, 1f - fade);
        }

        // Covers slots of clips no longer playing too, so a bound property changed from elsewhere
        // is overwritten at the next pose.
        for (var i = 0; i < slotCount; i++)
        {
            Apply(ref slots[i]);
        }
    }

    private void Accumulate(AnimatorState state, float time, float weight)
    {
        var clip = state.Clip;
        if (clip is null || weight <= 0f)
        {
            return;
        }

        // Must run before a slot is taken by reference, since binding can replace the slots array
        // and leave the reference on the old one.
        var map = SlotsOf(clip);
        var channels = clip.Channels;
        // A looping clip wraps, so 2.3 samples at 0.3; any other holds its first or last frame
        // outside the range.
        var t = clip.Loop ? time - MathF.Floor(time) : Math.Clamp(time, 0f, 1f);
        for (var c = 0; c < map.Length; c++)
        {
            if (map[c] < 0)
            {
                continue;
            }

            ref var slot = ref slots[map[c]];
            var value = channels[c].Evaluate(t);
            // The first state to reach a slot sets it outright, as Value still holds the last
            // pose's result.
            if (slot.Weight <= 0f)
            {
                slot.Value = value;
                slot.Weight = weight;
            }
            else
            {
                // Keeps a running weighted average: after 0.4 is in, adding 0.6 blends by 0.6 /
                // 1.0.
                slot.Value = Blend(slot.Kind, slot.Value, value, weight / (slot.Weight + weight));
                slot.Weight += weight;
            }
        }
    }

    private static Vector4 Blend(AnimationChannelKind kind, Vector4 a, Vector4 b, float t)
    {
        switch (kind)
        {
            case AnimationChannelKind.Rotation:
                {
                    // A quaternion and its negative are the same rotation; flipping one makes the
                    // blend take the shorter way round.
                    if (Vector4.Dot(a, b) < 0f)
                    {
                        b = -b;
                    }

                    var q = Vector4.Lerp(a, b, t);
                    var length = q.Length();
                    // Interpolating shortens the quaternion, so it is brought back to unit length,
                    // with b standing in when there is nothing to divide by.
                    return length > 1e-8f ? q / length : b;
                }

            case AnimationChannelKind.Active:
                // A flag has no halfway value. In a fade b comes from the state being left, so its
                // flag holds up to the midpoint.
                return t >= 0.5f ? b : a;
            default:
                return Vector4.Lerp(a, b, t);
        }
    }

    private static void Apply(ref Slot slot)
    {
        var transform = slot.Transform;
        // The slot of a destroyed object stays in place, because removing it would shift the
        // indexes in the maps.
        if (transform.SceneObject.IsDestroyed)
        {
            return;
        }

        // A weight below 1 means only one side of the fade drives this property, and the rest
        // value fills the remainder: rest 0 and value 10 at weight 0.4 give 4. The threshold
        // absorbs rounding in summed weights.
        var v = slot.Weight >= 0.9999f ? slot.Value : Blend(slot.Kind, slot.Rest, slot.Value, slot.Weight);
        switch (slot.Kind)
        {
            case AnimationChannelKind.Position:
                {
                    var p = new Vector3(v.X, v.Y, v.Z);
                    // The setter is called only for a real change, here and for the other
                    // transform properties.
                    if (transform.LocalPosition != p)
                    {
                        transform.LocalPosition = p;
                    }

                    break;
                }

            case AnimationChannelKind.Rotation:
                {
                    var q = AnimationChannel.UnpackRotation(v);
                    if (transform.LocalRotation != q)
                    {
                        transform.LocalRotation = q;
                    }

                    break;
                }

            case AnimationChannelKind.Scale:
                {
                    var s = new Vector3(v.X, v.Y, v.Z);
                    if (transform.LocalScale != s)
                    {
                        transform.LocalScale = s;
                    }

                    break;
                }

            case AnimationChannelKind.Active:
                transform.SceneObject.SetActive(v.X >= 0.5f);
                break;
            case AnimationChannelKind.MaterialColor:
                {
                    var c = v.ToColor();
                    // Compared through SharedMaterial so that Material is touched only when the
                    // colour differs; a missing shared material counts as different.
                    if (slot.Renderer!.SharedMaterial?.Color != c)
                    {
                        slot.Renderer.Material.Color = c;
                    }

                    break;
                }

            case AnimationChannelKind.MaterialFloat:
                if (slot.Renderer!.SharedMaterial?.GetFloat(slot.Property!) != v.X)
                {
                    slot.Renderer.Material.SetFloat(slot.Property!, v.X);
                }

                break;
        }
    }

    /// <summary>The slot of each of a clip's channels (−1 where the target is missing), bound on first use.</summary>
    private int[] SlotsOf(AnimationClip clip)
    {
        // Misses are cached as well: a child added after its clip was bound stays undriven until
        // the bindings are cleared, and so do channels added to the clip later.
        if (clipSlots.TryGetValue(clip, out var map))
        {
            return map;
        }

        var channels = clip.Channels;
        map = new int[channels.Count];
        for (var c = 0; c < channels.Count; c++)
        {
            map[c] = Bind(clip, channels[c]);
        }

        clipSlots[clip] = map;
        return map;
    }

    private int Bind(AnimationClip clip, AnimationChannel channel)
    {
        // An empty path means the animator's own object.
        var target = channel.Path.Length == 0 ? Transform : Transform.Find(channel.Path);
        if (target is null)
        {
            WarnOnce("path " + clip.Name + "/" + channel.Path, $"Animator:: clip '{clip.Name}' drives '{channel.Path}', which '{Name}' does not have");
            return -1;
        }

        Renderer? renderer = null;
        var material = channel.Kind is AnimationChannelKind.MaterialColor or AnimationChannelKind.MaterialFloat;
        if (material)
        {
            renderer = target.SceneObject.GetComponent<Renderer>();
            if (renderer is null)
            {
                WarnOnce("renderer " + clip.Name + "/" + channel.Path, $"Animator:: clip '{clip.Name}' colours '{channel.Path}', which has no renderer");
                return -1;
            }
        }

        // Material slots are keyed by renderer and the others by transform; an equal key from
        // another clip returns the same slot.
        var key = new SlotKey(material ? renderer! : target, channel.Kind, channel.Property);
        if (slotIndex.TryGetValue(key, out var existing))
        {
            return existing;
        }

        if (slotCount == slots.Length)
        {
            Array.Resize(ref slots, slotCount * 2);
        }

        // The rest value is read here, before this slot has written anything. Clips that share the
        // slot later keep it instead of reading an animated value.
        slots[slotCount] = new Slot
        {
            Kind = channel.Kind,
            Transform = target,
            Renderer = renderer,
            Property = channel.Property,
            Rest = ReadRest(channel.Kind, target, renderer, channel.Property),
        };
        slotIndex[key] = slotCount;
        return slotCount++;
    }

    /// <summary>
    /// Without a shared material, a colour rests at white and a float at 0.
    /// </summary>
    private static Vector4 ReadRest(AnimationChannelKind kind, Transform target, Renderer? renderer, string? property) => kind switch
    {
        AnimationChannelKind.Position => new Vector4(target.LocalPosition, 0f),
        AnimationChannelKind.Rotation => AnimationChannel.Pack(target.LocalRotation),
        AnimationChannelKind.Scale => new Vector4(target.LocalScale, 0f),
        AnimationChannelKind.Active => new Vector4(target.SceneObject.ActiveSelf ? 1f : 0f, 0f, 0f, 0f),
        AnimationChannelKind.MaterialColor => (renderer!.SharedMaterial?.Color ?? Color.White).ToVector4(),
        _ => new Vector4(renderer!.SharedMaterial?.GetFloat(property!) ?? 0f, 0f, 0f, 0f),
    };

    private void RestoreRestPose()
    {
        for (var i = 0; i < slotCount; i++)
        {
            // Zero weight makes Apply ignore Value and write the rest value.
            slots[i].Weight = 0f;
            Apply(ref slots[i]);
        }
    }

    private void ClearBindings()
    {
        // Drops the references to old objects but keeps the array's capacity.
        Array.Clear(slots, 0, slotCount);
        slotCount = 0;
        clipSlots.Clear();
        slotIndex.Clear();
    }

    /// <summary>
    /// Property keeps apart several floats driven on one renderer.
    /// </summary>
    private readonly record struct SlotKey(object Target, AnimationChannelKind Kind, string? Property);

    /// <summary>
    /// A mutable struct, so it is changed in the array or through a ref; a plain local would be a
    /// copy and lose the writes. Value and Weight change with each pose, the rest is fixed at
    /// binding.
    /// </summary>
    private struct Slot
    {
        public AnimationChannelKind Kind;
        public Transform Transform;
        public Renderer? Renderer;
        public string? Property;
        public Vector4 Rest;
        public Vector4 Value;
        public float Weight;
    }
}
