using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Colours a floating number's text: its own colour for a number, grey for "Block".</summary>
public sealed class NumberColours : Component
{
    /// <summary>Colour of a number above 0 (red damage, green heal, gold experience).</summary>
    public Color Number = Color.White;

    /// <summary>Colour of "Block" (a number of 0 or less).</summary>
    public Color Block = Color.FromHex("#b8b8b8");

    [RuntimeState] private FloatingNumber? _number;

    protected override void Start() => _number = GetComponent<FloatingNumber>();

    // After the frame steps, so a merge in this frame shows its colour at once.
    protected override void LateUpdate()
    {
        if (_number?.displayNumber is { } text)
            text.Color = _number.damageNumber <= 0 ? Block : Number;
    }
}
