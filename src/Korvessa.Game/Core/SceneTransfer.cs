using System.Numerics;
using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>
/// Every change of scene follows one order: move the player to the destination point, save the profile
/// (which stores that point), write the destination under "SceneName", load the scene. The spawner there
/// creates a fresh player whose activation loads the profile and so stands at the stored point.
/// </summary>
public static class SceneTransfer
{
    public static void Go(GameObject player, Vector3 destination, string scene)
    {
        var world = player.World ?? throw new InvalidOperationException($"'{player.Name}' is not in a world.");
        player.Transform.Position = destination;
        player.GetComponent<StatusEDados>()?.Save();
        world.Prefs.SetString(ProfileKeys.SceneName, scene);
        // Flushed again so a crash before the load cannot leave the new position paired with the old scene.
        world.Prefs.Flush();
        world.LoadScene(scene);
    }
}
