/*
 * Copies the back buffer into memory, makes it opaque and writes it through a temporary texture.
 * Missing folders are created, and an existing file is overwritten.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Korvessa.Desktop.Rendering;

/// <summary>Saves what the back buffer holds as an opaque PNG.</summary>
internal static class Screenshot
{
    public static void Save(GraphicsDevice device, string path)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Microsoft.Xna.Framework.Color[width * height];
        device.GetBackBufferData(pixels);
        // Blending can leave alpha below 255, which the PNG would show as transparency; the colour
        // channels stay as drawn.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i].A = 255;
        using var texture = new Texture2D(device, width, height);
        texture.SetData(pixels);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var file = File.Create(full);
        texture.SaveAsPng(file, width, height);
    }
}
