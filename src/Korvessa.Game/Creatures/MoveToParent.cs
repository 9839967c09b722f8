using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>An effect that flies to an object in the plane and vanishes on arrival (the life drain's mote).</summary>
public sealed class MoveToParent : Component
{
    /// <summary>The object to fly to.</summary>
    public GameObject? Parente;

    protected override void Update()
    {
        if (!Parente.Exists())
            return;
        var target = Parente.Transform.Position2;
        var next = CombatMath.MoveTowards(Transform.Position2, target, 4f * Time.DeltaTime);
        Transform.Position = new System.Numerics.Vector3(next, Transform.Position.Z);
        if (System.Numerics.Vector2.Distance(next, target) <= 0.5f)
            Destroy(GameObject);
    }
}
