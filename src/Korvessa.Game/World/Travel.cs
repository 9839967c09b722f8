using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Content;

namespace Korvessa.Game;

/// <summary>A fast-travel destination button: no gates, and the spawner's cover is left alone.</summary>
public sealed class Travel : Component
{
    /// <summary>The player object.</summary>
    public GameObject? Player;

    /// <summary>Destination point.</summary>
    public Vector3 Posicao;

    /// <summary>Destination scene.</summary>
    [SceneName] public string SceneName = "";

    /// <summary>The destination lies in the current scene.</summary>
    public bool ThisScene;

    public void FreeTravel()
    {
        if (Player is null)
            return;
        if (ThisScene)
        {
            Player.Transform.Position = Posicao;
            return;
        }
        SceneTransfer.Go(Player, Posicao, SceneName);
    }
}
