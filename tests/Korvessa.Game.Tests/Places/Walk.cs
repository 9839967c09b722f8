using System.Numerics;

namespace Korvessa.Game.Tests.Places;

internal static class Walk
{
    /// <summary>
    /// Walks the player in a straight line towards <paramref name="to"/> at 5 units per second, the way
    /// walking moves it (a displacement each frame that walls may stop), until it gets there, a scene
    /// scene is loaded, or <paramref name="seconds"/> pass.
    /// </summary>
    public static void Towards(Play play, Vector2 to, float seconds = 4f)
    {
        var scene = play.World.ActiveScene;
        for (var t = 0f; t < seconds && play.World.ActiveScene == scene; t += Play.Frame)
        {
            var p = play.Player.Transform.Position;
            var d = to - new Vector2(p.X, p.Y);
            if (d.Length() < 0.05f)
                break;
            var step = d.Length() > 5f * Play.Frame ? Vector2.Normalize(d) * 5f * Play.Frame : d;
            play.Player.Transform.Position = p + new Vector3(step, 0f);
            play.Frames(1);
        }
    }

    public static void Place(Play play, float x, float y)
    {
        play.Player.Transform.Position = new Vector3(x, y, 0f);
        play.Frames(1);
    }
}
