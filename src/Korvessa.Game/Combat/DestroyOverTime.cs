using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Removes its object when its lifetime runs out.</summary>
public sealed class DestroyOverTime : Component
{
    /// <summary>Lifetime in seconds; counts down every frame.</summary>
    public float timeToDestroy;

    protected override void Update()
    {
        timeToDestroy -= Time.DeltaTime;
        if (timeToDestroy <= 0f)
            Destroy(GameObject);
    }
}
