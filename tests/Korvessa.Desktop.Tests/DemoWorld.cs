using System.Numerics;
using Korvessa.Content;
using Korvessa.Engine;
using Korvessa.Engine.Content;
using Korvessa.Game;

namespace Korvessa.Desktop.Tests;

/// <summary>The real content, loaded once, and worlds started in the demo scene.</summary>
internal static class DemoWorld
{
    public const float Frame = 1f / 60f;

    private static readonly Lazy<ContentStore> Store = new(() => ContentLoader.Load(ContentDirectory.Path, GameAssembly.Components()));

    public static ContentStore Content => Store.Value;

    /// <summary>A world at 1280×720 (the window's default size) whose demo scene has loaded and started.</summary>
    public static World Start(int hour = 12)
    {
        var world = new World(new WorldOptions { Content = Content, Clock = new FixedClock(hour), Seed = 1 });
        world.LoadScene("Demo");
        world.Step(2, Frame);
        return world;
    }

    public static GameObject Get(this World world, string name) => world.Find(name) ?? throw new InvalidOperationException($"No object {name}");

    /// <summary>Where a widget's centre is in window pixels.</summary>
    public static Vector2 ScreenCentre(this World world, GameObject widget)
    {
        var r = world.Ui.ScreenRectOf(widget) ?? throw new InvalidOperationException($"{widget.Name} is not shown");
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    /// <summary>Presses and releases the left mouse button over a widget, a frame each.</summary>
    public static void Click(this World world, GameObject widget)
    {
        world.Input.State.MousePosition = world.ScreenCentre(widget);
        world.Input.State.MouseLeft = true;
        world.Step(Frame);
        world.Input.State.MouseLeft = false;
        world.Step(Frame);
    }
}
