namespace Korvessa.Engine.Rendering;

/// <summary>One clip: its frames (sprite names) and speed.</summary>
public sealed class AnimationClip(string name, IReadOnlyList<SpriteFrame> frames, float fps, bool loop)
{
    public string Name { get; } = name;
    public IReadOnlyList<SpriteFrame> Frames { get; } = frames;
    public float Fps { get; } = fps;
    public bool Loop { get; } = loop;
}

/// <summary>A pose: when <see cref="Flag"/> is true (or always, when empty) the clip <see cref="Clip"/> plays.</summary>
public sealed record AnimationPose(string? Flag, string Clip, string FacingX, string FacingY);

public enum Facing { Down, Up, Left, Right }

/// <summary>
/// A replaceable set of animations (a body, a creature, an equipment overlay) and the rule that picks
/// its clip from an animator's parameters: the first pose whose flag is set, facing from two numbers.
/// </summary>
public sealed class AnimationSet
{
    private readonly Dictionary<string, AnimationClip> _clips;
    private readonly Dictionary<(string Clip, Facing Facing), (AnimationClip Clip, bool Mirror)> _resolved = [];

    public AnimationSet(string name, IReadOnlyList<AnimationPose> poses, Dictionary<string, AnimationClip> clips)
    {
        Name = name;
        Poses = poses;
        _clips = clips;
        foreach (var pose in poses)
        {
            foreach (var facing in Enum.GetValues<Facing>())
            {
                var resolved = Resolve(pose.Clip, facing);
                if (resolved is not null)
                    _resolved[(pose.Clip, facing)] = resolved.Value;
            }
        }
    }

    public string Name { get; }

    public IReadOnlyList<AnimationPose> Poses { get; }

    public IReadOnlyDictionary<string, AnimationClip> Clips => _clips;

    /// <summary>The clip to play for a pose and facing, and whether to draw it mirrored; null when the set has none.</summary>
    public (AnimationClip Clip, bool Mirror)? ClipFor(string clip, Facing facing) =>
        _resolved.TryGetValue((clip, facing), out var r) ? r : null;

    public static Facing FacingOf(float x, float y)
    {
        if (MathF.Abs(x) > MathF.Abs(y))
            return x > 0 ? Facing.Right : Facing.Left;
        if (y > 0)
            return Facing.Up;
        return Facing.Down;
    }

    private (AnimationClip, bool)? Resolve(string clip, Facing facing)
    {
        var suffix = facing switch { Facing.Down => "_down", Facing.Up => "_up", Facing.Left => "_left", _ => "_right" };
        if (_clips.TryGetValue(clip + suffix, out var exact))
            return (exact, false);
        if (facing == Facing.Left && _clips.TryGetValue(clip + "_right", out var right))
            return (right, true);
        if (_clips.TryGetValue(clip, out var plain))
            return (plain, false);
        return null;
    }
}

public sealed class AnimationLibrary
{
    private readonly Dictionary<string, AnimationSet> _sets = new(StringComparer.Ordinal);

    public IEnumerable<AnimationSet> All => _sets.Values;

    public AnimationSet? Find(string name) => _sets.GetValueOrDefault(name);

    public bool Add(AnimationSet set) => _sets.TryAdd(set.Name, set);
}
