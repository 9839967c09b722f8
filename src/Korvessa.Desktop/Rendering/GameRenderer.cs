/*
 * Draws a frame in two passes over the sorted camera and overlay lists that Draw rebuilds on each
 * call. The first pass renders a darkness mask for each pairing of a visible world camera with a
 * light-cut overlay into off-screen targets; the second paints the back buffer and fetches those
 * masks by counting. Both passes must therefore skip the same cameras and walk the overlays in the
 * same order, or a mask lands on the wrong view. The drawers share one sprite batch and one
 * texture store, which this class creates and disposes.
 */
using Korvessa.Engine;
using Korvessa.Engine.Rendering;
using Korvessa.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Korvessa.Desktop.Rendering;

/// <summary>
/// Draws a frame of the world. Per camera, in order of depth: its background; when it shows the world,
/// the tile layers under the characters, the ground sprites, the world sprites sorted by y, the tile
/// layers marked "above", the overhead sprites, the screen overlays (darkness cut by lights, tints) and,
/// for the main camera, the world-space canvases. Then, once, the screen user interface.
/// </summary>
internal sealed class GameRenderer : IDisposable
{
    /// <summary>
    /// The scissor test confines drawing to the device's ScissorRectangle, so a sprite overhanging
    /// a camera's viewport does not spill outside it.
    /// </summary>
    private static readonly RasterizerState Clipped = new() { Name = "Korvessa.Clipped", CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextureStore _textures;
    private readonly TileLayerDrawer _tiles;
    private readonly SpriteDrawer _sprites;
    private readonly DarknessDrawer _darkness;
    private readonly TextDrawer _texts;
    private readonly UiDrawer _ui;
    /// <summary>
    /// This list and the next are scratch space, cleared and refilled by each Draw to avoid
    /// allocating new ones per frame.
    /// </summary>
    private readonly List<Camera> _cameras = [];
    private readonly List<ScreenOverlay> _overlays = [];

    public GameRenderer(GraphicsDevice device, World world, FontFiles fonts, Serilog.ILogger log)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _textures = new TextureStore(device, world.Content.Sprites, log);
        _tiles = new TileLayerDrawer(_textures);
        _sprites = new SpriteDrawer(_textures, world.Content.Sprites);
        _darkness = new DarknessDrawer(device, _textures);
        _texts = new TextDrawer(fonts);
        _ui = new UiDrawer(_textures, world.Content.Sprites, _texts);
    }

    public void Draw(World world)
    {
        var rendering = world.Rendering;
        // Once per drawn frame: the frame steps may have moved or changed widgets since the input pass.
        world.Ui.Layout();
        CollectCameras(rendering.Cameras);
        CollectOverlays(rendering.Overlays);
        var screen = world.Screen;
        var full = new Rectangle(0, 0, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);

        // Darkness masks first: changing render targets in the middle of a frame may lose the back buffer.
        _darkness.BeginFrame();
        foreach (var camera in _cameras)
        {
            if (!camera.ShowsWorld)
                continue;
            var view = camera.ViewFor(screen);
            var viewport = Viewport(view, full);
            // A view wholly off the back buffer has an empty viewport and gets no mask. The second
            // pass repeats this test, which keeps the mask count in step.
            if (viewport.Width <= 0 || viewport.Height <= 0)
                continue;
            foreach (var overlay in _overlays)
            {
                if (overlay.LitByLights)
                    _darkness.RenderMask(_batch, overlay, rendering.Lights, view, viewport);
            }
        }
        // Null selects the back buffer again. Black stays wherever no camera's viewport reaches.
        _device.SetRenderTarget(null);
        _device.Clear(Color.Black);

        // Runs on across cameras instead of restarting: with two world cameras and two lit
        // overlays, the first camera takes masks 0 and 1 and the second takes 2 and 3.
        var mask = 0;
        // With no active camera the interface is still drawn; otherwise at least one camera with a
        // non-empty viewport has to ask for it.
        var drawInterface = _cameras.Count == 0;
        var main = rendering.MainCamera;
        foreach (var camera in _cameras)
        {
            var view = camera.ViewFor(screen);
            var viewport = Viewport(view, full);
            if (viewport.Width <= 0 || viewport.Height <= 0)
                continue;
            drawInterface |= camera.DrawsInterface;
            // Deferred sprites reach the device only when the batch ends, and are clipped by the
            // rectangle in force then.
            _device.ScissorRectangle = viewport;
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, Clipped);
            // Painting a quad instead of clearing keeps the colour inside this viewport and lets a
            // translucent background blend over cameras already drawn.
            _batch.Draw(_textures.White, viewport, Colors.Premultiplied(camera.Background));
            if (camera.ShowsWorld)
            {
                // UnscaledTime is multiplied by 1000 and cut to a whole number, so 2.5 becomes
                // 2500. The "above" pass gets the same value, which keeps both passes at the same
                // moment.
                _tiles.Draw(_batch, rendering.TileMaps, above: false, view, (long)(world.Time.UnscaledTime * 1000));
                _sprites.Draw(_batch, rendering.Sprites, SortLayer.Ground, view);
                _sprites.Draw(_batch, rendering.Sprites, SortLayer.World, view);
                _tiles.Draw(_batch, rendering.TileMaps, above: true, view, (long)(world.Time.UnscaledTime * 1000));
                _sprites.Draw(_batch, rendering.Sprites, SortLayer.Overhead, view);
                foreach (var overlay in _overlays)
                {
                    // The mask is as large as the back buffer, so the viewport serves as both
                    // target and source rectangle and pixels map one to one.
                    if (overlay.LitByLights)
                        _batch.Draw(_darkness.Mask(mask++), viewport, viewport, Color.White);
                    else
                        _batch.Draw(_textures.White, viewport, Colors.Premultiplied(overlay.Color));
                }
                if (camera == main)
                    _ui.Draw(_batch, world.Ui, CanvasMode.World);
            }
            _batch.End();
        }

