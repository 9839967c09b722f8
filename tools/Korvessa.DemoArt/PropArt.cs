/*
 * Paints the tree and the shadow in code, layering flat shapes from back to front so that later
 * colours cover earlier ones. The tree's random leaf marks use a fixed seed, so repeated runs draw
 * the same picture.
 */
namespace Korvessa.DemoArt;

/// <summary>Things of the demo world besides the character: a tree and a soft shadow.</summary>
internal static class PropArt
{
    public static Pixels Tree()
    {
        var p = new Pixels(64, 80);
        var trunk = Pixels.Hex("#6b4a2b");
        var trunkShade = Pixels.Hex("#4a3220");
        p.Rect(27, 50, 10, 26, trunk);
        p.Rect(33, 50, 4, 26, trunkShade);
        p.Rect(24, 74, 16, 3, trunk);
        var dark = Pixels.Hex("#2f5d2a");
        var mid = Pixels.Hex("#4f8a3c");
        var light = Pixels.Hex("#7bbf5a");
        p.Ellipse(32, 32, 29, 24, dark);
        p.Ellipse(18, 38, 13, 11, dark);
        p.Ellipse(46, 38, 13, 11, dark);
        p.Ellipse(30, 28, 25, 20, mid);
        p.Ellipse(20, 34, 10, 9, mid);
        p.Ellipse(24, 20, 12, 9, light);
        p.Ellipse(40, 26, 7, 6, light);
        var random = new Random(7);
        for (var i = 0; i < 60; i++)
        {
            var x = random.Next(8, 56);
            var y = random.Next(10, 52);
            // Marks only pixels already painted, which keeps the specks from floating outside the
            // tree's shape.
            if ((p[x, y] >> 24) != 0)
                p[x, y] = random.Next(3) == 0 ? light : dark;
        }
        // Runs last so that the outline follows the finished shape.
        p.OutlineRegion(0, 0, 64, 80);
        return p;
    }

    public static Pixels Shadow()
    {
        var p = new Pixels(22, 8);
        // The last two digits are the alpha, 0x50 or 80 of 255, so the shadow stays translucent.
        p.Ellipse(11, 4, 11, 4, Pixels.Hex("#00000050"));
        return p;
    }
}
