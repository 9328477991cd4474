/*
 * Turns animation clips into writes on the transforms and component fields of one animated object.
 * Bind comes first: it maps curves to shared channels, groups transform channels by object and
 * sizes the value buffers. A frame then runs BeginFrame, one Sample per playing clip and Apply, in
 * that order, because the written flags decide what a sample blends over and what Apply writes.
 * Channels that no clip sampled in the frame are left alone.
 */
using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>
/// The resolved bindings of one or more clips on one animated object: every curve is mapped
/// once to a channel (a transform axis or a component field), values are sampled and blended
/// into a channel buffer, and <see cref="Apply"/> writes each target once per frame.
/// Euler channels keep the angles last written, so a rotation passing 180° never flips; when
/// something else turns the object in between, its angles are read back first.
/// </summary>
internal sealed class AnimationRig
{
    private struct Channel
    {
        /// <summary>
        /// Index into targets. Field channels carry one too, though their writes go through
        /// component and field.
        /// </summary>
        public int target;
        public AnimatedProperty property;
        public Component? component;
        public NumberFieldAccessor? field;
    }

    private sealed class Target
    {
        public required Transform transform;
        /// <summary>
        /// Angles as last written or read back, trusted only while the transform's rotation still
        /// equals lastWritten. They are kept because many Euler triples describe the same rotation,
        /// so angles recovered from a quaternion may differ from those the curve gave.
        /// </summary>
        public Vector3 euler;
        public Quaternion lastWritten;
        public Vector3 position, scale, angles;
        /// <summary>
        /// One bit per AnimatedProperty value: 0-2 position, 3-5 Euler, 6-8 scale. LocalEulerY is
        /// 4, so it sets bit 4. Zero means the target has not been prepared in this Apply.
        /// </summary>
        public int pendingMask;
    }

    private readonly List<Channel> channels = new();
    private readonly List<Target> targets = new();
    /// <summary>
    /// For a clip instance, the channel index of each curve by position in its list, or -1 for a
    /// curve that is skipped.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> clipChannels = new(ReferenceEqualityComparer.Instance);
    private float[] values = Array.Empty<float>();
    private bool[] written = Array.Empty<bool>();

    public Transform? Root { get; private set; }

    /// <summary>Resolves every curve of <paramref name="clips"/> under <paramref name="root"/>; a missing object or field logs one warning and that curve is skipped.</summary>
    public void Bind(Transform root, IReadOnlyList<AnimationClip> clips)
    {
        Root = root;
        channels.Clear();
        targets.Clear();
        clipChannels.Clear();
        foreach (var clip in clips)
        {
            if (clipChannels.ContainsKey(clip)) continue;
            var map = new int[clip.curves.Count];
            for (int i = 0; i < map.Length; i++) map[i] = Resolve(root, clip, clip.curves[i]);
            clipChannels[clip] = map;
        }
        // Sized only after all clips are resolved, since Resolve adds channels as it goes.
        values = new float[channels.Count];
        written = new bool[channels.Count];
    }

    public bool Covers(AnimationClip clip) => clipChannels.ContainsKey(clip);

    /// <summary>Forgets what was sampled, before a new frame's samples.</summary>
    public void BeginFrame() => Array.Clear(written);

    /// <summary>
    /// Samples <paramref name="clip"/> at <paramref name="clipTime"/> and blends it in with <paramref name="weight"/>:
    /// over what was sampled before in this frame, or else over the target's current value.
    /// </summary>
    public void Sample(AnimationClip clip, float clipTime, float weight)
    {
        if (!clipChannels.TryGetValue(clip, out var map)) return;
        var curves = clip.curves;
        // The clip's curve list is public and can change length after Bind; the smaller count
        // keeps both indexes in range.
        int n = Math.Min(map.Length, curves.Count);
        for (int i = 0; i < n; i++)
        {
            int c = map[i];
            if (c < 0) continue;
            float v = curves[i].curve.Evaluate(clipTime);
            if (weight < 1f)
            {
                // With 2 underneath, a sample of 10 and weight 0.25, the result is 4. A later clip
                // on the same channel then blends over that 4, so the order of Sample calls
                // matters.
                float under = written[c] ? values[c] : Current(c);
                v = under + (v - under) * weight;
            }
            values[c] = v;
            written[c] = true;
        }
    }

