namespace Korvessa.ArtGen.Core;

/// <summary>A clip: frame sprite names played at <see cref="Fps"/>.</summary>
public sealed record Clip(IReadOnlyList<string> Frames, double Fps, bool Loop = true);

/// <summary>A pose: when <see cref="Flag"/> is true (or always, when null) the clip family <see cref="ClipName"/> plays.</summary>
public sealed record Pose(string? Flag, string ClipName, IReadOnlyList<string>? Facing = null);

/// <summary>An animation set as the engine reads it: facing parameters, ordered poses and named clips.</summary>
public sealed class AnimSet(string name)
{
    public static readonly IReadOnlyList<string> DefaultFacing = ["LastMoveX", "LastMoveY"];

    public string Name { get; } = name;
    public IReadOnlyList<string> Facing { get; init; } = DefaultFacing;
    public List<Pose> Poses { get; } = [];
    public SortedDictionary<string, Clip> Clips { get; } = new(StringComparer.Ordinal);

    public AnimSet Pose(string? flag, string clip, IReadOnlyList<string>? facing = null)
    {
        Poses.Add(new Pose(flag, clip, facing));
        return this;
    }

    public AnimSet Clip(string name, IReadOnlyList<string> frames, double fps, bool loop = true)
    {
        Clips.Add(name, new Clip(frames, fps, loop));
        return this;
    }

    /// <summary>Every sprite name any clip of this set plays.</summary>
    public IEnumerable<string> AllFrames => Clips.Values.SelectMany(c => c.Frames);
}
