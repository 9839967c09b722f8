using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>
/// Shows a prompt (the talk button) only while something of a tag stands within reach of the player, so
/// the screen is not cluttered with a button that would do nothing.
/// </summary>
public sealed class NearbyPrompt : Component
{
    public GameObject? Player;
    public GameObject? Prompt;
    public string Tag = "NPC";

    /// <summary>Planar reach, inclusive.</summary>
    public float Range = 5f;

    protected override void Update()
    {
        if (Prompt is null || !Player.Exists())
            return;
        var here = Player.Transform.Position2;
        var near = false;
        foreach (var o in World.ObjectsWithTag(Tag))
        {
            if ((o.Transform.Position2 - here).LengthSquared() <= Range * Range)
            {
                near = true;
                break;
            }
        }
        if (Prompt.ActiveSelf != near)
            Prompt.SetActive(near);
    }
}
