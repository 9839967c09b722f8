using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Content;

namespace Korvessa.Game;

/// <summary>The timer object that brings a killed creature back, once, after its delay.</summary>
public sealed class Respawn : Component
{
    /// <summary>Where the creature comes back.</summary>
    public Vector3 Position;

    /// <summary>Template of the creature.</summary>
    [TemplateName] public string Enemy = "";

    /// <summary>Seconds since the creature died.</summary>
    public float timer;

    /// <summary>Delay in seconds.</summary>
    public float TempoRespaw;

    /// <summary>The creature has been recreated.</summary>
    public bool fo;

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer < TempoRespaw || fo)
            return;
        fo = true;
        var creature = Instantiate(Enemy, Position, Transform.Rotation);
        // An unknown template creates nothing, and the marker stays until the scene ends.
        if (creature is null)
            return;
        creature.Name = Enemy;
        timer = -10000f;
        Destroy(GameObject);
    }
}
