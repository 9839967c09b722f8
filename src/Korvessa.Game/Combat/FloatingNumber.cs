using System.Globalization;
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>A number rising from a character; numbers that bump into each other merge.</summary>
public sealed class FloatingNumber : Component
{
    /// <summary>Rising speed, world units per second.</summary>
    public float moveSpeed;

    /// <summary>The number shown.</summary>
    public int damageNumber;

    /// <summary>The text that shows the number.</summary>
    public Text? displayNumber;

    /// <summary>Height difference to the last number this one bumped into.</summary>
    public float T;

    protected override void Update()
    {
        if (displayNumber is not null)
            displayNumber.Value = damageNumber <= 0 ? "Block" : damageNumber.ToString(CultureInfo.InvariantCulture);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y + moveSpeed * Time.DeltaTime, p.Z);
    }

    protected override void OnTriggerEnter(GameObject other) => Merge(other);

    protected override void OnCollisionEnter(GameObject other) => Merge(other);

    /// <summary>A number level with or above another it bumps into absorbs it.</summary>
    private void Merge(GameObject other)
    {
        if (!other.CompareTag("FloatingNumber"))
            return;
        // Two numbers at one height would otherwise absorb each other and both vanish.
        if (GameObject.IsDestroyRequested || other.IsDestroyRequested)
            return;
        T = Transform.Position.Y - other.Transform.Position.Y;
        if (T < 0f)
            return;
        if (other.GetComponent<FloatingNumber>() is { } absorbed)
            damageNumber += absorbed.damageNumber;
        Destroy(other);
    }
}
