namespace Korvessa.SoundGen.Synthesis;

/// <summary>A named sound: layers mixed, cleaned, faded and brought to a common loudness.</summary>
public sealed record SoundRecipe
{
    public required string Name { get; init; }
    /// <summary>What the game uses the sound for (goes into the docs table).</summary>
    public required string Purpose { get; init; }
    public required IReadOnlyList<LayerRecipe> Layers { get; init; }

    /// <summary>Target of the loudest 50 ms, in dBFS; the peak limit may keep a sound below it.</summary>
    public double Loudness { get; init; } = SoundLevels.DefaultLoudness;

    /// <summary>A loop is exactly <see cref="Length"/> long and continues seamlessly from its end to its start.</summary>
    public bool Loop { get; init; }
    /// <summary>Length in seconds; 0 means "until the last layer ends".</summary>
    public double Length { get; init; }
    /// <summary>For loops: how much of the overrun past the end is blended into the start.</summary>
    public double Crossfade { get; init; } = 0.5;

    public double FadeIn { get; init; } = 0.002;
    public double FadeOut { get; init; } = 0.01;
}
