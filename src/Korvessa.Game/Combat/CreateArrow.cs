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

    protected override void Update()
    {
        timer += Time.DeltaTime;
        var trap = GameObject.Parent?.GetComponent<Deactivate>();
        if (trap is null || trap.timer < 0.1f || timer < 0.2f || Arrow is null)
            return;
        var arrow = Instantiate(Arrow.Name, Transform.Position, Transform.Rotation);
        if (arrow is not null)
            arrow.Name = Arrow.Name;
        timer = 0f;
    }
}
