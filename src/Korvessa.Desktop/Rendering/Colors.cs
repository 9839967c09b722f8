using XnaColor = Microsoft.Xna.Framework.Color;

namespace Korvessa.Desktop.Rendering;

/// <summary>Engine colours (straight alpha) as the premultiplied colours every texture here is drawn with.</summary>
internal static class Colors
{
    public static XnaColor Premultiplied(Engine.Color c, float alpha = 1f)
    {
        var a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
