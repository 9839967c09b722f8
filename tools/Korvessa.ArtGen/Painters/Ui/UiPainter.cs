/*
 * Draws the user interface pictures pixel by pixel and adds them to the UI atlas of an ArtBook.
 * Paint is the entry point: it calls one helper per shape and hands the returned Canvas to
 * AddSprite with a name, a pivot and, for the stretchable pieces, four slice margins. The framed
 * helpers choose each colour from the pixel's distance to the nearest canvas side, so a border is
 * a set of nested rings. The margins must be at least as wide as the border a helper draws, or the
 * frame would stretch along with the middle.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Ui;

/// <summary>The UI skin <c>ui/&lt;name&gt;</c>: parchment panels and buttons (nine-slice), slots, bars, joystick, dialogue box, cursor.</summary>
public sealed class UiPainter : IPainter
{
    /// <summary>
    /// The --only option compares its entries with this text, case included, so "--only ui" selects
    /// this painter.
    /// </summary>
    public string Name => "ui";

    private static readonly Ramp Parchment = Ramp.From("#e9d8a6");
    private static readonly Ramp Leather = Ramp.From("#7a4e2d");
    private static readonly Rgba Ink = Rgba.Hex("#3b2a1a");

    /// <summary>
    /// Keep the "ui/" prefix on new names, because the contact sheet for the skin picks its sprites
    /// by it. Apart from the cursor, the pivot is half the canvas size, so a changed size needs a
    /// changed pivot too.
    /// </summary>
    public void Paint(ArtBook book)
    {
        book.AddSprite(ArtBook.UiAtlas, "ui/panel", Panel(48, 48, Parchment, Leather, 0), 24, 24, [12, 12, 12, 12]);
        book.AddSprite(ArtBook.UiAtlas, "ui/dialogue", Panel(64, 48, Parchment, Ramp.From("#4a3a5a"), 1), 32, 24, [14, 14, 14, 14]);
        var gold = Ramp.From("#c8a040");
        // The four button states share size, pivot and margins and differ only in colours and the
        // pressed flag, so swapping one for another doesn't move or resize the button.
        book.AddSprite(ArtBook.UiAtlas, "ui/button", Button(Ramp.From("#d8c08a"), Leather, 0), 24, 10, [6, 6, 6, 6]);
        book.AddSprite(ArtBook.UiAtlas, "ui/button_hover", Button(Ramp.From("#eed8a0"), gold, 0), 24, 10, [6, 6, 6, 6]);
        book.AddSprite(ArtBook.UiAtlas, "ui/button_pressed", Button(Ramp.From("#c0a470"), Leather, 1), 24, 10, [6, 6, 6, 6]);
        book.AddSprite(ArtBook.UiAtlas, "ui/button_disabled", Button(Ramp.From("#a4a4ac"), Ramp.From("#62626c"), 0), 24, 10, [6, 6, 6, 6]);
        book.AddSprite(ArtBook.UiAtlas, "ui/slot", Slot(), 18, 18, [6, 6, 6, 6]);
        book.AddSprite(ArtBook.UiAtlas, "ui/bar_back", Bar(Ramp.From("#2a2030"), Leather, 32, 10), 16, 5, [3, 3, 3, 3]);
        // The fills are 30 by 8, which is the 32 by 10 of ui/bar_back less its one-pixel outline
        // on each side.
        book.AddSprite(ArtBook.UiAtlas, "ui/bar_fill", BarFill(Ramp.From("#d8d8d8"), 30, 8), 15, 4, [2, 2, 2, 2]);
        book.AddSprite(ArtBook.UiAtlas, "ui/bar_health", BarFill(Ramp.From("#d8283a"), 30, 8), 15, 4, [2, 2, 2, 2]);
        book.AddSprite(ArtBook.UiAtlas, "ui/bar_mana", BarFill(Ramp.From("#3a78e0"), 30, 8), 15, 4, [2, 2, 2, 2]);
        book.AddSprite(ArtBook.UiAtlas, "ui/bar_exp", BarFill(Ramp.From("#e0b040"), 30, 8), 15, 4, [2, 2, 2, 2]);
        book.AddSprite(ArtBook.UiAtlas, "ui/joystick_base", Joystick(48, 0.55), 48, 48, trim: false);
        book.AddSprite(ArtBook.UiAtlas, "ui/joystick_knob", Joystick(20, 0.9), 20, 20, trim: false);
        book.AddSprite(ArtBook.UiAtlas, "ui/cursor", Cursor(), 1, 1, trim: false);
    }

    /// <summary>Parchment with a leather (or dark wood) frame, corner rivets and a soft inner shadow.</summary>
    private static Canvas Panel(int w, int h, Ramp paper, Ramp frame, int style)
    {
        var c = new Canvas(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Counts the pixels to the nearest side, 0 on the rim. Rings 0 to 5 are outline,
                // three frame shades, an ink line and the paper's shadow; paper starts at 6, well
                // inside the 12 and 14 pixel margins that Paint passes.
                int edge = Math.Min(Math.Min(x, y), Math.Min(w - 1 - x, h - 1 - y));
                bool corner = (x < 2 || x > w - 3) && (y < 2 || y > h - 3) && edge == 0;
                // Skips just the four outermost corner pixels, which stay unpainted and round the
                // panel off; the other pixels counted as a corner above still get the outline.
                if (corner && (x == 0 || x == w - 1) && (y == 0 || y == h - 1)) continue;
                Rgba col;
                if (edge == 0) col = Rgba.Outline;
                else if (edge <= 3) col = edge == 1 ? frame.Light : edge == 3 ? frame.Dark : frame.Mid;
                else if (edge == 4) col = Ink.Mix(paper.Dark, 0.4);
                else if (edge == 5) col = paper.Dark;
                else
                {
                    // Dividing by 3 gives each 3 by 3 block one noise value, so the paper shows
                    // flecks rather than single-pixel grain. The fixed 77 keeps the pattern the
                    // same for each panel.
                    double n = StableHash.Lattice(x / 3, y / 3, 77);
                    col = n > 0.82 ? paper.Light : n < 0.12 ? paper.Mid.Mix(paper.Dark, 0.35) : paper.Mid;
                }
                c.Set(x, y, col);
            }
        var rivet = Ramp.From(style == 0 ? "#c8a040" : "#a0a0b8");
        // Each rivet is 2 by 2 and covers rings 2 and 3 of the frame: at width 48 the right-hand
        // ones fill x 44 and 45. They come after the loop because it would paint over them.
        foreach (var (x, y) in new[] { (2, 2), (w - 4, 2), (2, h - 4), (w - 4, h - 4) })
        { c.Set(x, y, rivet.Light); c.Set(x + 1, y, rivet.Mid); c.Set(x, y + 1, rivet.Mid); c.Set(x + 1, y + 1, rivet.Dark); }
        return c;
    }

    /// <summary>
    /// Draws a 48 by 20 button; pressed is 0 or 1 and swaps the lit top for a shaded one, which
    /// makes the face look pushed in.
    /// </summary>
    private static Canvas Button(Ramp face, Ramp rim, int pressed)
    {
        var c = new Canvas(48, 20);
        for (int y = 0; y < 20; y++)
            for (int x = 0; x < 48; x++)
            {
                int edge = Math.Min(Math.Min(x, y), Math.Min(47 - x, 19 - y));
                if (edge == 0 && (x == 0 || x == 47) && (y == 0 || y == 19)) continue;
                Rgba col;
                if (edge == 0) col = Rgba.Outline;
                else if (edge == 1) col = rim.Mid;
                else
                {
                    // Unpressed, rows 2 and 3 are light and rows 16 and 17 dark, since the two
                    // outer rings are already taken. Pressed, rows 2 and 3 turn dark and the rest
                    // is plain, so neither flag has a say.
                    bool top = y <= 3 + pressed && pressed == 0, bottom = y >= 16 - pressed;
                    col = pressed == 1 ? (y <= 3 ? face.Dark : face.Mid) : top ? face.Light : bottom ? face.Dark : face.Mid;
                }
                c.Set(x, y, col);
            }
        return c;
    }

    private static Canvas Slot()
    {
        var c = new Canvas(36, 36);
        var wood = Ramp.From("#5a3e28");
        for (int y = 0; y < 36; y++)
            for (int x = 0; x < 36; x++)
            {
                int edge = Math.Min(Math.Min(x, y), Math.Min(35 - x, 35 - y));
                if (edge == 0 && (x == 0 || x == 35) && (y == 0 || y == 35)) continue;
                // On ring 1 the anti-diagonal splits dark from light: (1, 34) sums to 35 and is
                // dark, (34, 2) sums to 36 and is light. A dark top and left with a light bottom
                // and right makes the slot look sunken. The floor is a checkerboard of 4 by 4
                // blocks, mixed by 0 or 0.3.
                Rgba col = edge == 0 ? Rgba.Outline : edge == 1 ? (x + y < 36 ? wood.Dark : wood.Light) : edge == 2 ? wood.Mid : Rgba.Hex("#3a2a20").Mix(Rgba.Hex("#4a3828"), ((x / 4 + y / 4) % 2) * 0.3);
                c.Set(x, y, col);
            }
        return c;
    }

    private static Canvas Bar(Ramp inside, Ramp frame, int w, int h)
    {
        var c = new Canvas(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int edge = Math.Min(Math.Min(x, y), Math.Min(w - 1 - x, h - 1 - y));
                // The dark row at y 2 is the first one inside the frame and reads as the frame's
                // shadow on the trough.
                c.Set(x, y, edge == 0 ? Rgba.Outline : edge == 1 ? frame.Mid : y == 2 ? inside.Dark : inside.Mid);
            }
        return c;
    }

    /// <summary>
    /// The colour depends on y alone, so a fill can be stretched sideways without a visible change.
    /// At height 8, rows 0 and 1 are the highlight, 2 to 5 the body and 6 and 7 the shade.
    /// </summary>
    private static Canvas BarFill(Ramp r, int w, int h)
    {
        var c = new Canvas(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                c.Set(x, y, y == 0 ? r.Shine : y == 1 ? r.Light : y >= h - 2 ? r.Dark : r.Mid);
        return c;
    }

    private static Canvas Joystick(int radius, double opacity)
    {
        var c = new Canvas(radius * 2, radius * 2);
        var stone = Ramp.From("#8a8070");
        // The ellipse radius is one less than half the canvas, which keeps a pixel of room at the
        // rim for the outline.
        c.ForEllipse(radius, radius, radius - 1, radius - 1, (x, y, nx, ny) =>
        {
            // This is a squared distance, so the limits 0.86 and 0.74 lie at about 93% and 86% of
            // the radius: a dark rim, a light ring within it, then the shaded dome. Only the base,
            // with radius 48, passes the test for 30 and is darkened by half; the knob, with 20,
            // keeps the plain stone.
            double d = nx * nx + ny * ny;
            Rgba col = d > 0.86 ? stone.Dark : d > 0.74 ? stone.Light : stone[Shade.Dome(nx, ny, 0, shine: false)].Mix(Rgba.Hex("#2a2430"), radius > 30 ? 0.5 : 0);
            c.Set(x, y, col.WithAlpha((int)(255 * opacity)));
        });
        // The outline takes the same alpha as the body, 140 of 255 for the base and 229 for the
        // knob, so it doesn't stand out as a solid ring.
        c.Outline(Rgba.Outline.WithAlpha((int)(255 * opacity)));
        return c;
    }

    private static Canvas Cursor()
    {
        var grid = new PixelGrid(
            "o.........",
            "oo........",
            "owo.......",
            "owwo......",
            "owwwo.....",
            "owwwwo....",
            "owwwwwo...",
            "owwwwwwo..",
            "owwwwwwwo.",
            "owwwwoooo.",
            "owwowo....",
            "owo.owo...",
            "oo..owo...",
            "o....owo..",
            ".....oo...");
        var c = new Canvas(12, 16);
        // Stamping at (1, 1) puts the arrow's tip on the pivot that Paint gives the cursor, so the
        // two must move together. The 10 by 15 grid then ends at x 10 and y 15, the last row of
        // the canvas.
        grid.Stamp(c, 1, 1, new Dictionary<char, Rgba> { ['o'] = Rgba.Outline, ['w'] = Rgba.Hex("#f4ead0") });
        return c;
    }
}
