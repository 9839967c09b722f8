using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A creature ability: poisons a nearby player at random intervals.</summary>
public sealed class PoisonSkill : Component
{
    /// <summary>Seconds since the last attempt.</summary>
    public float timer;

    /// <summary>Upper bound of the interval.</summary>
    public float Max;

    /// <summary>Lower bound of the interval.</summary>
    public float Min;

    /// <summary>The current interval.</summary>
    public float timing;

    private const float Reach = 3f;

    protected override void Start() => timing = Random.Range(Min, Max);

    protected override void Update()
    {
        if (GetComponent<EnemyHealth>() is { StunBool: true })
            return;
        timer += Time.DeltaTime;
        if (timer < timing)
            return;
        var victim = GetComponent<Ai>()?.Player;
        if (victim.Exists() && victim.CompareTag("Player"))
        {
            // Out of reach: the next frame tries again, so the poison strikes as soon as the player comes close.
            if (CombatMath.Planar(GameObject, victim) > Reach)
                return;
            if (victim.GetComponent<PlayerHealth>() is { } health)
                health.Poisoned = true;
        }
        timing = Random.Range(Min, Max);
        timer = 0f;
    }
}
