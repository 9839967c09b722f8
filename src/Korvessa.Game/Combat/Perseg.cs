using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Physics;

namespace Korvessa.Game;

/// <summary>The homing projectile: flies straight at its victim every frame and hits it within 1 unit.</summary>
/// <remarks>Declared fields nothing depends on are left out: vForce, Corretion, Mais, Giro.</remarks>
public sealed class Perseg : Component
{
    /// <summary>An arrow: "ArrowSound" plays at launch.</summary>
    public bool Arrow;

    /// <summary>A lightning bolt: "ThunderSound" plays at launch.</summary>
    public bool Thunder;

    /// <summary>Raw damage, before the victim's defence.</summary>
    public int damageToReceive;

    /// <summary>Flight speed in world units per second.</summary>
    public float speed;

    /// <summary>The victim.</summary>
    public GameObject? enemy;

    /// <summary>Launch heading in degrees.</summary>
    public float angle;

    /// <summary>Unit vector from the victim to the projectile at launch.</summary>
    public Vector3 vDirection;

    /// <summary>The attacker, credited in a creature's experience ledger.</summary>
    public GameObject? Player;

    /// <summary>The hit stuns the victim.</summary>
    public bool Stun;

    /// <summary>The hit counts as a silver weapon.</summary>
    public bool Silver;

    /// <summary>The projectile's rigid body, fetched on activation.</summary>
    [RuntimeState] public Rigidbody2D? myRigidbody;
}
