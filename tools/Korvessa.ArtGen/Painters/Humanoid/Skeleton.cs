using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>What a humanoid is doing in a frame. <see cref="Thrust"/> is the melee of spear carriers.</summary>
public enum Act { Idle, Walk, Melee, Thrust, Distance, Cross, Special, Rise, Sleep }

/// <summary>Overall size of a humanoid: goblins and minions are small, brutes and giants big.</summary>
public enum Build { Small, Normal, Big }

/// <summary>
/// Joint positions of one humanoid frame on a 48×48 canvas whose feet touch row 43 (pivot at 24, 44).
/// "W" is the weapon hand (the figure's right hand), "O" the off hand (shield, bow). A leg lift below zero
/// puts that foot a row forward, towards the viewer. <see cref="SmearFrom"/> is the weapon angle the swing
/// started from, so the weapon can leave a slash arc behind it.
/// </summary>
public sealed record Skeleton(
    Facing Facing, Act Act, int Frame, Build Build,
    int Bob, int HeadBob, int LegADx, int LegALift, int LegBDx, int LegBLift,
    (int X, int Y) HandW, (int X, int Y) HandO, double WeaponDeg, int Lean, int Sink, double? SmearFrom = null)
{
    public const int Size = 48, Ground = 43, PivotX = 24, PivotY = 44;

    public int Cx => 24;

    public int HeadTop => TopOf(Build) + Bob + HeadBob + Sink;
    public int HeadH => 12;
    public int HeadW => 12;
    public int ShoulderY => HeadTop + HeadH - HeadBob;
    public int HipY => HipOf(Build) + Bob + Sink;
    public int TorsoW => WidthOf(Build, Facing);
    public int HeadCx => Cx + Lean + (Facing == Facing.Right ? 1 : 0);

    /// <summary>Is the weapon hand drawn in front of the body (visible side)?</summary>
    public bool WeaponInFront => Facing != Facing.Up;

    private static int TopOf(Build b) => b switch { Build.Small => 20, Build.Big => 11, _ => 16 };
    private static int HipOf(Build b) => b switch { Build.Small => 37, Build.Big => 34, _ => 35 };
    private static int WidthOf(Build b, Facing f) => f == Facing.Right
        ? b switch { Build.Small => 6, Build.Big => 10, _ => 7 }
        : b switch { Build.Small => 8, Build.Big => 14, _ => 10 };
    private static int ArmOf(Build b) => b switch { Build.Small => 5, Build.Big => 9, _ => 7 };

    /// <summary>The shoulder joint a hand hangs from, before any lean (matches the body painter's arms).</summary>
    private static (int X, int Y) ShoulderAt(Facing f, Build b, bool weaponHand, int bob)
    {
        int w = WidthOf(b, f), tx = 24 - w / 2, y = TopOf(b) + 12 + bob + 1;
        if (f == Facing.Right) return (24 + (weaponHand ? 0 : -1), y);
        bool left = (f == Facing.Down) == weaponHand;
        return (left ? tx - 1 : tx + w, y);
    }

    public static Skeleton Of(Facing f, Act act, int frame, Build build = Build.Normal)
    {
        int bob = 0, headBob = 0, aDx = 0, aLift = 0, bDx = 0, bLift = 0, lean = 0, sink = 0;
        double k = ArmOf(build) / 7.0;
        double deg = f switch { Facing.Down => 95, Facing.Up => 85, _ => 70 };
        double? smear = null;
        // hand offsets from their shoulders, in the arm lengths of a normal build
        (double X, double Y) w, o;
        switch (f)
        {
            case Facing.Down: w = (-1, 7); o = (1, 7); break;
            case Facing.Up: w = (1, 7); o = (-1, 7); break;
            default: w = (0, 7); o = (-1, 6); break;
        }

        switch (act)
        {
            case Act.Idle:
                headBob = frame == 1 ? 1 : 0;
                break;
            case Act.Walk:
            {
                int s = frame switch { 0 => 1, 2 => -1, _ => 0 };
                if (frame is 1 or 3) bob = -1;
                if (f == Facing.Right)
                {
                    // contact frames stride wide; passing frames lift the leg that swings through
                    aDx = 2 * s; bDx = -2 * s;
                    if (frame == 1) bLift = 2;
                    if (frame == 3) aLift = 2;
                    w.X -= 2 * s; o.X += 2 * s;
                    deg += s * 15;
                }
                else
                {
                    // the leg stepping towards the viewer lands a row lower, the other lifts
                    if (s > 0) { aLift = -1; bLift = 2; }
                    if (s < 0) { aLift = 2; bLift = -1; }
                    int towards = f == Facing.Down ? 1 : -1;
                    w.Y += s * towards; o.Y -= s * towards;
                    w.X += f == Facing.Down ? s : -s;
                    o.X += f == Facing.Down ? s : -s;
                }
                break;
            }
            case Act.Melee:
                // wind-up, strike (with a slash arc from the wind-up angle), follow-through
                (w, deg, lean, smear) = (f, frame) switch
                {
                    (Facing.Down, 0) => ((-1.0, -6.0), -100.0, 0, (double?)null),
                    (Facing.Down, 1) => ((5.0, 4.0), 100.0, 0, 260.0),
                    (Facing.Down, _) => ((6.0, 7.0), 40.0, 0, null),
                    (Facing.Up, 0) => ((2.0, 3.0), 40.0, 0, null),
                    (Facing.Up, 1) => ((-3.0, -4.0), -90.0, 0, 40.0),
                    (Facing.Up, _) => ((-6.0, -2.0), -160.0, 0, null),
                    (_, 0) => ((-3.0, -4.0), -140.0, -1, null),
                    (_, 1) => ((6.0, 1.0), 5.0, 1, -140.0),
                    _ => ((5.0, 5.0), 65.0, 1, null),
                };
                if (frame >= 1) StepIn(f, ref aDx, ref aLift, ref bLift, ref bob);
                break;
            case Act.Thrust:
                (w, deg, lean) = (f, frame) switch
                {
                    (Facing.Down, 0) => ((1.0, 3.0), 90.0, 0),
                    (Facing.Down, 1) => ((3.0, 8.0), 90.0, 0),
                    (Facing.Down, _) => ((2.0, 6.0), 90.0, 0),
                    (Facing.Up, 0) => ((-1.0, 5.0), -90.0, 0),
                    (Facing.Up, 1) => ((-2.0, -2.0), -90.0, 0),
                    (Facing.Up, _) => ((-1.0, 1.0), -90.0, 0),
                    (_, 0) => ((-3.0, 1.0), 0.0, -1),
                    (_, 1) => ((7.0, 0.0), 0.0, 1),
                    _ => ((3.0, 1.0), 0.0, 0),
                };
                if (frame == 1) StepIn(f, ref aDx, ref aLift, ref bLift, ref bob);
                break;
            case Act.Distance:
                // nock, full draw, release (the string hand flies back)
                switch (f)
                {
                    case Facing.Down:
                        o = (-5, 5);
                        w = frame switch { 0 => (5.0, 5.0), 1 => (5.0, 1.0), _ => (3.0, -1.0) };
                        deg = 90;
                        break;
                    case Facing.Up:
                        o = (5, 1);
                        w = frame switch { 0 => (-5.0, 2.0), 1 => (-5.0, 5.0), _ => (-3.0, 7.0) };
                        deg = -90;
                        break;
                    default:
                        o = (7, 0);
                        w = frame switch { 0 => (4.0, 0.0), 1 => (-1.0, 0.0), _ => (-3.0, -1.0) };
                        lean = frame == 1 ? -1 : 0;
                        deg = 0;
                        break;
                }
                break;
            case Act.Cross:
            {
                // aim, fire (the stock kicks back), reload
                int kick = frame == 1 ? 1 : 0;
                switch (f)
                {
                    case Facing.Down: w = (4, 4 - kick); o = (-4, 4 - kick); deg = 90; break;
                    case Facing.Up: w = (-4, 3 + kick); o = (4, 3 + kick); deg = -90; break;
                    default: w = (3 - kick, 1); o = (6 - kick, 1); deg = 0; break;
                }
                if (frame == 2) { w.Y += 1; o.Y += 1; }
                break;
            }
            case Act.Special:
            {
                // both hands thrust forward to cast
                int lift = frame == 1 ? -2 : 0;
                switch (f)
                {
                    case Facing.Down: w = (2, 2 + lift); o = (-2, 2 + lift); break;
                    case Facing.Up: w = (-2, 1 + lift); o = (2, 1 + lift); break;
                    default: w = (5, -1 + lift); o = (7, lift); break;
                }
                deg = f == Facing.Up ? -90 : f == Facing.Down ? 90 : 0;
                break;
            }
            case Act.Rise:
                sink = frame switch { 0 => 9, 1 => 5, _ => 2 };
                deg = f == Facing.Up ? -60 : 60;
                break;
            case Act.Sleep:
                sink = 4 + frame % 2;
                break;
        }

        var shW = ShoulderAt(f, build, true, bob + sink);
        var shO = ShoulderAt(f, build, false, bob + sink);
        (int, int) Hand((int X, int Y) sh, (double X, double Y) off) => (sh.X + lean + (int)Math.Round(off.X * k), sh.Y + (int)Math.Round(off.Y * k));
        return new Skeleton(f, act, frame, build, bob, headBob, aDx, aLift, bDx, bLift, Hand(shW, w), Hand(shO, o), deg, lean, sink, smear);
    }

    /// <summary>The lunge of a strike: the front foot steps towards the target and the body dips.</summary>
    private static void StepIn(Facing f, ref int aDx, ref int aLift, ref int bLift, ref int bob)
    {
        bob = 1;
        if (f == Facing.Right) aDx = 2;
        else if (f == Facing.Down) aLift = -1;
        else bLift = 1;
    }
}
