using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Creatures.Quadruped;

/// <summary>
/// Four-legged beasts: wolves, lions, boars, hares and rats, seen from the side (east, mirrored for west), from
/// the front (head towards the viewer, the back rising behind it, front legs under the chest) and from behind
/// (rump and tail nearest, the head far up beyond the shoulders).
/// </summary>
public sealed class QuadrupedRig : IRig
{
    public (int W, int H) Canvas => (48, 48);
    public (int X, int Y) Pivot => (24, 44);

    public double ShadowRadius(CreatureLook look) => Beast.Of(look.Kind ?? "wolf", look.Size).Length / 2.0 + 1;

    public int Frames(string clip) => clip switch { "idle" => 2, "walk" => 4, _ => 3 };

    public RigFrame Draw(CreatureLook look, Facing facing, string clip, int frame)
    {
        var c = new Canvas(48, 48);
        var b = new Beast(look, clip, frame);
        switch (facing)
        {
            case Facing.Right: BeastSide.Draw(c, b); break;
            case Facing.Down: BeastFront.Draw(c, b); break;
            default: BeastBack.Draw(c, b); break;
        }
        return c;
    }
}
