using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The networked special shot of room play.</summary>
/// <remarks>The declared Arrow field, which nothing reads, is left out.</remarks>
public sealed class AtkEsp : Component
{
    /// <summary>Cooldown timer.</summary>
    public float timer;

    /// <summary>Cooldown length.</summary>
    public float TimeToUse;

    /// <summary>Flight speed of the shot.</summary>
    public float speed;

    /// <summary>Copy of the player's current target.</summary>
    public GameObject? enemy;

    /// <summary>Set when a shot is fired.</summary>
    public bool atk;

    /// <summary>The damage rolled for the latest shot.</summary>
    public int damageToReceive;

    private const float Reach = 10f;

    protected override void Update()
    {
        enemy = GetComponent<Target>()?.Inimigo;
        timer += Time.DeltaTime;
    }

    /// <summary>The networked special shot of room play: no experience is credited for it.</summary>
    public void attack()
    {
        if (!enemy.Exists() || CombatMath.Planar(enemy, GameObject) >= Reach || timer < TimeToUse)
            return;
        atk = true;
        timer = 0f;
        var strike = GetComponent<HurtEnemy>();
        damageToReceive = Random.Range(strike?.minDamageToGive ?? 0, strike?.maxDamageToGive ?? 0);
        var shot = World.Room.Instantiate(World, "Arrow", Transform.Position, Transform.Rotation);
        if (shot is null)
            return;
        World.Physics.IgnoreCollision(GameObject, shot);
        if (shot.GetComponent<Perseg>() is { } perseg)
        {
            perseg.enemy = enemy;
            perseg.speed = speed;
            perseg.damageToReceive = damageToReceive;
        }
    }
}
