using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Creatures.Quadruped;

namespace Korvessa.ArtGen.Painters.Creatures;

/// <summary>
/// Every creature template of data/creatures.json as an animation set named like the template: idle, walk
/// and atk in four facings, plus special, rise and Ready where the template uses them. Bosses are scaled up
/// (Scale2x keeps their edges clean) and get a glow; summoned companions a spectral blue outline.
/// </summary>
public sealed class CreaturePainter : IPainter
{
    public string Name => "creatures";

    private static readonly Dictionary<string, IRig> Rigs = new(StringComparer.Ordinal)
    {
        ["biped"] = new BipedRig(), ["quadruped"] = new QuadrupedRig(), ["bird"] = new BirdRig(), ["flyer"] = new FlyerRig(),
        ["crawler"] = new CrawlerRig(), ["snake"] = new SnakeRig(), ["blob"] = new BlobRig(), ["construct"] = new ConstructRig(),
        ["wagon"] = new WagonRig(),
    };

    public void Paint(ArtBook book)
    {
        foreach (var look in CreatureLook.All) book.AddSet(ArtBook.WorldAtlas, Paint(book, look));
    }

    public static AnimSet Paint(ArtBook book, CreatureLook look)
    {
        var rig = Rigs[look.Rig];
        var set = new AnimSet(look.Name);
        var clips = new List<(string Name, double Fps, bool Loop)> { ("idle", 2, true), ("walk", 8, true), ("atk", 8, true) };
        if (look.Clips.Contains("special")) clips.Add(("special", 6, true));
        if (look.Clips.Contains("rise")) clips.Add(("rise", 6, false));
        if (look.Clips.Contains("Ready")) { clips.Add(("Ready", 4, false)); clips.Add(("sleep", 1, true)); }
        foreach (var (clip, fps, loop) in clips)
            foreach (var f in Facings.Drawn)
            {
                var frames = new List<string>();
                for (int i = 0; i < rig.Frames(clip); i++)
                {
                    var name = $"{look.Name}/{clip}_{f.Suffix()}_{i}";
                    var (canvas, px, py) = Finish(rig, look, rig.Draw(look, f, clip, i));
                    book.AddSprite(ArtBook.WorldAtlas, name, canvas, px, py);
                    frames.Add(name);
                }
                set.Clip($"{clip}_{f.Suffix()}", frames, fps, loop);
            }

        // the first pose whose flag is set wins, so the always-on "Ready" gates standing still, and a
        // werewolf that is not yet Ready lies asleep
        set.Pose("atk", "atk");
        if (look.Clips.Contains("special")) set.Pose("special", "special");
        if (look.Clips.Contains("rise")) set.Pose("rise", "rise");
        set.Pose("moving", "walk");
        if (look.Clips.Contains("Ready")) set.Pose("Ready", "idle").Pose(null, "sleep");
        else set.Pose(null, "idle");
        return set;
    }

    /// <summary>Scale, outline, glow and ground shadow; returns the canvas and its pivot.</summary>
    public static (Canvas Canvas, int Px, int Py) Finish(IRig rig, CreatureLook look, RigFrame frame)
    {
        var (px, py) = rig.Pivot;
        Canvas c = frame.Body, fx = frame.Fx ?? new Canvas(1, 1);
        // bosses double with Scale2x, which keeps every pixel whole (a fractional scale would leave uneven pixels)
        if (look.Scale > 1) { c = c.Scale2x(); fx = fx.Scale2x(); px *= 2; py *= 2; }
        c.Outline(look.Spectral ? Rgba.Hex("#5ab0ff") : Rgba.Outline);
        if (look.Spectral)
        {
            c.Recolor(p => p.Mix(Rgba.Hex("#7ab8ff"), 0.35).WithAlpha(215));
            Halo(c, Rgba.Hex("#5ab0ff"), 60);
        }
        if (look.Glow is { } glow) Halo(c, Rgba.Hex(glow), 110);
        // ground shadow under everything drawn
        var shadow = new Canvas(c.Width, c.Height);
        double r = rig.ShadowRadius(look) * look.Scale;
        shadow.FillEllipse(px, py - 0.5, r, Math.Max(2, r * 0.3), Rgba.Outline.WithAlpha(80));
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (c.Get(x, y).IsClear && !shadow.Get(x, y).IsClear) c.Set(x, y, shadow.Get(x, y));
        c.Blit(fx, 0, 0);
        return (c, px, py);
    }

    /// <summary>A two-pixel soft glow around the silhouette (bosses, spectral summons).</summary>
    private static void Halo(Canvas c, Rgba color, int alpha)
    {
        var src = c.Clone();
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                if (!src.Get(x, y).IsClear) continue;
                int best = 0;
                for (int j = -2; j <= 2 && best < 2; j++)
                    for (int i = -2; i <= 2; i++)
                        if (src.IsOpaque(x + i, y + j)) best = Math.Max(best, Math.Abs(i) + Math.Abs(j) <= 1 ? 2 : 1);
                if (best > 0) c.Set(x, y, color.WithAlpha(best == 2 ? alpha : alpha / 2));
            }
    }
}
