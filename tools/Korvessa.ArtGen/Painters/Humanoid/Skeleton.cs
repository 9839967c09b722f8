using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>What a humanoid is doing in a frame.</summary>
public enum Act { Idle, Walk, Melee, Distance, Cross, Special, Rise, Sleep }

/// <summary>Overall size of a humanoid: goblins and minions are small, brutes and giants big.</summary>
public enum Build { Small, Normal, Big }

/// <summary>
/// Joint positions of one humanoid frame on a 48×48 canvas whose feet touch row 43 (pivot at 24, 44).
/// "W" is the weapon hand (the figure's right hand), "O" the off hand (shield, bow).
/// </summary>
public sealed record Skeleton(
    Facing Facing, Act Act, int Frame, Build Build,
    int Bob, int HeadBob, int LegADx, int LegALift, int LegBDx, int LegBLift,
    (int X, int Y) HandW, (int X, int Y) HandO, double WeaponDeg, int Lean, int Sink)
{
    public const int Size = 48, Ground = 43, PivotX = 24, PivotY = 44;

    public int Cx => 24;

    public int HeadTop => Build switch { Build.Small => 20, Build.Big => 11, _ => 15 } + Bob + HeadBob + Sink;
    public int HeadH => Build == Build.Small ? 11 : Build == Build.Big ? 12 : 12;
    public int HeadW => Build == Build.Small ? 12 : Build == Build.Big ? 12 : 12;
    public int ShoulderY => HeadTop + HeadH + (Build == Build.Big ? 0 : 0) - HeadBob;
    public int HipY => Build switch { Build.Small => 37, Build.Big => 35, _ => 36 } + Bob + Sink;
    public int TorsoW => Facing == Facing.Right ? (Build == Build.Big ? 10 : 7) : Build switch { Build.Small => 8, Build.Big => 14, _ => 10 };
    public int HeadCx => Cx + Lean + (Facing == Facing.Right ? 1 : 0);

    /// <summary>Is the weapon hand drawn in front of the body (visible side)?</summary>
    public bool WeaponInFront => Facing != Facing.Up;

    public static Skeleton Of(Facing f, Act act, int frame, Build build = Build.Normal)
    {
        int bob = 0, headBob = 0, aDx = 0, aLift = 0, bDx = 0, bLift = 0, lean = 0, sink = 0;
        (int X, int Y) w, o;
        double deg;
        int armOut = build == Build.Big ? 2 : build == Build.Small ? -1 : 0;
        int handY = build == Build.Small ? 37 : 35;
        switch (f)
        {
            case Facing.Down: w = (17 - armOut, handY); o = (30 + armOut, handY); deg = 95; break;
            case Facing.Up: w = (30 + armOut, handY); o = (17 - armOut, handY); deg = 85; break;
            default: w = (24, handY); o = (23, handY - 1); deg = 70; break;
        }

        switch (act)
        {
            case Act.Idle:
                headBob = frame == 1 ? 1 : 0;
                if (frame == 1) { w.Y += 0; }
                break;
            case Act.Walk:
            {
                int s = frame switch { 0 => 1, 2 => -1, _ => 0 };
                if (frame is 1 or 3) bob = -1;
                if (f == Facing.Right)
                {
                    aDx = 2 * s; bDx = -2 * s;
                    if (s != 0) bLift = 1;
                    w.X -= 2 * s; o.X += 2 * s;
                    deg += s * 15;
                }
                else
                {
                    if (s > 0) bLift = 1;
                    if (s < 0) aLift = 1;
                    w.Y += s; o.Y -= s;
                }
                w.Y += bob; o.Y += bob;
                break;
            }
            case Act.Melee:
            case Act.Special:
                (w, deg, lean) = (f, frame) switch
                {
                    (Facing.Down, 0) => ((18, 25), -125.0, 0),
                    (Facing.Down, 1) => ((19, 32), 150.0, 0),
                    (Facing.Down, _) => ((22, 38), 100.0, 0),
                    (Facing.Up, 0) => ((30, 26), -55.0, 0),
                    (Facing.Up, 1) => ((28, 28), -90.0, 0),
                    (Facing.Up, _) => ((25, 30), -115.0, 0),
                    (_, 0) => ((21, 26), -115.0, -1),
                    (_, 1) => ((30, 30), -8.0, 1),
                    _ => ((29, 36), 40.0, 1),
                };
                if (frame == 1) bob = 0;
                if (frame == 2 && f != Facing.Up) aDx = f == Facing.Right ? 2 : 0;
                if (act == Act.Special) { o = f == Facing.Down ? (31, 27) : f == Facing.Up ? (16, 27) : (27, 27); }
                break;
            case Act.Distance:
                switch (f)
                {
                    case Facing.Down:
                        o = frame == 0 ? (28, 35) : (24, 38);
                        w = frame == 0 ? (22, 34) : frame == 1 ? (24, 32) : (20, 33);
                        deg = 90;
                        break;
                    case Facing.Up:
                        o = frame == 0 ? (20, 30) : (24, 27);
                        w = frame == 0 ? (26, 32) : frame == 1 ? (24, 31) : (27, 32);
                        deg = -90;
                        break;
                    default:
                        o = frame == 0 ? (28, 33) : (31, 31);
                        w = frame == 0 ? (27, 32) : frame == 1 ? (24, 31) : (22, 30);
                        deg = 0;
                        break;
                }
                break;
            case Act.Cross:
            {
                int kick = frame == 1 ? -1 : 0;
                switch (f)
                {
                    case Facing.Down: w = (22, 35 + kick); o = (27, 35 + kick); deg = 90; break;
                    case Facing.Up: w = (27, 31 + kick); o = (21, 31 + kick); deg = -90; break;
                    default: w = (27 + kick, 33); o = (25 + kick, 33); deg = 0; break;
                }
                if (frame == 0) { w.Y += 1; o.Y += 1; }
                break;
            }
            case Act.Rise:
                sink = frame switch { 0 => 9, 1 => 5, _ => 2 };
                w.Y += sink; o.Y += sink;
                deg = f == Facing.Up ? -60 : 60;
                break;
            case Act.Sleep:
                sink = 4 + frame % 2;
                w.Y += sink; o.Y += sink;
                break;
        }
        if (build == Build.Small) { w.Y = Math.Max(w.Y, 27); }
        if (build == Build.Big) { w.Y -= 1; o.Y -= 1; }
        return new Skeleton(f, act, frame, build, bob, headBob, aDx, aLift, bDx, bLift, w, o, deg, lean, sink);
    }
}
