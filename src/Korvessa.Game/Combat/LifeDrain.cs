using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A creature ability: drains health from its victim at random intervals and heals itself by as much.</summary>
/// <remarks>The declared timerDuring field, which nothing reads, is left out.</remarks>
public sealed class LifeDrain : Component
{
    /// <summary>Seconds since the last drain.</summary>
    public float timer;

    /// <summary>Upper bound of the random interval between drains.</summary>
    public float Max;

    /// <summary>Lower bound of the random interval between drains.</summary>
    public float Min;

    /// <summary>The current interval.</summary>
    public float timing;

    /// <summary>Health moved by one drain.</summary>
    public int MuchDrain;

    /// <summary>The victim is protected by garlic this frame.</summary>
    public bool Oua;

    /// <summary>The current victim.</summary>
    public GameObject? Player;

    /// <summary>A drain has hit a player.</summary>
    public bool Foi;

    private const float Reach = 3f;

    protected override void Start() => timing = Random.Range(Min, Max);

    protected override void Update()
    {
        Player = GetComponent<Ai>()?.player;
        timer += Time.DeltaTime;
        if (timer >= timing && Player.Exists())
            TryDrain(Player);
        Oua = false;
    }

    private void TryDrain(GameObject victim)
    {
        MuchDrain = (GetComponent<HurtPlayer>()?.minDamageToGive ?? 0) / 5;
        if (victim.Name == "Jogador" && victim.GetComponent<PlayerHealth>() is { Garlic: true })
        {
            // The timer keeps running: the drain strikes as soon as the garlic is gone.
            Oua = true;
            return;
        }
        if (CombatMath.Planar(victim, GameObject) > Reach)
            return;
        var effect = Instantiate("Drain Effect", victim.Transform.Position, Transform.Rotation);
        if (victim.CompareTag("Enemy") || victim.CompareTag("Ally"))
        {
            if (victim.GetComponent<EnemyHealth>() is { } other)
                other.HurtEnemy(MuchDrain + other.Def, victim, false, false);
        }
        else if (victim.CompareTag("Player"))
        {
            if (victim.GetComponent<PlayerHealth>() is { } health)
                health.HurtPlayer(MuchDrain + health.def, false);
            Foi = true;
        }
        if (effect?.GetComponent<MoveToParent>() is { } mover)
            mover.Parente = GameObject;
        if (GetComponent<EnemyHealth>() is { } own)
            own.CurrentHealth += MuchDrain;
        CombatNumbers.Show(GameObject, "HealNumber", MuchDrain);
        timer = 0f;
        timing = Random.Range(Min, Max);
    }
}
