using Korvessa.Engine.Content;

namespace Korvessa.Engine.UI;

/// <summary>A picture filling its rectangle; sprites with insets are drawn nine-sliced.</summary>
public sealed class Image : Component
{
    [SpriteName] public string Sprite = "";
    public Color Color = Color.White;

    /// <summary>Takes pointer presses (so a panel behind a button is not a tap on the world).</summary>
    public bool RaycastTarget = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect;

    internal override void Attached() => World.Ui.Graphics.Add(this);

    internal override void Detached() => World.Ui.Graphics.Remove(this);
}
