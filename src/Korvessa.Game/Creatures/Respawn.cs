using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Content;

namespace Korvessa.Game;

/// <summary>The timer object that brings a killed creature back.</summary>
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
}
