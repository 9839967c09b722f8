using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>The follow camera: sits on its target at depth −20 and smooths towards it for the local player.</summary>
public sealed class Cameran : Component
{
    public const float Depth = -20f;

    /// <summary>The object followed.</summary>
    public GameObject? followTarget;

    /// <summary>Set by setTarget; nothing reads it.</summary>
    public Transform? gamePlayer;

    /// <summary>Smoothing goal: the target's x and y with the camera's own z.</summary>
    public Vector3 targetPos;

    /// <summary>Smoothing factor per second.</summary>
    public float moveSpeed;

    /// <summary>Camera switched off on objects that are not the local player.</summary>
    public Camera? cam;

    public void setTarget(Transform? target) => gamePlayer = target;

    protected override void Update()
    {
        if (followTarget.Exists())
            Transform.Position = followTarget.Transform.Position + new Vector3(0f, 0f, Depth);
        if (!LocalPlayer.Owns(GameObject))
        {
            if (cam is not null)
                cam.Enabled = false;
            return;
        }
        if (!followTarget.Exists())
            return;
        var t = followTarget.Transform.Position;
        var p = Transform.Position;
        targetPos = new Vector3(t.X, t.Y, p.Z);
        Transform.Position = Vector3.Lerp(p, targetPos, Math.Clamp(moveSpeed * Time.DeltaTime, 0f, 1f));
    }
}
