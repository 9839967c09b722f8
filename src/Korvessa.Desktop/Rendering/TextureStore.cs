using Korvessa.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Korvessa.Desktop.Rendering;

/// <summary>
/// Every texture the game draws from, each loaded once: the sprite atlases (at start), the tileset
/// images (when a map first shows them), a white pixel for plain fills and the soft disc that lights cut
/// into the darkness. Textures are premultiplied by their alpha.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private const int LightSize = 128;

    private readonly GraphicsDevice _device;
    private readonly Serilog.ILogger _log;
    private readonly Texture2D?[] _atlases;
    private readonly Dictionary<string, Texture2D?> _tilesets = new(StringComparer.Ordinal);

    public TextureStore(GraphicsDevice device, SpriteLibrary sprites, Serilog.ILogger log)
    {
        _device = device;
        _log = log;
        _atlases = new Texture2D?[sprites.Atlases.Count];
        for (var i = 0; i < _atlases.Length; i++)
            _atlases[i] = Load(sprites.Atlases[i].ImagePath);
        White = new Texture2D(device, 1, 1);
        White.SetData([Microsoft.Xna.Framework.Color.White]);
        LightDisc = MakeLightDisc(device);
    }

    public Texture2D White { get; }

    /// <summary>White, fully opaque at the centre and fading smoothly to nothing at the rim.</summary>
    public Texture2D LightDisc { get; }

    public Texture2D? Atlas(int index) => (uint)index < (uint)_atlases.Length ? _atlases[index] : null;

    public Texture2D? Tileset(string imagePath)
    {
        if (!_tilesets.TryGetValue(imagePath, out var texture))
        {
            texture = Load(imagePath);
            _tilesets[imagePath] = texture;
        }
        return texture;
    }

    private Texture2D? Load(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _log.Error("Image {Path} could not be loaded: {Reason}", path, e.Message);
            return null;
        }
    }

    private static Texture2D MakeLightDisc(GraphicsDevice device)
    {
        var pixels = new Microsoft.Xna.Framework.Color[LightSize * LightSize];
        const float half = LightSize / 2f;
        for (var y = 0; y < LightSize; y++)
        {
            for (var x = 0; x < LightSize; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var t = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var a = t * t * (3f - 2f * t);
                pixels[y * LightSize + x] = new Microsoft.Xna.Framework.Color(a, a, a, a);
            }
        }
        var texture = new Texture2D(device, LightSize, LightSize);
        texture.SetData(pixels);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _atlases)
            t?.Dispose();
        foreach (var t in _tilesets.Values)
            t?.Dispose();
        White.Dispose();
        LightDisc.Dispose();
    }
}
