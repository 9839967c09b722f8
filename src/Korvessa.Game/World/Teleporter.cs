using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Content;

namespace Korvessa.Game;

/// <summary>A scene exit: the player's first touch moves it to the destination, in this scene or another; some exits are gated.</summary>
public sealed class Teleporter : Component
{
    /// <summary>Destination point, in the destination scene's world units.</summary>
    public Vector3 Posicao;

    /// <summary>Destination scene (when ThisScene is false).</summary>
    [SceneName] public string SceneName = "";

    /// <summary>The current scene's spawner object.</summary>
    public GameObject? Manager;

    /// <summary>The destination lies in the current scene.</summary>
    public bool ThisScene;

    /// <summary>The exit is gated by rank.</summary>
    public bool NeedRank;

    /// <summary>The rank the gate asks for.</summary>
    public string WithRank = "";

    /// <summary>The exit leads into the church catacombs and needs the document delivery.</summary>
    public bool CatacumbaIg;

    /// <summary>The exit needs Wendigo progress.</summary>
    public bool Wendigo;

    /// <summary>The Wendigo progress needed.</summary>
    public int Wendigos;
}
