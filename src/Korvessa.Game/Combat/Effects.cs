using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Pictures carried by short-lived fight objects.</summary>
public static class Effects
{
    /// <summary>
    /// Lets the children of <paramref name="carrier"/> that end on their own (a <see cref="DestroyOverTime"/>)
    /// stay where they are when the carrier is removed, so a strike's slash plays out after the blow.
    /// </summary>
    public static void Release(GameObject carrier)
    {
        for (var i = carrier.ChildCount - 1; i >= 0; i--)
        {
            var child = carrier.GetChild(i);
            if (child.GetComponent<DestroyOverTime>() is not null)
                child.Transform.SetParent(null);
        }
    }
}
