namespace Korvessa.Engine.UI;

public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>
/// A line or block of text. <see cref="Opacity"/> multiplies the colour's alpha and can fade over time
/// (<see cref="FadeTo"/>), as message lines do.
/// </summary>
public sealed class Text : Component
{
    public string Value = "";
    public Color Color = Color.White;

    /// <summary>Height of a line in the widget's own units.</summary>
    public float FontSize = 24f;

    public TextAlign Align = TextAlign.Center;
    public bool Wrap = true;

    /// <summary>A dark drop shadow so text reads over any background.</summary>
    public bool Shadow;

    public bool Bold;

    public float Opacity = 1f;

    [RuntimeState] private float _fadeTarget;
    [RuntimeState] private float _fadeSpeed;

    /// <summary>Moves <see cref="Opacity"/> to <paramref name="target"/> over <paramref name="seconds"/> of real time.</summary>
    public void FadeTo(float target, float seconds)
    {
        if (seconds <= 0f)
        {
            Opacity = target;
            _fadeSpeed = 0f;
            return;
        }
        _fadeTarget = target;
        _fadeSpeed = MathF.Abs(target - Opacity) / seconds;
        World.Ui.StartFade(this);
    }

    /// <summary>Sets the opacity at once and stops any fade.</summary>
    public void SetOpacity(float opacity)
    {
        Opacity = opacity;
        _fadeSpeed = 0f;
    }

    public bool Fading => _fadeSpeed > 0f;

    /// <summary>Moves the fade on; returns false once it has finished.</summary>
    internal bool AdvanceFade(float dt)
    {
        if (_fadeSpeed <= 0f)
            return false;
        var step = _fadeSpeed * dt;
        if (MathF.Abs(_fadeTarget - Opacity) <= step)
        {
            Opacity = _fadeTarget;
            _fadeSpeed = 0f;
            return false;
        }
        Opacity += Opacity < _fadeTarget ? step : -step;
        return true;
    }

    internal override void Attached() => World.Ui.Graphics.Add(this);

    internal override void Detached() => World.Ui.Graphics.Remove(this);
}
