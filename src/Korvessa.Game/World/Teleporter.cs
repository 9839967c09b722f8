using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Content;

namespace Korvessa.Game;

/// <summary>A scene exit: the player's first touch moves it to the destination, in this scene or another; some exits are gated.</summary>
public sealed class Teleporter : Component
{
    public const string CatacombRefusalPt = "Você precisa pegar chave com o Rei";
    public const string CatacombRefusalEn = "You need to take the Key with the King";
    public const string WendigoRefusalPt = "Você não consegue ir";
    public const string WendigoRefusalEn = "You can not go";

    /// <summary>The stored delivery that opens the catacombs; read as last saved, not from the live quest flag.</summary>
    public const string DocumentKey = "QuestEscoltaMichel";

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

    protected override void OnCollisionEnter(GameObject other) => Touched(other);

    // An exit authored as a trigger behaves the same.
    protected override void OnTriggerEnter(GameObject other) => Touched(other);

    /// <summary>A body first touched the exit.</summary>
    public void Touched(GameObject player)
    {
        if (!player.CompareTag("Player"))
            return;
        if (NeedRank)
        {
            var gate = RankGate.For(WithRank);
            if (gate is null)
                return;
            if (gate.Refuses(player.GetComponent<PlayerStats>()?.Rank ?? ""))
            {
                Refuse(player, gate.Portuguese, gate.English);
                return;
            }
            Travel(player);
            return;
        }
        if (!ThisScene && CatacumbaIg && Prefs.GetInt(DocumentKey) != 1)
        {
            Refuse(player, CatacombRefusalPt, CatacombRefusalEn);
            return;
        }
        if (ThisScene && Wendigo && (player.GetComponent<Quests>()?.Wendigos ?? 0) < Wendigos)
        {
            Refuse(player, WendigoRefusalPt, WendigoRefusalEn);
            return;
        }
        Travel(player);
    }

    private void Travel(GameObject player)
    {
        if (ThisScene)
        {
            player.Transform.Position = Posicao;
            return;
        }
        if (Manager?.GetComponent<ManagerBegin>() is { } spawner)
        {
            spawner.timer = 0f;
            spawner.Camera?.SetActive(true);
        }
        World.Audio.Play("DoorSound");
        SceneTransfer.Go(player, Posicao, SceneName);
    }

    private void Refuse(GameObject player, string portuguese, string english)
    {
        if (player.GetComponent<Quests>()?.DefinitionText is { } line)
            line.Value = Language.Pick(Prefs, portuguese, english);
    }
}
