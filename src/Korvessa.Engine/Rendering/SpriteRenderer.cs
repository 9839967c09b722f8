using Korvessa.Engine.Content;

namespace Korvessa.Engine.Rendering;

/// <summary>Draws one sprite at its object's position: visible while enabled and active, tinted, scaled by the transform.</summary>
public sealed class SpriteRenderer : Component
{
    [SpriteName] public string Sprite = "";
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;
    public SortLayer Layer = SortLayer.World;

    /// <summary>Tie-breaker within a layer (higher is drawn later).</summary>
    public int Order;

    /// <summary>Shifts the y used for sorting (a tall prop whose base is not at the pivot).</summary>
    public float SortOffset;

    [RuntimeState] internal SpriteFrame? Frame;
    [RuntimeState] internal string? FrameName;
    [RuntimeState] internal bool AnimatorMirror;

    /// <summary>The frame to draw (the sprite by name, or what the animator chose), or null.</summary>
    public SpriteFrame? CurrentFrame(SpriteLibrary sprites)
    {
        if (!ReferenceEquals(FrameName, Sprite))
        {
            FrameName = Sprite;
            Frame = Sprite.Length > 0 ? sprites.Find(Sprite) : null;
        }
        return Frame;
    }

    /// <summary>Drawn mirrored: flipped by hand, or a left-facing clip drawn from its right-facing frames.</summary>
    public bool Mirrored => FlipX ^ AnimatorMirror;

    public bool Visible => IsActiveAndEnabled;

    internal override void Attached() => World.Rendering.Sprites.Add(this);

    internal override void Detached() => World.Rendering.Sprites.Remove(this);
}
