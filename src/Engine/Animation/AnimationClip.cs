using System.Numerics;

namespace Aerowatch.Engine.Animation;

/// <summary>
/// A procedural clip: keyframed local rotations and positions of named nodes of a figure,
/// sampled with linear interpolation (rotations by spherical interpolation). A looping clip
/// wraps from its last key back to its first, so a cycle needs no closing key; a clip played
/// once holds its last key. A channel without keys leaves its node at its rest placement.
/// Once a state machine in use plays the clip, its keys are fixed.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = [];

    /// <summary>Makes an empty clip of <paramref name="length"/> seconds.</summary>
    public AnimationClip(string name, float length, bool isLooping)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!float.IsFinite(length) || length <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a finite length above 0 seconds.");
        }

        Name = name;
        Length = length;
        IsLooping = isLooping;
    }

    public string Name { get; }

    /// <summary>Duration of one play-through in seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    /// <summary>True once a state machine in use plays this clip; keys can no longer change.</summary>
    public bool IsFrozen { get; private set; }

    internal IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Keys the local rotation of <paramref name="node"/> at <paramref name="time"/> seconds (a key at the same time is replaced).</summary>
    public AnimationClip AddRotation(string node, float time, Quaternion rotation)
    {
        TrackFor(node, time).Rotations.Set(time, Quaternion.Normalize(rotation));
        return this;
    }

    /// <summary>Keys the local position of <paramref name="node"/> at <paramref name="time"/> seconds (a key at the same time is replaced).</summary>
    public AnimationClip AddPosition(string node, float time, Vector3 position)
    {
        TrackFor(node, time).Positions.Set(time, position);
        return this;
    }

    public override string ToString() => $"clip '{Name}'";

    internal void Freeze() => IsFrozen = true;

    /// <summary>
    /// Writes the clip's channels at <paramref name="time"/> seconds into the pose; track
    /// <c>i</c> drives pose slot <c>nodeOfTrack[i]</c>, and channels without keys are left as they are.
    /// </summary>
    internal void Sample(float time, int[] nodeOfTrack, Vector3[] positions, Quaternion[] rotations)
    {
        var local = LocalTime(time);
        for (var i = 0; i < _tracks.Count; i++)
        {
            var track = _tracks[i];
            var slot = nodeOfTrack[i];
            if (track.Rotations.Count > 0)
            {
                var (from, to, f) = track.Rotations.Segment(local, Length, IsLooping);
                rotations[slot] = Quaternion.Slerp(track.Rotations.Value(from), track.Rotations.Value(to), f);
            }

            if (track.Positions.Count > 0)
            {
                var (from, to, f) = track.Positions.Segment(local, Length, IsLooping);
                positions[slot] = Vector3.Lerp(track.Positions.Value(from), track.Positions.Value(to), f);
            }
        }
    }

    /// <summary>Time within one play-through: wrapped for a loop, clamped for a clip played once.</summary>
    private float LocalTime(float time)
    {
        if (!IsLooping)
        {
            return Math.Clamp(time, 0f, Length);
        }

        var wrapped = time % Length;
        return wrapped < 0f ? wrapped + Length : wrapped;
    }

    private ClipTrack TrackFor(string node, float time)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(node);
        if (IsFrozen)
        {
            throw new InvalidOperationException($"Clip '{Name}' is played by a state machine in use; its keys can no longer change.");
        }

        if (!float.IsFinite(time) || time < 0f || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Key of '{node}' in clip '{Name}' must lie in 0..{Length} seconds.");
        }

        foreach (var track in _tracks)
        {
            if (string.Equals(track.Node, node, StringComparison.Ordinal))
            {
                return track;
            }
        }

        var added = new ClipTrack(node);
        _tracks.Add(added);
        return added;
    }
}
