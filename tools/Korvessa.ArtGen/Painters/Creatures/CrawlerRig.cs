/*
 * Builds single animation frames of spiders, scorpions, crabs, beetles and a hooded snake by
 * stacking shaded ellipses and lines on a 48 by 48 canvas. Order matters throughout, because a
 * later shape covers an earlier one. CreaturePainter keeps one instance of each rig, asks Frames
 * for the clip length, calls Draw for each facing and frame, then adds scale, outline, glow and
 * shadow. Neither rig keeps state between calls. The crawler places its parts through one local
 * frame for the three facings, while the snake works out canvas positions per facing.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Creatures;

/// <summary>
/// Low creatures seen from above (spiders, scorpions, crabs, beetles, snakes). They are drawn in their own
/// frame (forward, sideways) and turned to face down, up or right, while the light stays at the top left.
/// </summary>
public sealed class CrawlerRig : IRig
{
    public (int W, int H) Canvas => (48, 48);
    public (int X, int Y) Pivot => (24, 44);
    /// <summary>
    /// Size is tested before kind, so a tiny beetle gets 3, not 5. The painter multiplies the
    /// result by look.Scale.
    /// </summary>
    public double ShadowRadius(CreatureLook look) => look.Size switch { "tiny" => 3, "large" => 11, _ => look.Kind == "beetle" ? 5 : 8 };
    public int Frames(string clip) => clip switch { "idle" => 2, "walk" => 4, _ => 3 };

    /// <summary>Maps local (forward, side) offsets from the body centre to the canvas.</summary>
    private readonly record struct Frame(Facing F, double Cx, double Cy)
    {
        /// <summary>
        /// Positive side is the creature's own right, which lands on screen left when it faces
        /// down. Vertical distances shrink to 0.8 for the tilted view. With the centre at (24, 36),
        /// P(5, 2) gives (22, 40) facing down and (29, 37.6) facing right.
        /// </summary>
        public (double X, double Y) P(double fwd, double side) => F switch
        {
            Facing.Down => (Cx - side, Cy + fwd * 0.8),
            Facing.Up => (Cx + side, Cy - fwd * 0.8),
            _ => (Cx + fwd, Cy + side * 0.8),
        };

        /// <summary>
        /// Radii turn with the body: its length is horizontal only when facing right. The 0.8 falls
        /// on the vertical radius, to match P.
        /// </summary>
        public (double Rx, double Ry) R(double along, double across) => F == Facing.Right ? (along, across * 0.8) : (across, along * 0.8);
    }

    /// <summary>
    /// The frame must be below Frames(clip), because walk indexes a table of four and atk tables of
    /// three. Other clips leave step and strike at 0.
    /// </summary>
    public RigFrame Draw(CreatureLook look, Facing facing, string clip, int frame)
    {
        var c = new Canvas(48, 48);
        // Scales offsets and radii around the body centre, so a part written at forward 10 sits at
        // 5.5 when tiny and 14.5 when large; the canvas itself keeps its size.
        double k = look.Size switch { "tiny" => 0.55, "large" => 1.45, _ => 1 };
        var fr = new Frame(facing, 24, 36);
        int step = clip == "walk" ? new[] { 1, 0, -1, 0 }[frame] : 0;
        int strike = clip == "atk" ? new[] { 0, 2, 1 }[frame] : 0;
        var body = look.BodyRamp;
        var second = look.SecondRamp;
        var acc = look.AccentRamp;
        void Ell(double fwd, double side, double along, double across, Ramp r, double bias = 0)
        {
            var (x, y) = fr.P(fwd * k, side * k);
            var (rx, ry) = fr.R(along * k, across * k);
            c.ShadedEllipse(x, y, rx, ry, r, bias, shine: true);
        }
        // Ends are scaled first and rounded last, so lines stay thin at any size and only their
        // reach changes.
        void Ln(double f0, double s0, double f1, double s1, Rgba col)
        {
            var (x0, y0) = fr.P(f0 * k, s0 * k);
            var (x1, y1) = fr.P(f1 * k, s1 * k);
            c.Line((int)Math.Round(x0), (int)Math.Round(y0), (int)Math.Round(x1), (int)Math.Round(y1), col);
        }
        void Eye(double fwd, double side, Rgba col)
        {
            var (x, y) = fr.P(fwd * k, side * k);
            c.Set((int)Math.Round(x), (int)Math.Round(y), col);
        }

        switch (look.Kind)
        {
            case "spider":
                // eight long legs fanning from the head: the front pairs reach forward, the back ones back,
                // each bent at a lit knee
                for (int i = 0; i < 4; i++)
                    foreach (int sd in new[] { -1, 1 })
                    {
                        // Parity of leg index plus side splits the legs into two sets that swing
                        // in opposition: facing legs of a pair differ, and so do neighbours on one
                        // side.
                        int wig = ((i + (sd > 0 ? 1 : 0)) % 2 == 0 ? step : -step);
                        // Reach runs from 5.7 for the front pair to -5.7 for the back pair. At
                        // rest the front leg starts at 2.5, bends at about 5.6 and ends at about
                        // 9.6.
                        double f0 = 2.5 - i * 1.4, reach = (1.5 - i) * 3.8;
                        double kf = f0 + reach * 0.55 + wig, ks = sd * 6.5;
                        double ff = f0 + reach * 1.25 + wig * 1.5, fs = sd * 11;
                        Ln(f0, sd * 2, kf, ks, body.Mid);
                        Ln(kf, ks, ff, fs, body.Dark);
                        Eye(kf, ks, body.Light);
                    }
                Ell(-5, 0, 6.5, 5.5, body, 0.1);
                // a pale chevron down the abdomen
                for (int m = 0; m < 3; m++) { Ln(-3 - m * 2.5, -1.5, -4 - m * 2.5, 0, acc.Light); Ln(-4 - m * 2.5, 0, -3 - m * 2.5, 1.5, acc.Light); }
                // Only the head, eyes and fangs take the strike offset; the abdomen and legs stay
                // planted.
                Ell(2.5 + strike, 0, 3.4, 3.2, second, 0.1);
                if (facing != Facing.Up) { Eye(4.5 + strike, -1, look.EyeColor); Eye(4.5 + strike, 1, look.EyeColor); Eye(5.2 + strike, 0, look.EyeColor); Eye(3.8 + strike, -2, look.EyeColor); Eye(3.8 + strike, 2, look.EyeColor); }
                Ln(5.5 + strike, -1, 7.5 + strike, -1.5, acc.Dark); Ln(5.5 + strike, 1, 7.5 + strike, 1.5, acc.Dark);
                break;
            case "scorpion":
            {
                for (int i = 0; i < 4; i++)
                    foreach (int s in new[] { -1, 1 })
                    {
                        int wig = ((i + (s > 0 ? 1 : 0)) % 2 == 0 ? step : -step);
                        Ln(1 - i * 2, s * 2, 1 - i * 2 + wig, s * 7, body.Dark);
                    }
                // pincers
                foreach (int s in new[] { -1, 1 })
                {
                    Ln(3, s * 2, 7 + strike, s * 5, second.Mid);
                    Ell(9 + strike, s * 5, 2.5, 1.8, second, 0.1);
                }
                // Painted after legs and pincers so that the body hides where they join.
                Ell(-1, 0, 5.5, 3.5, body, 0.1);
                Ell(3, 0, 2.5, 2.8, body, 0.1);
                // tail arcs back and over the body
                double lift = clip == "atk" ? new[] { 0, 3, 1.5 }[frame] : frame % 2 * 0.5;
                // The last two segments and the sting move forward by growing multiples of lift,
                // which uncurls the tail. At lift 3 they reach -6, -1.5 and 1.4, ahead of the body
                // centre.
                var seg = new (double F, double S)[] { (-7, 0), (-10, 0), (-11, 0), (-9 + lift, 0), (-6 + lift * 1.5, 0) };
                for (int i = 0; i < seg.Length; i++) Ell(seg[i].F, seg[i].S, 1.8, 1.8, i % 2 == 0 ? body : second, 0.15);
                var (tx, ty) = fr.P((-4 + lift * 1.8) * k, 0);
                // Facing right, forward motion is purely horizontal, so the sting's height has to
                // be added as two pixels up.
                c.ShadedEllipse(tx, ty - (facing == Facing.Right ? 2 : 0), 1.6, 1.6, acc);
                if (facing != Facing.Up) { Eye(4.5, -1, Rgba.Outline); Eye(4.5, 1, Rgba.Outline); }
                break;
            }
            case "crab":
            {
                int side = step;
                // The three legs on one side move together and the other side moves the opposite
                // way.
                for (int i = 0; i < 3; i++)
                    foreach (int s in new[] { -1, 1 })
                        Ln(-1 - i * 1.5, s * 4, -2 - i * 1.5 + (s > 0 ? side : -side), s * 8, body.Dark);
                foreach (int s in new[] { -1, 1 })
                {
                    Ln(2, s * 4, 5 + strike, s * 7, body.Mid);
                    Ell(6 + strike, s * 7, 2.2, 2.2, body, 0.1);
                    Ln(7 + strike, s * 7, 8 + strike, s * 6, Rgba.Outline);
                }
                Ell(0, 0, 4, 6.5, body, 0.1);
                Ell(1, 0, 2, 4, second, 0.25);
                if (facing != Facing.Up) { Eye(4, -2, Rgba.Outline); Eye(4, 2, Rgba.Outline); Ln(3, -2, 4, -2, acc.Light); Ln(3, 2, 4, 2, acc.Light); }
                break;
            }
            // Also takes a null kind and any name without a case above.
            default:
            {
                // beetle / scarab
                for (int i = 0; i < 3; i++)
                    foreach (int s in new[] { -1, 1 })
                    {
                        int wig = ((i + (s > 0 ? 1 : 0)) % 2 == 0 ? step : -step);
                        Ln(2 - i * 2.5, s * 3, 2 - i * 2.5 + wig, s * 6.5, Rgba.Outline.Mix(body.Dark, 0.4));
                    }
                Ell(-0.5, 0, 5.5, 4.5, body, 0.1);
                Ln(-5.5, 0, 3, 0, body.Dark);
                // The head advances half as far as the mandibles below, so at strike 2 it moves 1
                // and they move 2.
                Ell(4.5 + strike * 0.5, 0, 2.2, 2.8, second, 0);
                // Tests the raw setting because AccentRamp falls back to other colours and so
                // cannot show that no accent was given.
                if (look.Accent is not null) { var (ax, ay) = fr.P(-1 * k, -2 * k); c.Set((int)ax, (int)ay, acc.Light); c.Set((int)ax + 1, (int)ay, acc.Mid); }
                if (look.Size != "tiny") { Ln(6 + strike, -1, 8 + strike, -2.5, Rgba.Outline); Ln(6 + strike, 1, 8 + strike, 2.5, Rgba.Outline); }
                break;
            }
        }
        // Converts implicitly to a RigFrame without an effects layer.
        return c;
    }
}

/// <summary>A cobra: a coiling body on the ground and a raised, hooded head.</summary>
public sealed class SnakeRig : IRig
{
    public (int W, int H) Canvas => (48, 48);
    public (int X, int Y) Pivot => (24, 44);
    public double ShadowRadius(CreatureLook look) => 8;
    public int Frames(string clip) => clip switch { "idle" => 2, "walk" => 4, _ => 3 };

    public RigFrame Draw(CreatureLook look, Facing facing, string clip, int frame)
    {
        var c = new Canvas(48, 48);
        var body = look.BodyRamp;
        var belly = look.SecondRamp;
        // A quarter turn per frame, so the four walk frames complete one wave and loop without a
        // jump.
        double phase = frame * Math.PI / 2;
        // Pulls back one pixel, lunges three, then settles at one.
        int strike = clip == "atk" ? new[] { -1, 3, 1 }[frame] : 0;
        // coils on the ground
        for (int i = 14; i >= 0; i--)
        {
            double t = i / 14.0;
            // Runs from 4 at the first bead drawn to -10 at the last, while the wave sways at most
            // 3 either way.
            double along = -10 + t * 14, wave = Math.Sin(t * 6 + phase) * 3;
            double x = facing == Facing.Right ? 24 + along : 24 + wave;
            double y = facing == Facing.Right ? 40 + wave * 0.5 : facing == Facing.Down ? 36 - along * 0.4 : 38 + along * 0.4;
            // Beads 0, 3, 6, 9 and 12 carry the accent, falling back straight to the body colour
            // and ignoring Second.
            c.ShadedEllipse(x, y, 2.2 - t * 0.3 + 0.6, 2.2, i % 3 == 0 ? Ramp.From(look.Accent ?? look.Body) : body, 0.1);
        }
        // neck rising to the hooded head
        double hx = facing == Facing.Right ? 29 + strike : 24, hy = facing == Facing.Down ? 30 + strike : facing == Facing.Up ? 30 - strike : 30;
        // Six beads divide the way to the head into sixths and stop one short. With hy at 30 they
        // climb from 38 to about 31.3.
        for (int k = 0; k < 6; k++) c.ShadedEllipse(facing == Facing.Right ? 25 + k * (hx - 25) / 6 : 24, 38 - k * (38 - hy) / 6, 1.8, 1.8, body, 0.1);
        // The hood is broad from front or back and narrow from the side.
        c.ShadedEllipse(hx, hy - 2, facing == Facing.Right ? 2.5 : 4.5, 4, body, 0.1);
        if (facing != Facing.Up) c.ShadedEllipse(hx, hy - 1, facing == Facing.Right ? 1.5 : 2.5, 2.5, belly, 0.2);
        c.ShadedEllipse(hx + (facing == Facing.Right ? 2 : 0), hy - 5, 2.3, 1.8, body, 0.2);
        if (facing != Facing.Up)
        {
            // In side view the eye shifts three pixels to hx + 2, the centre of the head drawn
            // above.
            int ex = facing == Facing.Right ? 1 : 0;
            c.Set((int)hx - 1 + ex * 3, (int)hy - 5, Rgba.Outline);
            if (facing == Facing.Down) c.Set((int)hx + 1, (int)hy - 5, Rgba.Outline);
            // In front view the two pixels run straight down; in side view they slant forward, at
            // hx + 4 and hx + 5.
            if (clip == "atk") { c.Set((int)hx + ex * 4, (int)hy - 3, Rgba.Hex("#d8283a")); c.Set((int)hx + ex * 5, (int)hy - 2, Rgba.Hex("#d8283a")); }
        }
        return c;
    }
}
