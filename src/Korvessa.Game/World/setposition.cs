using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game;

// Content files name components by their class name, so the all-lower-case name stays.
#pragma warning disable CS8981
/// <summary>Pins its object at a fixed local offset.</summary>
public sealed class setposition : Component
{
    public static readonly Vector3 Offset = new(-3f, 1.5f, 0f);

    protected override void Update() => Transform.LocalPosition = Offset;
}
#pragma warning restore CS8981
