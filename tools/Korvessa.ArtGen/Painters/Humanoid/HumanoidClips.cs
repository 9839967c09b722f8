using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>The clip families a humanoid set carries and how they are named and timed.</summary>
public static class HumanoidClips
{
    public sealed record ClipSpec(string Name, Act Act, int Frames, double Fps, bool Loop = true);

    public static readonly ClipSpec Idle = new("idle", Act.Idle, 2, 2);
    public static readonly ClipSpec Walk = new("walk", Act.Walk, 4, 8);
    public static readonly ClipSpec Melee = new("melee", Act.Melee, 3, 8);
    public static readonly ClipSpec Distance = new("distance", Act.Distance, 3, 6);
    public static readonly ClipSpec Cross = new("cross", Act.Cross, 3, 6);

    public static readonly IReadOnlyList<ClipSpec> Player = [Idle, Walk, Melee, Distance, Cross];

    public static readonly IReadOnlyList<string> AttackFacing = ["AtkX", "AtkY"];

    /// <summary>Draws every frame of every clip through <paramref name="draw"/> and returns the set.</summary>
    public static AnimSet Build(ArtBook book, string setName, IReadOnlyList<ClipSpec> clips, Func<Skeleton, Canvas> draw,
        Build build = Humanoid.Build.Normal, string atlas = ArtBook.WorldAtlas)
    {
        var set = new AnimSet(setName);
        foreach (var clip in clips)
            foreach (var f in Facings.Drawn)
            {
                var frames = new List<string>();
                for (int i = 0; i < clip.Frames; i++)
                {
                    var name = $"{setName}/{clip.Name}_{f.Suffix()}_{i}";
                    book.AddSprite(atlas, name, draw(Skeleton.Of(f, clip.Act, i, build)), Skeleton.PivotX, Skeleton.PivotY);
                    frames.Add(name);
                }
                set.Clip($"{clip.Name}_{f.Suffix()}", frames, clip.Fps, clip.Loop);
            }
        return set;
    }

    /// <summary>The player's poses: the three attacks face the target, then walking, then standing.</summary>
    public static AnimSet PlayerPoses(AnimSet set) => set
        .Pose("melee", "melee", AttackFacing)
        .Pose("distance", "distance", AttackFacing)
        .Pose("cross", "cross", AttackFacing)
        .Pose("moving", "walk")
        .Pose(null, "idle");
}
