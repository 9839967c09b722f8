using Korvessa.Engine.Tiled;

namespace Korvessa.Engine.Rendering;

/// <summary>Draws the tile layers of a map (maps/&lt;Map&gt;.tmj); layers marked "above" are drawn over characters.</summary>
public sealed class TileMapRenderer : Component
{
    public string Map = "";

    [RuntimeState] private TiledMap? _map;

    public TiledMap? TiledMap => _map ??= World.Content.Maps.GetValueOrDefault(Map);

    internal override void Attached() => World.Rendering.TileMaps.Add(this);

    internal override void Detached() => World.Rendering.TileMaps.Remove(this);
}
