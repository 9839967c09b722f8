using System.Globalization;
using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>The heads-up display's mana: a bar and "current / maximum", which the character sheet leaves unwritten.</summary>
public sealed class ManaDisplay : Component
{
    [RuntimeState] private ShownText? _shown;

    /// <summary>The player's health and mana.</summary>
    public PlayerHealth? playerHealth;

    public Slider? Bar;

    public Text? Label;

    protected override void Update()
    {
        if (playerHealth is null)
            return;
        var current = playerHealth.PlayerCurrentMana;
        var maximum = playerHealth.PlayerMaxMana;
        if (Bar is not null)
        {
            Bar.MinValue = 0f;
            Bar.MaxValue = maximum;
            Bar.Value = current;
        }
        (_shown ??= new ShownText()).Pair(Label, current, maximum);
    }
}
