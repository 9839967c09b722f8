/*
 * Turns the argument list into one immutable record in a single pass from left to right. A flag
 * not given leaves its field null, or false for Help, and bad input throws ArgumentException.
 */
namespace Korvessa.SoundGen;

/// <summary>Command line: <c>[--out DIR] [--preview DIR] [--only NAME,...]</c>.</summary>
public sealed record Options(string? Out, string? Preview, IReadOnlySet<string>? Only, bool Help)
{
    public const string Usage = """
        Synthesises every sound of the game into 16-bit mono 44100 Hz WAV files.

        Usage: Korvessa.SoundGen [--out DIR] [--preview DIR] [--only NAME,...]
          --out DIR       write the WAV files here (default: src/Korvessa.Content/content/sounds,
                          found by walking up from the current directory)
          --preview DIR   also write a waveform + spectrogram PNG per sound and print level figures
          --only NAMES    generate only these sounds (comma-separated)
        """;

    public static Options Parse(IReadOnlyList<string> args)
    {
        string? output = null, preview = null;
        HashSet<string>? only = null;
        var help = false;
        for (var i = 0; i < args.Count; i++)
        {
            // Moves i on to the value, so the loop does not read it as a flag. If none follows, i
            // stays put and the message names the flag itself.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            switch (args[i])
            {
                case "--out": output = Value(); break;
                case "--preview": preview = Value(); break;
                // Names are compared by exact case, and a repeated flag replaces the earlier list.
                case "--only": only = Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet(StringComparer.Ordinal); break;
                // Parsing goes on after this, so a later unknown argument still throws.
                case "-h" or "--help": help = true; break;
                default: throw new ArgumentException($"Unknown argument \"{args[i]}\".");
            }
        }
        return new Options(output, preview, only, help);
    }
}
