using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>A moment in a curve: at <see cref="Time"/> seconds the value is <see cref="Value"/>.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);

/// <summary>At <see cref="Time"/> seconds into its clip, the animator calls the public parameterless method
/// <see cref="Method"/> on the components of its own object.</summary>
public readonly record struct AnimationEvent(float Time, string Method);

/// <summary>
/// Moves named children of the animator's object. Curves are offsets from each child's rest pose: positions
/// are added, rotations (Euler degrees) turn the child on top of its rest rotation. Paths are child names
/// from the animator's object, joined by '/'. Between keys the value eases in and out.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly Dictionary<string, Keyframe[]> positions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Keyframe[]> rotations = new(StringComparer.Ordinal);
    private readonly List<AnimationEvent> events = new();

    public string Name { get; } = name;
    public float Length { get; } = MathF.Max(1e-3f, length);
    public bool Loop { get; } = loop;
    public IReadOnlyList<AnimationEvent> Events => events;
    public IEnumerable<string> Paths => positions.Keys.Union(rotations.Keys);

    public AnimationClip Move(string path, params Keyframe[] keys)
    {
        positions[path] = Sorted(keys);
        return this;
    }

    public AnimationClip Turn(string path, params Keyframe[] keys)
    {
        rotations[path] = Sorted(keys);
        return this;
    }

    public AnimationClip Event(float time, string method)
    {
        events.Add(new AnimationEvent(Math.Clamp(time, 0f, Length), method));
        return this;
    }

    /// <summary>The offset of one child at <paramref name="time"/> seconds (wrapped for a loop, held at the ends otherwise).</summary>
    public PoseOffset Sample(string path, float time)
    {
        float t = Loop ? Wrap(time) : Math.Clamp(time, 0f, Length);
        var position = positions.TryGetValue(path, out var p) ? Evaluate(p, t) : Vector3.Zero;
        var rotation = rotations.TryGetValue(path, out var r) ? MathUtil.FromEuler(Evaluate(r, t)) : Quaternion.Identity;
        return new PoseOffset(position, rotation);
    }

    private float Wrap(float time)
    {
        float t = time % Length;
        return t < 0f ? t + Length : t;
    }

    private static Keyframe[] Sorted(Keyframe[] keys) =>
        keys.Length == 0 ? [new Keyframe(0f, Vector3.Zero)] : keys.OrderBy(k => k.Time).ToArray();

    private static Vector3 Evaluate(Keyframe[] keys, float t)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float u = (t - a.Time) / MathF.Max(1e-6f, b.Time - a.Time);
            return Vector3.Lerp(a.Value, b.Value, u * u * (3f - 2f * u));
        }
        return keys[^1].Value;
    }
}

/// <summary>How far a child is moved and turned away from its rest pose.</summary>
public readonly record struct PoseOffset(Vector3 Position, Quaternion Rotation)
{
    public static readonly PoseOffset None = new(Vector3.Zero, Quaternion.Identity);

    public static PoseOffset Blend(PoseOffset from, PoseOffset to, float weight) =>
        new(Vector3.Lerp(from.Position, to.Position, weight), Quaternion.Slerp(from.Rotation, to.Rotation, weight));
}