    /// <summary>Writes every sampled channel to its object.</summary>
    public void Apply()
    {
        for (int c = 0; c < channels.Count; c++)
        {
            if (!written[c]) continue;
            var ch = channels[c];
            if (ch.property == AnimatedProperty.ComponentField)
            {
                if (ch.component.Exists()) ch.field!.Set(ch.component!, values[c]);
                continue;
            }
            var t = targets[ch.target];
            // The target's first channel loads its current vectors, so axes without a curve keep
            // their values when the whole vector is assigned below.
            if (t.pendingMask == 0) Prepare(t);
            int p = (int)ch.property;
            t.pendingMask |= 1 << p;
            // The enum's order is relied on here: dividing by 3 gives the group and the remainder
            // gives the axis. LocalScaleY is 7, so group 2, axis 1.
            switch (p / 3)
            {
                case 0: Set(ref t.position, p % 3, values[c]); break;
                case 1: Set(ref t.angles, p % 3, values[c]); break;
                default: Set(ref t.scale, p % 3, values[c]); break;
            }
        }
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            int mask = t.pendingMask;
            if (mask == 0) continue;
            // Cleared before the existence check, so the next Apply starts from zero even if the
            // object is gone.
            t.pendingMask = 0;
            var tr = t.transform;
            if (!tr.Exists()) continue;
            if ((mask & 0b000_000_111) != 0) tr.localPosition = t.position;
            if ((mask & 0b000_111_000) != 0)
            {
                tr.localEulerAngles = t.angles;
                t.euler = t.angles;
                // Read back from the transform, so the next comparison is against the rotation it
                // reports.
                t.lastWritten = tr.localRotation;
            }
            if ((mask & 0b111_000_000) != 0) tr.localScale = t.scale;
        }
    }

    private static void Prepare(Target t)
    {
        var tr = t.transform;
        if (!tr.Exists()) return;
        t.position = tr.localPosition;
        t.scale = tr.localScale;
        if (tr.localRotation != t.lastWritten)
        {
            t.euler = tr.localEulerAngles;
            t.lastWritten = tr.localRotation;
        }
        t.angles = t.euler;
    }

    /// <summary>
    /// The value a partial weight blends over when nothing was sampled on the channel yet; 0 if the
    /// component or object no longer exists.
    /// </summary>
    private float Current(int c)
    {
        var ch = channels[c];
        if (ch.property == AnimatedProperty.ComponentField) return ch.component.Exists() ? ch.field!.Get(ch.component!) : 0f;
        var t = targets[ch.target];
        if (!t.transform.Exists()) return 0f;
        int p = (int)ch.property;
        if (p / 3 == 1)
        {
            if (t.transform.localRotation != t.lastWritten)
            {
                t.euler = t.transform.localEulerAngles;
                t.lastWritten = t.transform.localRotation;
            }
            return Get(t.euler, p % 3);
        }
        return Get(p / 3 == 0 ? t.transform.localPosition : t.transform.localScale, p % 3);
    }

    /// <summary>
    /// Returns a channel index, or -1 after a warning. Curves with the same target and property get
    /// the same channel, which is what lets clips blend with each other.
    /// </summary>
    private int Resolve(Transform root, AnimationClip clip, AnimationCurveBinding binding)
    {
        var transform = binding.path.Length == 0 ? root : root.Find(binding.path);
        if (transform is null)
        {
            Log.Warning($"Animation clip '{clip.name}' on '{root.name}': no object at '{binding.path}'; that curve is ignored.");
            return -1;
        }
        Component? component = null;
        NumberFieldAccessor? field = null;
        if (binding.property == AnimatedProperty.ComponentField)
        {
            // The first component whose exact type name matches wins; the name of a base class
            // does not match.
            foreach (var candidate in transform.gameObject.Components)
                if (candidate.GetType().Name == binding.component || candidate.GetType().FullName == binding.component) { component = candidate; break; }
            field = component is null ? null : NumberFieldAccessor.For(component.GetType(), binding.field);
            if (field is null)
            {
                Log.Warning($"Animation clip '{clip.name}' on '{root.name}': no number field '{binding.component}.{binding.field}' at '{binding.path}'; that curve is ignored.");
                return -1;
            }
        }
        else if ((int)binding.property is < 0 or > 8)
        {
            Log.Warning($"Animation clip '{clip.name}' on '{root.name}': unknown property {(int)binding.property}; that curve is ignored.");
            return -1;
        }

        for (int c = 0; c < channels.Count; c++)
        {
            var ch = channels[c];
            if (ch.property == binding.property && targets[ch.target].transform == transform && ch.field == field && ch.component == component) return c;
        }
        channels.Add(new Channel { target = TargetIndex(transform), property = binding.property, component = component, field = field });
        return channels.Count - 1;
    }

    private int TargetIndex(Transform transform)
    {
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].transform == transform) return i;
        targets.Add(new Target { transform = transform, euler = transform.localEulerAngles, lastWritten = transform.localRotation });
        return targets.Count - 1;
    }

    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }
}
