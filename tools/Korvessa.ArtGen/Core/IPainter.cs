namespace Korvessa.ArtGen.Core;

/// <summary>
/// One family of art (tiles, props, creatures...). A new painter is a new class: the generator finds every
/// painter in this assembly and runs them in order of <see cref="Name"/>.
/// </summary>
public interface IPainter
{
    /// <summary>Short, unique, stable name; also the progress label.</summary>
    string Name { get; }

    void Paint(ArtBook book);
}
