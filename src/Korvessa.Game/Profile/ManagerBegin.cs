using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The spawner of a world scene: creates the player when the scene starts and hides the cover camera 2 s later.</summary>
public sealed class ManagerBegin : Component
{
    /// <summary>Seconds of game time the cover camera stays up.</summary>
    public const float CoverSeconds = 2f;

    /// <summary>The player template; one copy is made per scene start.</summary>
    public GameObject? Player;

    /// <summary>Cover camera object, active when the scene starts and hidden 2 s later.</summary>
    public GameObject? Camera;

    /// <summary>Seconds since the scene started (or since a teleporter last reset it).</summary>
    public float timer;

    /// <summary>Darkness style of the scene: 0 never dark, 1 by the device clock, 2 always dark.</summary>
    public int DarkZeronuncaUmdianoiteDoisSempre;

    /// <summary>Hour of the device clock (0..23) read when the scene starts.</summary>
    public int hora;

    /// <summary>Set when the style is 1 and the hour is 6..17.</summary>
    public bool Day;

    protected override void Start()
    {
        hora = World.Clock.Hour;
        if (DarkZeronuncaUmdianoiteDoisSempre == 1 && hora >= 6 && hora <= 17)
            Day = true;
        if (Player is null)
            return;
        var copy = Instantiate(Player, Transform.Position, Transform.Rotation);
        copy.Name = Player.Name;
        var stats = copy.GetComponent<PlayerStats>();
        if (stats is not null)
            stats.Estilo = DarkZeronuncaUmdianoiteDoisSempre;
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer >= CoverSeconds)
            Camera?.SetActive(false);
    }
}
