using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>
/// Keeps its object only for a character that has never been saved: the starter kit by the spawn point
/// is there on the first visit, and does not come back with every later load of the scene.
/// </summary>
public sealed class NewCharacterOnly : Component
{
    // Runs before the spawned player's activation, which makes the first save.
    protected override void Start()
    {
        if (Prefs.GetString(ProfileKeys.Saved) == "true")
            Destroy(GameObject);
    }
}
