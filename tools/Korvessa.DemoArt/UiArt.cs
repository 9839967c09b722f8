/*
 * Paints each interface image onto its own new canvas from back to front, so the order of the
 * calls decides which colour shows where shapes overlap.
 */
namespace Korvessa.DemoArt;

/// <summary>The demo's interface skin: a parchment panel, a button in three states and the joystick.</summary>
internal static class UiArt
{
    private static readonly uint Ink = Pixels.Hex("#3b2a1a");

    public static Pixels Panel()
    {
        var p = new Pixels(48, 48);
        p.Rect(0, 0, 48, 48, Ink);
        p.Rect(2, 2, 44, 44, Pixels.Hex("#e9d8a6"));
        p.Rect(2, 2, 44, 2, Pixels.Hex("#f6ead0"));
        p.Rect(2, 2, 2, 44, Pixels.Hex("#f6ead0"));
        // Shade is laid over the highlight, so the bottom-left and top-right corners end up dark.
        p.Rect(2, 43, 44, 3, Pixels.Hex("#c9b27e"));
        p.Rect(43, 2, 3, 44, Pixels.Hex("#c9b27e"));
        foreach (var (x, y) in new[] { (5, 5), (41, 5), (5, 41), (41, 41) })
            p.Rect(x, y, 2, 2, Pixels.Hex("#8a6a3a"));
        return p;
    }

    public static Pixels Button(string face, string light, string shade, int sink)
    {
        var p = new Pixels(48, 24);
        p.Rect(0, 0, 48, 24, Pixels.Hex("#1b1424"));
        // The face keeps its bottom edge while its top moves down: sink 0 fills rows 2 to 21, sink
        // 2 fills rows 4 to 21 and bares more of the dark backing above.
        p.Rect(2, 2 + sink, 44, 20 - sink, Pixels.Hex(face));
        p.Rect(2, 2 + sink, 44, 2, Pixels.Hex(light));
        p.Rect(2, 19, 44, 3, Pixels.Hex(shade));
        return p;
    }

    public static Pixels JoystickBase()
    {
        var p = new Pixels(64, 64);
        p.Ellipse(32, 32, 31, 31, Pixels.Hex("#e9d8a6b0"));
        p.Ellipse(32, 32, 28, 28, Pixels.Hex("#1b142470"));
        return p;
    }

    public static Pixels JoystickKnob()
    {
        var p = new Pixels(32, 32);
        p.Ellipse(16, 16, 15, 15, Pixels.Hex("#3b2a1a"));
        p.Ellipse(16, 16, 13, 13, Pixels.Hex("#c9b27e"));
        p.Ellipse(14, 14, 10, 10, Pixels.Hex("#e9d8a6"));
        p.Ellipse(12, 11, 4, 3, Pixels.Hex("#f6ead0"));
        return p;
    }
}
