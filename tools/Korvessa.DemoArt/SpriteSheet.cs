/*
 * Places sprites from left to right in rows, in the order they are added, and records each one's
 * rectangle and pivot under its name. A cursor and the height of the tallest sprite in the current
 * row decide where the next one goes. All sprites must be added before Save writes the image and
 * the table.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvessa.DemoArt;

/// <summary>Packs named sprites into one atlas image (rows of sprites) and writes the image and its sprite table.</summary>
internal sealed class SpriteSheet(int width, int height)
{
    private const int Gap = 1;

    private readonly Pixels _image = new(width, height);
    private readonly JsonObject _sprites = [];
    private int _x = Gap;
    private int _y = Gap;
    private int _rowHeight;

    /// <param name="pivotX">Pivot in pixels from the sprite's top-left.</param>
    /// <param name="border">Nine-slice insets: left, top, right, bottom.</param>
    public void Add(string name, Pixels sprite, float pivotX, float pivotY, int[]? border = null)
    {
        // Starts a new row when the sprite and its gap do not fit. In a 256 pixel atlas, 32 pixel
        // sprites start at 1, 34 and so on up to 199, seven to a row.
        if (_x + sprite.Width + Gap > _image.Width)
        {
            _x = Gap;
            _y += _rowHeight + Gap;
            _rowHeight = 0;
        }
        if (_y + sprite.Height + Gap > _image.Height)
            throw new InvalidOperationException($"The atlas is full at {name}.");
        _image.Blit(sprite, _x, _y);
        var entry = new JsonObject { ["x"] = _x, ["y"] = _y, ["w"] = sprite.Width, ["h"] = sprite.Height, ["px"] = pivotX, ["py"] = pivotY };
        if (border is not null)
            entry["border"] = new JsonArray(border.Select(b => (JsonNode)b).ToArray());
        // Names must be unique, since a repeated name replaces the earlier entry.
        _sprites[name] = entry;
        _x += sprite.Width + Gap;
        _rowHeight = Math.Max(_rowHeight, sprite.Height);
    }

    public void Save(string folder, string name)
    {
        _image.SavePng(Path.Combine(folder, name + ".png"));
        // The table becomes a child of this document, and a JSON node can have only one parent, so
        // call Save once per sheet.
        var doc = new JsonObject { ["image"] = name + ".png", ["sprites"] = _sprites };
        File.WriteAllText(Path.Combine(folder, name + ".atlas.json"), doc.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }
}
