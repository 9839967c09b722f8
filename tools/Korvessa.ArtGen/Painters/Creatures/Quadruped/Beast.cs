using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Creatures.Quadruped;

/// <summary>
/// Body measurements of a four-legged kind at scale 1, in pixels: body length and height (side view), body
/// width (seen end-on), leg length and width, head size, muzzle length.
/// </summary>
public sealed record BeastBuild(int Length, int Height, int Width, int Leg, int LegW, int Head, int Muzzle);

/// <summary>One frame of a beast: its look, build, colours, and where the gait and the attack put it.</summary>
public sealed class Beast
{
    public const int Ground = 43, Cx = 24;

    public Beast(CreatureLook look, string clip, int frame)
    {
        Look = look;
        Kind = look.Kind ?? "wolf";
        Build = Of(Kind, look.Size);
        Fur = look.BodyRamp;
        Belly = look.SecondRamp;
        Clip = clip;
        Frame = frame;
        bool walk = clip == "walk";
        // diagonal pairs: A is the near front and far back leg, B the other two; the pair swinging forward is lifted
        StrideA = walk ? new[] { 2, 0, -2, 0 }[frame] : 0;
        LiftA = walk && frame == 3 ? 2 : 0;
        LiftB = walk && frame == 1 ? 2 : 0;
        Bob = walk && frame % 2 == 1 ? -1 : clip == "idle" && frame == 1 ? 1 : 0;
        Lunge = clip == "atk" ? frame switch { 0 => -2, 1 => 3, _ => 1 } : 0;
        Bite = clip == "atk" && frame >= 1;
        Tail = clip == "idle" ? frame : walk ? frame % 2 : 0;
        if (Kind == "hare" && walk)
        {
            // hares hop: crouch, spring, fly, land
            Hop = new[] { 0, 3, 2, 0 }[frame];
            Bob = frame == 0 ? 1 : 0;
            StrideA = 0; LiftA = LiftB = 0;
        }
    }

    public CreatureLook Look { get; }
    public string Kind { get; }
    public BeastBuild Build { get; }
    public Ramp Fur { get; }
    public Ramp Belly { get; }
    public string Clip { get; }
    public int Frame { get; }
    public int StrideA { get; }
    public int LiftA { get; }
    public int LiftB { get; }
    public int Bob { get; }
    public int Lunge { get; }
    public bool Bite { get; }
    public int Tail { get; }
    public int Hop { get; }

    public Rgba Eye => Look.Eyes is null ? Rgba.Outline : Rgba.Hex(Look.Eyes);
    public bool GlowingEyes => Look.Eyes is not null;
    public Ramp Accent => Look.AccentRamp;
    public static readonly Rgba Mouth = Rgba.Hex("#6a1820");
    public static readonly Rgba Tooth = Rgba.Hex("#f4f0e8");
    public static readonly Ramp Nose = Ramp.From("#2a2024");
    public static readonly Ramp Pink = Ramp.From("#e0909a");

    /// <summary>Ramps a touch darker for the far legs.</summary>
    public static Ramp Far(Ramp r) => new(Hsl.Darken(r.Dark, 0.06), r.Dark, r.Mid, r.Light);

    public static BeastBuild Of(string kind, string? size) => (kind, size) switch
    {
        ("rat", _) => new BeastBuild(9, 5, 7, 2, 2, 5, 2),
        ("hare", _) => new BeastBuild(9, 7, 8, 3, 2, 6, 1),
        ("boar", _) => new BeastBuild(17, 10, 12, 4, 3, 8, 3),
        ("lion", _) => new BeastBuild(18, 9, 11, 7, 3, 8, 3),
        (_, "large") => new BeastBuild(26, 12, 14, 9, 3, 9, 5),
        _ => new BeastBuild(18, 8, 10, 7, 2, 7, 4),
    };
}
