using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The pressure plate of an arrow trap: the first touch switches the trap on.</summary>
public sealed class BotãoFlechas : Component
{
    /// <summary>Seconds the plate has been inert.</summary>
    public float timer;

    /// <summary>The plate is inert.</summary>
    public bool Active;

    /// <summary>The trap object the plate switches on.</summary>
    public GameObject? Places;

    protected override void Update()
    {
        if (!Active)
            return;
        timer += Time.DeltaTime;
        if (timer >= 10f)
        {
            timer = 0f;
            Active = false;
        }
    }

    protected override void OnCollisionEnter(GameObject other) => Pressed();

    protected override void OnTriggerEnter(GameObject other) => Pressed();

    private void Pressed()
    {
        if (!Active)
            Places?.SetActive(true);
    }
}
