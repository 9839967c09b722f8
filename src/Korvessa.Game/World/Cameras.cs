using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The simpler follow camera of the local player.</summary>
public sealed class Cameras : Component
{
    /// <summary>Followed transform, set by setTarget.</summary>
    public Transform? playerTransform;

    /// <summary>Depth offset.</summary>
    public int depth = -20;

    public void setTarget(Transform? target) { } // not built yet: comes with the cameras
}
