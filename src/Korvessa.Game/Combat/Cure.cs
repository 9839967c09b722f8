using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The player's healing: heal oneself, or a selected ally in room play.</summary>
public sealed class Cure : Component
{
    /// <summary>Template of the healing effect.</summary>
    public GameObject? Heal;

    /// <summary>Mana cost of one heal.</summary>
    public int CostOfMana;

    /// <summary>The amount of the latest heal.</summary>
    public int HealthToCure;

    public void heal()
    {
        var health = GetComponent<PlayerHealth>();
        if (health is null || health.PlayerCurrentMana < CostOfMana)
            return;
        health.PlayerCurrentMana -= CostOfMana;
        ShowHealAt(GameObject);
        HealthToCure = Roll();
        health.gainHealth(HealthToCure);
    }

    /// <summary>Heals the selected ally of room play on every client, through a remote call.</summary>
    public void healSet()
    {
        var health = GetComponent<PlayerHealth>();
        var ally = GetComponent<Target>()?.Seted;
        if (health is null || health.PlayerCurrentMana < CostOfMana || !ally.Exists())
            return;
        health.PlayerCurrentMana -= CostOfMana;
        ShowHealAt(GameObject);
        ShowHealAt(ally);
        World.Room.Call(GameObject, nameof(Healar), RemoteTarget.All);
    }

    /// <summary>Run on every client's copy of the caster: heals that copy's selected ally.</summary>
    public void Healar()
    {
        HealthToCure = Roll();
        var ally = GetComponent<Target>()?.Seted;
        if (ally.Exists())
            ally.GetComponent<PlayerHealth>()?.gainHealth(HealthToCure);
    }

    /// <summary>2 to 3 times the intelligence, the upper bound excluded.</summary>
    private int Roll()
    {
        var intelligence = GetComponent<PlayerStats>()?.currentInt ?? 0;
        return Random.Range(2 * intelligence, 3 * intelligence);
    }

    private void ShowHealAt(GameObject who)
    {
        if (Heal is null)
            return;
        var p = who.Transform.Position;
        Instantiate(Heal, new System.Numerics.Vector3(p.X, p.Y + 0.2f, 0f), Transform.Rotation);
    }
}
