using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A node of a lighting network: nodes light up towards the tracked object.</summary>
/// <remarks>Declared fields nothing depends on are left out: Path, eisso, Number.</remarks>
public sealed class Colideoff : Component
{
    /// <summary>The tracked object is inside this node's trigger.</summary>
    public bool Colide;

    /// <summary>Seconds since the last lighting pass or since the tracked object was last inside.</summary>
    public float timer;

    /// <summary>The tracked object; authored on one node and copied to the others.</summary>
    public GameObject? Target;

    /// <summary>Distance to Target at the latest lighting pass.</summary>
    public float distanceBE;

    /// <summary>Direction to Target on x, reduced to −2, 0 or 2.</summary>
    public float X;

    /// <summary>Direction to Target on y, reduced to −2, 0 or 2.</summary>
    public float Y;

    /// <summary>Unit vector to Target at the latest lighting pass.</summary>
    public Vector3 Vetor;

    /// <summary>The neighbour nodes found so far (authored capacity).</summary>
    public GameObject?[] Next = [];

    /// <summary>All children of the parent, in child order; built on activation.</summary>
    public GameObject?[] Nodes = [];

    /// <summary>Distance to the node examined last by the neighbour scan.</summary>
    public float Dis;

    /// <summary>Position of the neighbour scan in Nodes.</summary>
    public int i;

    /// <summary>Number of neighbours in Next.</summary>
    public int P;

    /// <summary>Lighting passes run in the current second.</summary>
    public int interact;

    /// <summary>Index of the neighbour picked at random.</summary>
    public int Ramdo;

    /// <summary>Random picks made for the current neighbour.</summary>
    public int SubInteract;
}