        if (drawInterface)
        {
            // Widens the clip from the last camera's viewport to the whole back buffer, which the
            // screen interface may cover.
            _device.ScissorRectangle = full;
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, Clipped);
            _ui.Draw(_batch, world.Ui, CanvasMode.Screen);
            _batch.End();
        }
        _texts.EndFrame();
    }

    private static Rectangle Viewport(in CameraView view, Rectangle full)
    {
        // Edges are rounded rather than the size, so adjoining views share a border. X 0.4 with
        // width 100.2 gives left 0 and right 101; a neighbour starting at 100.6 also begins at
        // 101, leaving no gap.
        var left = (int)MathF.Round(view.X);
        var top = (int)MathF.Round(view.Y);
        var rect = new Rectangle(left, top, (int)MathF.Round(view.X + view.Width) - left, (int)MathF.Round(view.Y + view.Height) - top);
        return Rectangle.Intersect(rect, full);
    }

    /// <summary>Active cameras by depth; equal depths keep their creation order.</summary>
    private void CollectCameras(List<Camera> all)
    {
        _cameras.Clear();
        foreach (var c in all)
        {
            if (!c.IsActiveAndEnabled)
                continue;
            var i = _cameras.Count;
            _cameras.Add(c);
            // Insertion sort: with depths 0 and 2 in place and 1 arriving, 2 moves up a slot and 1
            // goes between them. The strict comparison is what leaves equal depths in order.
            while (i > 0 && _cameras[i - 1].Depth > c.Depth)
            {
                _cameras[i] = _cameras[i - 1];
                i--;
            }
            _cameras[i] = c;
        }
    }

    /// <summary>Shown overlays by their order; equal orders keep their creation order.</summary>
    private void CollectOverlays(List<ScreenOverlay> all)
    {
        _overlays.Clear();
        foreach (var o in all)
        {
            // A fully transparent overlay would change nothing, so dropping it here also saves
            // rendering its mask.
            if (!o.IsActiveAndEnabled || o.Color.A <= 0f)
                continue;
            var i = _overlays.Count;
            _overlays.Add(o);
            while (i > 0 && _overlays[i - 1].Order > o.Order)
            {
                _overlays[i] = _overlays[i - 1];
                i--;
            }
            _overlays[i] = o;
        }
    }

    public void Dispose()
    {
        // Clipped is static and shared by later renderers, so it is not disposed here.
        _batch.Dispose();
        _darkness.Dispose();
        _texts.Dispose();
        _textures.Dispose();
    }
}
