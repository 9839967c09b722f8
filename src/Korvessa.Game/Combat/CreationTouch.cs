using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Data of a harvestable object: what one tap on it creates.</summary>
public sealed class CreationTouch : Component
{
    /// <summary>How many copies one tap creates.</summary>
    public int Amount;

    /// <summary>Its name is the template that is harvested.</summary>
    public GameObject? Object;
}
