using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>An arrow emitter of a trap: shoots every 0.2 s while its trap is on.</summary>
/// <remarks>The declared Oi field, which nothing reads, is left out.</remarks>
public sealed class CreateArrow : Component
{
    /// <summary>Its name is the template that is shot.</summary>
    public GameObject? Arrow;

    /// <summary>Seconds since the last shot.</summary>
    public float timer;
}
