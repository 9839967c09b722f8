using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>The follow camera: sits on its target at depth −20 and smooths towards it for the local player.</summary>
public sealed class Cameran : Component
{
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

    public void setTarget(Transform? target) { } // not built yet: comes with the cameras
}
