using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A creature ability: regenerates while its victim keeps away and arms a stunning blow every 6 s.</summary>
public sealed class MasterStun : Component
{
    /// <summary>Seconds towards the next stun arming.</summary>
    public float timer;

    /// <summary>Seconds towards the next regeneration step.</summary>
    public float tempooo;

    protected override void Update()
    {
        var victim = GetComponent<Ai>()?.player;
        if (victim.Exists() && CombatMath.Planar(GameObject, victim) >= 5f)
        {
            tempooo += Time.DeltaTime;
            if (tempooo >= 1f)
            {
                if (GetComponent<EnemyHealth>() is { } health)
                    health.CurrentHealth += 10;
                tempooo = 0f;
            }
        }
        timer += Time.DeltaTime;
        if (timer >= 6f)
        {
            timer = 0f;
            if (GetComponent<HurtPlayer>() is { } attacks)
                attacks.timerStun = 50f;
        }
    }
}
