/*
 * Each frame, Draw turns a text widget into lines and hands them to FontStashSharp, while the
 * costly wrapping and measuring is kept per widget in _layouts. LayoutOf returns the stored lines
 * while text, size, wrap width and boldness still match, and otherwise has Relayout fill the same
 * entry again through TextWrap. EndFrame has to be called once a frame, because it alone removes
 * entries of destroyed widgets. Dispose releases the font systems, so no drawing may follow it.
 */
using FontStashSharp;
using Korvessa.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Korvessa.Desktop.Rendering;

/// <summary>
/// Draws text widgets with FontStashSharp: sized to the screen, wrapped inside their rectangle, aligned,
/// coloured with their opacity and, when asked, with a drop shadow. Line breaks are worked out when the
/// text, its size or its width changes, not every frame.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    /// <summary>
    /// Counted in EndFrame calls: at 60 frames a second, 600 calls are about ten seconds between
    /// sweeps.
    /// </summary>
    private const int SweepInterval = 600;

    private readonly FontSystem _regular;
    private readonly FontSystem? _bold;
    /// <summary>
    /// Keyed by widget identity, so two widgets showing the same words keep separate layouts, each
    /// with its own width and size.
    /// </summary>
    private readonly Dictionary<Text, Layout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> _stale = [];
    private int _framesSinceSweep;

    public TextDrawer(FontFiles fonts)
    {
        _regular = Load(fonts.Regular);
        // Without a bold file this stays null, and Draw falls back to the regular face drawn
        // twice.
        _bold = fonts.Bold is { } bold ? Load(bold) : null;
    }

    private static FontSystem Load(string path)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
        system.AddFont(File.ReadAllBytes(path));
        return system;
    }

    /// <summary>Called once a frame: forgets the line breaks of texts that no longer exist.</summary>
    public void EndFrame()
    {
        if (++_framesSinceSweep < SweepInterval)
            return;
        _framesSinceSweep = 0;
        // Destroyed texts are gathered in _stale first, so _layouts is not changed while its keys
        // are being enumerated.
        foreach (var text in _layouts.Keys)
        {
            if (text.IsDestroyed)
                _stale.Add(text);
        }
        foreach (var text in _stale)
            _layouts.Remove(text);
        _stale.Clear();
    }

    public void Draw(SpriteBatch batch, Text text, Rectangle rect, float pixelScale)
    {
        if (text.Value.Length == 0)
            return;
        var alpha = Math.Clamp(text.Opacity, 0f, 1f);
        // 0.004 is about one step in 255, so text this faint is skipped before any layout work.
        if (text.Color.A * alpha <= 0.004f)
            return;
        // Glyphs are requested at their final pixel size rather than scaled afterwards: FontSize
        // 12 at scale 1.5 gives 18. The minimum of 1 keeps tiny scales from asking for size 0.
        var size = Math.Max(1, (int)MathF.Round(text.FontSize * pixelScale));
        var fakeBold = text.Bold && _bold is null;
        var font = (text.Bold && _bold is not null ? _bold : _regular).GetFont(size);
        // A wrap width of 0 tells TextWrap to break only at line breaks.
        var layout = LayoutOf(text, font, size, text.Wrap ? rect.Width : 0);

        var lineHeight = font.LineHeight;
        var blockHeight = layout.Lines.Count * lineHeight;
        // Places the whole block of lines vertically: two lines of 20 in a rectangle at top 100
        // with height 50 start at 105 when centred. A block taller than its rectangle sticks out
        // instead of being clipped.
        float y = text.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => rect.Top,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => rect.Bottom - blockHeight,
            _ => rect.Top + (rect.Height - blockHeight) / 2f,
        };
        var colour = Colors.Premultiplied(text.Color, alpha);
        var shadowOffset = Math.Max(1, (int)MathF.Round(size / 14f));
        // Black needs no premultiplying, so only the alpha carries the text's own alpha and
        // opacity, and the shadow fades along with the text.
        var shadow = new Color(0f, 0f, 0f, 0.6f * text.Color.A * alpha);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var width = layout.Widths[i];
            float x = text.Align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => rect.Left,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => rect.Right - width,
                _ => rect.Left + (rect.Width - width) / 2f,
            };
            // Whole pixel positions keep glyphs from being sampled between pixels and blurred.
            var at = new Vector2(MathF.Round(x), MathF.Round(y + i * lineHeight));
            if (text.Shadow)
                DrawLine(batch, font, line, at + new Vector2(shadowOffset, shadowOffset), shadow, fakeBold);
            DrawLine(batch, font, line, at, colour, fakeBold);
        }
    }

    private static void DrawLine(SpriteBatch batch, DynamicSpriteFont font, string line, Vector2 at, Color colour, bool fakeBold)
    {
        font.DrawText(batch, line, at, colour);
        // Without a bold face, a second pass one pixel to the right thickens the strokes.
        if (fakeBold)
            font.DrawText(batch, line, at + Vector2.UnitX, colour);
    }

    private Layout LayoutOf(Text text, DynamicSpriteFont font, int size, int wrapWidth)
    {
        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new Layout();
            _layouts[text] = layout;
        }
        // The font itself need not be compared, since size and boldness decide which one Draw
        // picked.
        if (!string.Equals(layout.Source, text.Value, StringComparison.Ordinal) || layout.Size != size || layout.WrapWidth != wrapWidth || layout.Bold != text.Bold)
            Relayout(layout, text, font, size, wrapWidth);
        return layout;
    }

    // Kept apart from LayoutOf so the measuring closure is only allocated when the lines change.
    private static void Relayout(Layout layout, Text text, DynamicSpriteFont font, int size, int wrapWidth)
    {
        layout.Source = text.Value;
        layout.Size = size;
        layout.WrapWidth = wrapWidth;
        layout.Bold = text.Bold;
        // Lines clears its target list itself, but Widths must be cleared here: Widths[i] has to
        // belong to Lines[i], as Draw reads both by one index.
        TextWrap.Lines(text.Value, wrapWidth, s => font.MeasureString(s).X, layout.Lines);
        layout.Widths.Clear();
        foreach (var line in layout.Lines)
            layout.Widths.Add(font.MeasureString(line).X);
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold?.Dispose();
    }

    private sealed class Layout
    {
        public string? Source;
        public int Size;
        public int WrapWidth;
        public bool Bold;
        public readonly List<string> Lines = [];
        public readonly List<float> Widths = [];
    }
}
