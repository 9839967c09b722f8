using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The simpler follow camera of the local player: 10 units north of it at its depth.</summary>
public sealed class Cameras : Component
{
    /// <summary>Followed transform, set by setTarget.</summary>
    public Transform? playerTransform;

    /// <summary>Depth offset.</summary>
    public int depth = -20;

    public void setTarget(Transform? target) => playerTransform = target;

    protected override void Update()
    {
        if (!LocalPlayer.Owns(GameObject) || playerTransform is null || playerTransform.GameObject.IsDestroyed)
            return;
        Transform.Position = playerTransform.Position + new Vector3(0f, 10f, depth);
    }
}
