using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>An experience orb: flies to its target and pays its experience on arrival.</summary>
public sealed class Experience : Component
{
    /// <summary>The object the orb flies to and pays.</summary>
    public GameObject? Target;

    /// <summary>Experience paid on arrival.</summary>
    public int Exp;

    /// <summary>Authored; nothing reads it.</summary>
    public float Distance;

    /// <summary>Flight speed in world units per second.</summary>
    public float speed;

    /// <summary>An orb pays when it is this close to its target, or closer.</summary>
    private const float ReachDistance = 1f;

    [RuntimeState] private bool _paid;

    protected override void Update()
    {
        // Orbs placed in scenes cannot point at the player, who is created when the scene starts.
        if (!Target.Exists())
            Target = World.Find("Jogador");
        if (!Target.Exists() || _paid)
            return;
        var p = CombatMath.MoveTowards(Transform.Position2, Target.Transform.Position2, speed * Time.DeltaTime);
        Transform.Position = new Vector3(p, 0f);
        if (CombatMath.Planar(GameObject, Target) > ReachDistance)
            return;
        _paid = true;
        Target.GetComponent<PlayerStats>()?.AddExperience(Exp);
        World.Room.Destroy(GameObject);
    }
}
