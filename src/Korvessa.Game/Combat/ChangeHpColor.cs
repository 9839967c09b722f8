using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>The player's health slider, its fill graded from red to green.</summary>
/// <remarks>The declared counter field, which nothing reads, is left out.</remarks>
public sealed class ChangeHpColor : Component
{
    /// <summary>The slider on the same object, fetched when the component wakes.</summary>
    [RuntimeState] public Slider? healthBar;

    /// <summary>The player's health.</summary>
    public PlayerHealth? playerHealth;

    /// <summary>The slider's fill image.</summary>
    public Image? Fill;

    /// <summary>Fill colour at full health.</summary>
    public Color MaxHealthColor = new(0f, 1f, 0f, 1f);

    /// <summary>Fill colour at zero health.</summary>
    public Color MinHealthColor = new(1f, 0f, 0f, 1f);

    protected override void Start()
    {
        healthBar = GetComponent<Slider>();
        if (healthBar is not null)
            healthBar.MinValue = 0f;
    }

    protected override void Update()
    {
        if (healthBar is null || playerHealth is null)
            return;
        healthBar.MaxValue = playerHealth.playerMaxHealth;
        UpdateHealthBar(playerHealth.playerCurrentHealth);
    }

    /// <summary>Shows <paramref name="val"/> on the slider, the fill blended from red (none) to green (full).</summary>
    public void UpdateHealthBar(int val)
    {
        if (healthBar is not null)
            healthBar.Value = val;
        if (Fill is null || playerHealth is null)
            return;
        var share = Math.Clamp((float)val / playerHealth.playerMaxHealth, 0f, 1f);
        Fill.Color = Color.Lerp(MinHealthColor, MaxHealthColor, share);
    }
}
