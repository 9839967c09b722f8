using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;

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

    private const string CentralName = "Central";
    private const float NeighbourRange = 5f;
    private const int MaxPasses = 50;

    protected override void Start()
    {
        var parent = GameObject.Parent;
        if (parent is null)
        {
            Nodes = [GameObject];
            return;
        }
        Nodes = new GameObject?[parent.ChildCount];
        for (var n = 0; n < parent.ChildCount; n++)
        {
            Nodes[n] = parent.GetChild(n);
            // Only a node that has the tracked object hands it on: the node authored with it may start
            // after the others, and an empty copy must not wipe it out.
            if (Target is not null && Nodes[n]!.GetComponent<Colideoff>() is { } node)
                node.Target = Target;
        }
    }

    protected override void OnTriggerEnter(GameObject other) => Reached(other);

    protected override void OnTriggerStay(GameObject other) => Reached(other);

    protected override void Update()
    {
        if (GameObject.Name == CentralName)
            SetShown(GameObject, true);
        timer += Time.DeltaTime;
        ScanOne();
        if (timer < 1f)
            return;
        timer = 0f;
        Colide = false;
        while (interact < MaxPasses && TargetShown() && Pass())
        {
        }
        interact = 0;
    }

    /// <summary>The tracked object stands on this node: it goes dark (the centre stays lit).</summary>
    private void Reached(GameObject other)
    {
        if (!Target.Exists() || other != Target)
            return;
        Colide = true;
        timer = 0f;
        if (GameObject.Name != CentralName)
            SetShown(GameObject, false);
    }

    /// <summary>Looks at one node per frame; near ones (0 < d < 5) become neighbours. A full round starts over.</summary>
    private void ScanOne()
    {
        var childCount = GameObject.Parent?.ChildCount ?? Nodes.Length;
        if (i < childCount && i < Nodes.Length)
        {
            var node = Nodes[i];
            if (node.Exists())
            {
                Dis = CombatMath.Planar(node, GameObject);
                if (Dis > 0f && Dis < NeighbourRange && P < Next.Length)
                {
                    Next[P] = node;
                    if (Target is not null && node.GetComponent<Colideoff>() is { } other)
                        other.Target = Target;
                    P += 1;
                }
            }
            i += 1;
            return;
        }
        i = 0;
        P = 0;
    }

    /// <summary>One lighting pass; false when it must be the last one.</summary>
    private bool Pass()
    {
        var last = false;
        distanceBE = CombatMath.Planar(GameObject, Target!);
        var toTarget = Target!.Transform.Position - Transform.Position;
        Vetor = toTarget == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(toTarget);
        X = Reduce(Vetor.X);
        Y = Reduce(Vetor.Y);
        foreach (var n in Next)
        {
            if (!n.Exists() || n.GetComponent<Colideoff>() is not { } neighbour)
                continue;
            var toN = n.Transform.Position - Transform.Position;
            var unit = toN == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(toN);
            if (Reduce(unit.X) == X && Reduce(unit.Y) == Y && !neighbour.Colide)
                SetShown(n, true);
            if (!neighbour.Colide)
                continue;
            while (SubInteract < P && IsColliding(Ramdo))
            {
                Ramdo = Random.Range(0, P + 1);
                SubInteract++;
            }
            SubInteract = 0;
            if (P <= 0)
                last = true;
            else if (Ramdo >= 0 && Ramdo < Next.Length && Next[Ramdo].Exists())
                SetShown(Next[Ramdo]!, true);
        }
        interact += 1;
        return !last;
    }

    private bool IsColliding(int index) =>
        index >= 0 && index < Next.Length && Next[index].Exists() && Next[index]!.GetComponent<Colideoff>() is { Colide: true };

    private bool TargetShown() =>
        Target.Exists() && Target.ActiveInHierarchy && Target.GetComponent<SpriteRenderer>() is { Enabled: true };

    /// <summary>A direction component reduced to −2, 0 or 2.</summary>
    private static float Reduce(float v) => v >= 0.5f ? 2f : v <= -0.5f ? -2f : 0f;

    private static void SetShown(GameObject node, bool shown)
    {
        if (node.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Enabled = shown;
    }
}
