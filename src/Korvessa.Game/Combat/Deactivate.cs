using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The on-timer of a trap: switches the trap off after three intervals.</summary>
public sealed class Deactivate : Component
{
    /// <summary>Seconds since the start of the current interval.</summary>
    public float timer;

    /// <summary>Interval length in seconds.</summary>
    public float At;

    /// <summary>Intervals completed since activation.</summary>
    public int count;

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer < At)
            return;
        timer = 0f;
        var before = count;
        count += 1;
        if (before == 2)
        {
            GameObject.SetActive(false);
            count = 0;
        }
    }
}
