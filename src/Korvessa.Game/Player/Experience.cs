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
}
