using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The poison flash overlay: hides itself 0.4 s after it is shown.</summary>
public sealed class Poison : Component
{
    /// <summary>Seconds the overlay has been shown.</summary>
    public float timer;

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer >= 0.4f)
        {
            timer = 0f;
            GameObject.SetActive(false);
        }
    }
}
