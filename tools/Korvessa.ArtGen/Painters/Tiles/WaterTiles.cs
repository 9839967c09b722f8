using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Tiles;

/// <summary>
/// Open water, animated: long dark swells and short glinting ripples sway and swell and fade over
/// <see cref="Frames"/> frames. Strokes wrap around the cell, so every frame of every variant stays seamless.
/// </summary>
public static class WaterTiles
{
    public const int Frames = 4;
    public const int FrameMs = 240;
    private const int S = TilesetArt.Cell;

    public static Canvas Water(Ramp r, int variant, ulong seed, int frame)
    {
        var c = new Canvas(S, S);
        c.Fill(r.Mid);
        // strokes sway east and back so the loop has no jump
        int sway = new[] { 0, 1, 2, 1 }[frame % Frames];
        var rng = new Rng(seed + 8);
        // swells are shared by every variant (they run across cell edges); ripples differ per variant
        for (int i = 0; i < 3; i++)
            Stroke(c, rng.Int(0, S), 4 + i * 11 + rng.Int(0, 4), rng.Int(7, 12), sway + rng.Int(0, S), r.Dark, r.Dark, beat: -1, frame);
        var own = new Rng(seed + 100 + (ulong)variant * 23);
        int count = variant == 0 ? 3 : 5;
        for (int i = 0; i < count; i++)
            Stroke(c, own.Int(0, S), own.Int(0, S), own.Int(3, 6), sway, r.Light, r.Shine, own.Int(0, Frames), frame);
        return c;
    }

    /// <summary>
    /// A horizontal stroke whose ends curl down a pixel. With a beat it swells (frame 0), shines (1), shrinks (2)
    /// and is gone (3); without one it just drifts.
    /// </summary>
    private static void Stroke(Canvas c, int x, int y, int len, int drift, Rgba col, Rgba bright, int beat, int frame)
    {
        int phase = beat < 0 ? 1 : (frame + beat) % Frames;
        if (phase == 3) return;
        int shown = phase == 1 ? len : Math.Max(2, len - 2);
        int x0 = x + drift + (len - shown) / 2;
        for (int k = 0; k < shown; k++)
        {
            bool end = k == 0 || k == shown - 1;
            int yy = end && shown > 3 ? y + 1 : y;
            c.Set(Noise.Mod(x0 + k, S), Noise.Mod(yy, S), phase == 1 && !end ? bright : col);
        }
    }
}
