/*
 * Dresses the shared humanoid body as a creature. Draw translates the look with ToHumanoid, picks
 * a pose and a Skeleton for the frame, then paints on separate canvases: behind for wings and rear
 * gear, the body, front for gear and extras, and fx, which is handed over apart. The first three
 * are merged into behind, which becomes the picture. Wings, Extras and Shag take their positions
 * from the Skeleton, so a change to it moves them with the body.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Humanoid;
using Korvessa.ArtGen.Painters.Items;

namespace Korvessa.ArtGen.Painters.Creatures;

/// <summary>Humans, goblins, undead, vampires and beast-men: the player's body rig dressed from the Look data.</summary>
public sealed class BipedRig : IRig
{
    public (int W, int H) Canvas => (Skeleton.Size, Skeleton.Size);
    public (int X, int Y) Pivot => (Skeleton.PivotX, Skeleton.PivotY);
    public double ShadowRadius(CreatureLook look) => look.Build == "Big" ? 9 : look.Build == "Small" ? 5.5 : 7;

    public int Frames(string clip) => clip switch { "idle" => 2, "walk" => 4, "sleep" => 2, _ => 3 };

    /// <summary>
    /// Skin, hair and face fall back to defaults, while a garment left null stays null. A bald or
    /// none style drops the hair even when a colour is given, and a Build other than Small or Big,
    /// spelled exactly so, becomes Normal.
    /// </summary>
    public static HumanoidLook ToHumanoid(CreatureLook c) => new()
    {
        Skin = Ramp.From(c.Skin ?? "#e0aa80"),
        Hair = c.HairStyle is "bald" or "none" ? null : Ramp.From(c.Hair ?? "#5a3a22"),
        HairStyle = c.HairStyle ?? "short",
        Face = c.Face ?? "human",
        Eyes = c.Eyes is null ? Rgba.Outline : Rgba.Hex(c.Eyes),
        GlowEyes = c.GlowEyes,
        Shirt = c.Shirt is null ? null : Ramp.From(c.Shirt),
        Sleeves = c.Sleeves is null ? null : Ramp.From(c.Sleeves),
        Pants = c.Pants is null ? null : Ramp.From(c.Pants),
        Shoes = c.Shoes is null ? null : Ramp.From(c.Shoes),
        Belt = c.Belt is null ? null : Ramp.From(c.Belt),
        Skirt = c.Skirt is null ? null : Ramp.From(c.Skirt),
        Female = c.Female,
        Bare = c.Bare,
        Build = c.Build switch { "Small" => Humanoid.Build.Small, "Big" => Humanoid.Build.Big, _ => Humanoid.Build.Normal },
    };

    public RigFrame Draw(CreatureLook look, Facing facing, string clip, int frame)
    {
        var h = ToHumanoid(look);
        // For atk the look's Attack decides first; only when it names none of the three does a
        // spear or halberd in the gear turn the blow into a thrust. Unknown clips fall back to the
        // idle pose.
        var act = clip switch
        {
            "walk" => Act.Walk,
            "atk" => look.Attack switch
            {
                "distance" => Act.Distance, "cross" => Act.Cross, "special" => Act.Special,
                _ => look.Gear.Any(g => g.Kind is "spear" or "halberd") ? Act.Thrust : Act.Melee,
            },
            "special" => Act.Special,
            "rise" => Act.Rise,
            "sleep" => Act.Sleep,
            "Ready" => Act.Rise,
            _ => Act.Idle,
        };
        // Ready plays the rise backwards: frames 0, 1, 2 become 2, 1, 0.
        int f = clip == "Ready" ? 2 - frame : frame;
        var s = Skeleton.Of(facing, act, f, h.Build);
        if (look.Hunch) s = s with { HeadBob = s.HeadBob + 2, Lean = s.Lean + (facing == Facing.Right ? 1 : 0) };

        var front = new Canvas(Skeleton.Size, Skeleton.Size);
        var behind = new Canvas(Skeleton.Size, Skeleton.Size);
        var fx = new Canvas(Skeleton.Size, Skeleton.Size);
        if (look.Wings is { } wings) Wings(behind, s, Ramp.From(wings), frame);
        var body = BodyPainter.Draw(s, h, outline: false).Image;
        foreach (var g in look.Gear) Gear.Draw(front, behind, s, g with { Name = g.Name ?? "" }, fx);
        if (look.OffAxe && look.Gear.FirstOrDefault(g => g.Kind == "axe") is { } axe)
        {
            // The off-hand axe reuses the first axe of the gear on a skeleton whose weapon hand is
            // the other hand and whose angle is mirrored, 30 degrees becoming 150.
            var off = s with { HandW = s.HandO, WeaponDeg = 180 - s.WeaponDeg };
            Gear.Draw(BodyPainter.HandInFront(s, false) ? front : behind, behind, off, axe);
        }
        Extras(body, front, s, look, h);
        // Works on the body canvas only, so gear and extras on front still lie over the fur.
        if (look.Face == "wolf") Shag(body, s, h.Skin);

        // The blit order sets the depth: what is already on behind, then body, then front.
        behind.Erase(body);
        behind.Blit(body, 0, 0);
        behind.Blit(front, 0, 0);
        // Comes after the merge so that gear and wings are cut at the ground as well; fx is not.
        if (act == Act.Rise) RiseFromGround(behind, frame: clip == "Ready" ? 2 - frame : frame);
        return new RigFrame(behind, fx);
    }

    private static void Wings(Canvas c, Skeleton s, Ramp r, int frame)
    {
        int top = BodyPainter.TorsoTop(s);
        // Y grows downwards, so odd frames lower the outer points by 3 pixels while the others
        // stay, which makes the flap.
        int lift = frame % 2 == 0 ? 0 : 3;
        foreach (int sx in s.Facing == Facing.Right ? new[] { -1 } : new[] { -1, 1 })
        {
            double bx = s.Cx + sx * 2;
            var pts = new List<(double, double)> { (bx, top + 1), (bx + sx * 14, top - 8 + lift), (bx + sx * 16, top + 2 + lift), (bx + sx * 12, top + 4), (bx + sx * 9, top + 8), (bx + sx * 5, top + 6), (bx + sx * 2, top + 9) };
            c.FillPolygon(pts, r.Mid);
            c.Line((int)bx, top + 1, (int)(bx + sx * 14), top - 8 + lift, r.Light);
            c.Line((int)(bx + sx * 14), top - 8 + lift, (int)(bx + sx * 9), top + 8, r.Dark);
        }
    }

    private static void Extras(Canvas body, Canvas front, Skeleton s, CreatureLook look, HumanoidLook h)
    {
        int top = s.HeadTop;
        double cx = s.HeadCx;
        if (look.Lamp && s.Facing != Facing.Up)
        {
            // a brass lamp on the cap's brim with a bright lens
            int lx = s.Facing == Facing.Right ? (int)cx + 4 : (int)cx - 2;
            var brass = Ramp.From("#b0793a");
            front.FillRect(lx - 1, top, 5, 4, brass.Dark);
            front.FillRect(lx, top + 1, 3, 2, Rgba.Hex("#fff4a0"));
            front.Set(lx, top + 1, Rgba.Hex("#ffffff"));
            front.HLine(lx - 1, lx + 3, top, brass.Light);
        }
        if (look.Crown is { } crown)
        {
            var r = Ramp.From(crown);
            // Five prongs, tallest in the middle: k of 0, 2 and 4 start 3, 2 and 1 pixels above
            // top.
            for (int k = -4; k <= 4; k += 2) { front.VLine((int)cx + k, top - 3 + Math.Abs(k) / 2, top + 1, r.Mid); front.Set((int)cx + k, top - 3 + Math.Abs(k) / 2, r.Light); }
            front.HLine((int)cx - 5, (int)cx + 4, top + 1, r.Dark);
        }
        if (look.Bandana is { } band)
        {
            var r = Ramp.From(band);
            front.HLine((int)cx - 6, (int)cx + 5, top + 3, r.Mid);
            front.HLine((int)cx - 6, (int)cx + 5, top + 2, r.Light);
            if (s.Facing != Facing.Down) { front.Set((int)cx - 7, top + 4, r.Mid); front.Set((int)cx - 8, top + 5, r.Dark); }
        }
        var (tx, tw) = BodyPainter.TorsoSpan(s);
        int tt = BodyPainter.TorsoTop(s);
        if (look.Collar is { } collar)
        {
            var r = Ramp.From(collar);
            // The collar overhangs the torso by a column on each side. Its pattern goes by canvas
            // column, so it does not shift with the body.
            for (int x = tx - 1; x <= tx + tw; x++) { front.Set(x, tt, r.Mid); front.Set(x, tt + 1, (x % 2 == 0) ? Rgba.Hex("#e0b040") : r.Dark); }
        }
        // The two halves cover every facing between them, so a set Stripes is enough. The second
        // leaves the pattern variable unassigned, hence look.Stripes below.
        if (look.Stripes is { } stripes && s.Facing != Facing.Up || look.Stripes is { } && s.Facing == Facing.Up)
        {
            var r = Ramp.From(look.Stripes!);
            for (int y = tt + 1; y < s.HipY - 1; y += 2) front.HLine(tx, tx + tw - 1, y, r.Mid);
        }
        if (look.Pelt is { } pelt)
        {
            var r = Ramp.From(pelt);
            front.ShadedEllipse(tx + tw / 2.0, tt + 1, tw / 2.0 + 2, 3, r, shine: false);
            if (s.Facing == Facing.Up) for (int y = tt; y < s.HipY; y++) front.HLine(tx, tx + tw - 1, y, r[(y % 3 == 0) ? 0 : 1]);
        }
        if (look.Horns is { } horns)
        {
            var r = Ramp.From(horns);
            foreach (int sx in s.Facing == Facing.Right ? new[] { -1 } : new[] { -1, 1 })
                front.FillPolygon([(cx + sx * 3, top + 1), (cx + sx * 5, top + 2), (cx + sx * 5, top - 4)], r.Mid);
        }
        if (look.Claws)
            foreach (var hand in new[] { s.HandW, s.HandO })
            {
                front.Set(hand.X - 2, hand.Y + 1, Rgba.Hex("#f0ead8")); front.Set(hand.X, hand.Y + 1, Rgba.Hex("#f0ead8"));
            }
        if (look.Scar) { }
    }

    /// <summary>Ragged fur: tufts stick out along the sides of the torso and arms, so a beast-man is not a block.</summary>
    private static void Shag(Canvas body, Skeleton s, Ramp fur)
    {
        // Edges are read from a copy, or a tuft just added would count as body and could grow
        // tufts of its own.
        var src = body.Clone();
        for (int y = s.ShoulderY - 2; y < s.HipY; y++)
            for (int x = 1; x < src.Width - 1; x++)
            {
                // As x * 3 is a multiple of 3, this keeps whole rows, those where y divides by 3.
                if (!src.IsOpaque(x, y) || (x * 3 + y) % 3 != 0) continue;
                if (!src.IsOpaque(x - 1, y)) { body.Set(x - 1, y, fur.Mid); body.Set(x - 1, y + 1, fur.Dark); }
                else if (!src.IsOpaque(x + 1, y)) { body.Set(x + 1, y, fur.Dark); body.Set(x + 1, y + 1, fur.Deep); }
            }
        // a shaggy ruff across the shoulders
        for (int x = s.Cx + s.Lean - s.TorsoW / 2 - 1; x <= s.Cx + s.Lean + s.TorsoW / 2; x += 2)
            if (src.IsOpaque(x, s.ShoulderY)) body.Set(x, s.ShoulderY - 1, fur.Light);
    }

    /// <summary>Clears what is below the ground line and heaps a little earth where the creature comes up.</summary>
    private static void RiseFromGround(Canvas c, int frame)
    {
        int ground = Skeleton.Ground - (frame switch { 0 => 9, 1 => 5, _ => 2 }) + 9 - 9;
        // Clears first, since the mound drawn next reaches about two rows below the ground line
        // and would lose its foot.
        for (int y = Skeleton.Ground + 1; y < c.Height; y++) for (int x = 0; x < c.Width; x++) c.Set(x, y, Rgba.Clear);
        var dirt = Ramp.From("#6a5038");
        // The mound shrinks as the creature comes up: half-widths of 9, 7 and 5, with 5, 4 and 3
        // clods on top.
        c.ShadedEllipse(24, Skeleton.Ground - 0.5, 9 - frame * 2, 2.5, dirt, shine: false);
        for (int k = 0; k < 5 - frame; k++) c.Set(15 + k * 4, Skeleton.Ground - 3 - (k % 2), dirt.Light);
        _ = ground;
    }
}
