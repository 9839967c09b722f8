using Korvessa.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Korvessa.Desktop.Rendering;

/// <summary>
/// Darkness that lights cut soft round holes into: the overlay's colour is rendered into an off-screen
/// mask, each light's disc is subtracted from it, and the mask is then laid over the world.
/// </summary>
internal sealed class DarknessDrawer(GraphicsDevice device, TextureStore textures) : IDisposable
{
    /// <summary>Destination minus source: each disc takes its share of the darkness away.</summary>
    private static readonly BlendState Subtract = new()
    {
        Name = "Korvessa.SubtractLight",
        ColorBlendFunction = BlendFunction.ReverseSubtract,
        AlphaBlendFunction = BlendFunction.ReverseSubtract,
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly List<RenderTarget2D> _masks = [];
    private int _used;

    /// <summary>Forgets last frame's masks (their targets are reused).</summary>
    public void BeginFrame() => _used = 0;

    /// <summary>The masks rendered this frame, in the order they were rendered.</summary>
    public RenderTarget2D Mask(int index) => _masks[index];

    /// <summary>Renders the darkness of <paramref name="overlay"/> as <paramref name="view"/> sees it. Leaves the mask as the render target.</summary>
    public void RenderMask(SpriteBatch batch, ScreenOverlay overlay, List<LightSource> lights, in CameraView view, Rectangle viewport)
    {
        var mask = NextMask();
        device.SetRenderTarget(mask);
        var darkness = Colors.Premultiplied(overlay.Color);
        device.Clear(darkness);
        batch.Begin(SpriteSortMode.Deferred, Subtract, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var intensity = Math.Clamp(light.Intensity, 0f, 1f);
            if (!light.IsActiveAndEnabled || intensity <= 0f || light.Radius <= 0f)
                continue;
            var p = light.Transform.Position;
            var centre = view.WorldToScreen(new System.Numerics.Vector2(p.X, p.Y));
            var radius = light.Radius * view.PixelsPerUnit;
            var disc = new Rectangle((int)MathF.Round(centre.X - radius), (int)MathF.Round(centre.Y - radius), (int)MathF.Round(radius * 2f), (int)MathF.Round(radius * 2f));
            if (disc.Intersects(viewport))
                batch.Draw(textures.LightDisc, disc, darkness * intensity);
        }
        batch.End();
    }

    private RenderTarget2D NextMask()
    {
        var pp = device.PresentationParameters;
        if (_used < _masks.Count && (_masks[_used].Width != pp.BackBufferWidth || _masks[_used].Height != pp.BackBufferHeight))
        {
            _masks[_used].Dispose();
            _masks.RemoveAt(_used);
        }
        if (_used == _masks.Count)
            _masks.Insert(_used, new RenderTarget2D(device, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None));
        return _masks[_used++];
    }

    public void Dispose()
    {
        foreach (var m in _masks)
            m.Dispose();
        _masks.Clear();
    }
}
