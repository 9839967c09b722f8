namespace Korvessa.DemoArt;

/// <summary>The demo character: 32×32 frames facing down, up and right (left is drawn mirrored), idle and walking.</summary>
internal static class HeroArt
{
    private static readonly uint Skin = Pixels.Hex("#f0c090");
    private static readonly uint SkinShade = Pixels.Hex("#d09870");
    private static readonly uint Hair = Pixels.Hex("#6b4a2b");
    private static readonly uint HairLight = Pixels.Hex("#8a6a3a");
    private static readonly uint Tunic = Pixels.Hex("#4a78b8");
    private static readonly uint TunicLight = Pixels.Hex("#6a98d8");
    private static readonly uint TunicShade = Pixels.Hex("#30568a");
    private static readonly uint Belt = Pixels.Hex("#3b2a1a");
    private static readonly uint Trousers = Pixels.Hex("#5a4030");
    private static readonly uint Boots = Pixels.Hex("#2e2a22");
    private static readonly uint Eye = Pixels.Hex("#1b1424");

    public const float PivotX = 16f;
    public const float PivotY = 29f;

    /// <summary>Stride of each walk frame: which leg is forward (−1 left, 0 none, 1 right) and the body's bob.</summary>
    public static readonly (int Stride, int Bob)[] Walk = [(-1, 0), (0, 1), (1, 0), (0, 1)];
    public static readonly (int Stride, int Bob)[] Idle = [(0, 0), (0, 1)];

    public static Pixels Frame(string facing, int stride, int bob)
    {
        var p = new Pixels(32, 32);
        if (facing == "right")
            DrawSide(p, stride, bob);
        else
            DrawFront(p, facing == "up", stride, bob);
        p.OutlineRegion(0, 0, 32, 32);
        return p;
    }

    private static void DrawFront(Pixels p, bool back, int stride, int bob)
    {
        // Legs: the forward leg is drawn one pixel shorter, lifted.
        Leg(p, 12, stride < 0 ? 1 : 0);
        Leg(p, 17, stride > 0 ? 1 : 0);
        var b = bob;
        // Arms swing against the legs.
        Arm(p, 8, 16 + b + (stride > 0 ? -1 : stride < 0 ? 1 : 0));
        Arm(p, 22, 16 + b + (stride < 0 ? -1 : stride > 0 ? 1 : 0));
        p.Rect(10, 15 + b, 12, 9, Tunic);
        p.Rect(10, 15 + b, 2, 8, TunicLight);
        p.Rect(20, 15 + b, 2, 9, TunicShade);
        p.Rect(10, 21 + b, 12, 1, Belt);
        // Head.
        p.Rect(11, 4 + b, 10, 11, Skin);
        p.Rect(10, 6 + b, 12, 7, Skin);
        p.Rect(19, 6 + b, 3, 7, SkinShade);
        p.Rect(11, 3 + b, 10, 3, Hair);
        p.Rect(10, 5 + b, 2, 4, Hair);
        p.Rect(20, 5 + b, 2, 4, Hair);
        p.Rect(12, 3 + b, 4, 1, HairLight);
        if (back)
        {
            p.Rect(10, 4 + b, 12, 9, Hair);
            p.Rect(12, 4 + b, 5, 2, HairLight);
        }
        else
        {
            p[13, 9 + b] = Eye;
            p[18, 9 + b] = Eye;
            p[13, 10 + b] = Eye;
            p[18, 10 + b] = Eye;
        }
    }

    private static void DrawSide(Pixels p, int stride, int bob)
    {
        var b = bob;
        // Back leg first, then the front one, spread by the stride.
        Leg(p, 14 - 2 * stride, 0, 3);
        Leg(p, 15 + 2 * stride, stride != 0 ? 1 : 0, 3);
        p.Rect(12, 15 + b, 9, 9, Tunic);
        p.Rect(12, 15 + b, 2, 8, TunicLight);
        p.Rect(19, 15 + b, 2, 9, TunicShade);
        p.Rect(12, 21 + b, 9, 1, Belt);
        // The near arm swings with the stride.
        var armX = 15 + stride;
        p.Rect(armX, 16 + b, 3, 6, TunicShade);
        p.Rect(armX, 22 + b, 3, 2, Skin);
        // Head in profile, hair at the back.
        p.Rect(12, 4 + b, 10, 11, Skin);
        p.Rect(21, 8 + b, 2, 3, Skin);
        p.Rect(12, 3 + b, 9, 3, Hair);
        p.Rect(11, 5 + b, 5, 8, Hair);
        p.Rect(12, 3 + b, 4, 1, HairLight);
        p[19, 9 + b] = Eye;
        p[19, 10 + b] = Eye;
    }

    private static void Leg(Pixels p, int x, int lift, int width = 3)
    {
        p.Rect(x, 24 - lift, width, 4, Trousers);
        p.Rect(x, 28 - lift, width, 2, Boots);
    }

    private static void Arm(Pixels p, int x, int y)
    {
        p.Rect(x, y, 2, 5, TunicShade);
        p.Rect(x, y + 5, 2, 2, Skin);
    }
}
