using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Creatures;

/// <summary>
/// A parametric creature body. It draws one frame, unoutlined, on a canvas whose pivot is <see cref="Pivot"/>;
/// the creature painter scales, outlines, adds the glow and the ground shadow.
/// </summary>
public interface IRig
{
    (int W, int H) Canvas { get; }
    (int X, int Y) Pivot { get; }
    /// <summary>Half-width of the ground shadow, in pixels at scale 1.</summary>
    double ShadowRadius(CreatureLook look);
    int Frames(string clip);
    RigFrame Draw(CreatureLook look, Facing facing, string clip, int frame);
}

/// <summary>A rig's frame: the body (outlined by the painter) and effects laid on top unoutlined, such as slash arcs.</summary>
public sealed record RigFrame(Canvas Body, Canvas? Fx = null)
{
    public static implicit operator RigFrame(Canvas body) => new(body);
}
