namespace Korvessa.Engine.Rendering;

/// <summary>Drawing layers of the world, back to front. Within <see cref="World"/> sprites are sorted by y.</summary>
public enum SortLayer
{
    /// <summary>Flat things on the ground under everyone (shadows, markers, items lying down).</summary>
    Ground,

    /// <summary>Characters, creatures and props, sorted so that whoever stands further south is in front.</summary>
    World,

    /// <summary>Over everything of the world (projectiles in flight, effects, the target ring).</summary>
    Overhead,
}
