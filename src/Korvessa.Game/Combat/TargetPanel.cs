using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>The small panel of the display that names the selected creature and shows its health.</summary>
public sealed class TargetPanel : Component
{
    /// <summary>The player's targeting.</summary>
    public Target? Player;

    /// <summary>Shown while a creature is selected.</summary>
    public GameObject? Frame;

    /// <summary>The creature's name.</summary>
    public Text? Name;

    /// <summary>"current / maximum".</summary>
    public Text? Health;

    /// <summary>The bar's fill, anchored at its left end.</summary>
    public RectTransform? Bar;

    /// <summary>Width of the full bar.</summary>
    public float BarWidth = 100f;

    /// <summary>The health the text shows, so it is only rewritten when it changes.</summary>
    [RuntimeState] private (int Current, int Max) _shown = (-1, -1);

    protected override void Update()
    {
        var creature = Player?.Inimigo;
        var health = creature.Exists() ? creature.GetComponent<EnemyHealth>() : null;
        Frame?.SetActive(health is not null);
        if (health is null)
            return;
        if (Name is not null)
            Name.Value = creature!.Name;
        var now = (Math.Max(0, health.CurrentHealth), health.MaxHealth);
        if (Health is not null && now != _shown)
        {
            Health.Value = $"{now.Item1} / {now.Item2}";
            _shown = now;
        }
        if (Bar is not null)
        {
            var f = health.MaxHealth > 0 ? Math.Clamp(health.CurrentHealth / (float)health.MaxHealth, 0f, 1f) : 0f;
            Bar.Size = new Vector2(BarWidth * f, Bar.Size.Y);
        }
    }
}
