using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>A creature ability: regenerates while its victim keeps away and arms a stunning blow every 6 s.</summary>
public sealed class MasterStun : Component
{
    /// <summary>Seconds towards the next stun arming.</summary>
    public float timer;

    /// <summary>Seconds towards the next regeneration step.</summary>
    public float tempooo;
}
