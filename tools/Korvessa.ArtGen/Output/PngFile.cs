using Korvessa.ArtGen.Core;
using StbImageWriteSharp;

namespace Korvessa.ArtGen.Output;

/// <summary>Encodes canvases as RGBA PNG (the encoder is deterministic: same pixels, same bytes).</summary>
public static class PngFile
{
    public static byte[] Encode(Canvas canvas)
    {
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(canvas.ToRgbaBytes(), canvas.Width, canvas.Height, ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }
}
