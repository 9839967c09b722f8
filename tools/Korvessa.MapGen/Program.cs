/*
 * Reads the command line, finds the content folder, then writes each generated map as text and, if
 * asked, as a picture. The exit code is 0 on success or help, and 1 for an unknown argument or a
 * missing content folder.
 */
using Korvessa.Content;
using Korvessa.MapGen;
using Korvessa.MapGen.Output;

// Usage: dotnet run --project tools/Korvessa.MapGen [-- --only main,Floresta] [--out DIR] [--preview DIR]
string? outDir = null, preview = null;
var shrink = 4;
List<string>? only = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // Each guard requires a following value, and ++i consumes it. A flag given last without a
        // value falls through to the default case and is reported as unknown.
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--preview" when i + 1 < args.Length: preview = args[++i]; break;
        case "--preview-shrink" when i + 1 < args.Length: shrink = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
        case "--only" when i + 1 < args.Length: only = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList(); break;
        case "--help" or "-h":
            Console.WriteLine("Korvessa.MapGen: writes the scenes' maps (content/maps/*.tmj) from the descriptions in tools/Korvessa.MapGen/scenes.");
            Console.WriteLine("  --only A,B     just these scenes");
            Console.WriteLine("  --out DIR      write the maps there instead of content/maps");
            Console.WriteLine("  --preview DIR  also draw each map, objects included, as a PNG (a quarter of full size)");
            Console.WriteLine("  --preview-shrink N  draw the preview at 1/N of full size (1: every pixel)");
            return 0;
        default:
            Console.Error.WriteLine($"Unknown argument {args[i]}; see --help.");
            return 1;
    }
}

// Needed even with --out, because the generator and the preview are both given this folder as
// their source.
var content = ContentDirectory.FindSource(Environment.CurrentDirectory);
if (content is null)
{
    Console.Error.WriteLine("No src/Korvessa.Content/content above the current directory.");
    return 1;
}
var folder = outDir is null ? Path.Combine(content, "maps") : Path.GetFullPath(outDir);
Directory.CreateDirectory(folder);
foreach (var map in MapGenerator.Generate(content, only))
{
    File.WriteAllText(Path.Combine(folder, map.FileName), map.Text);
    Console.WriteLine($"{map.FileName}: {map.Text.Length / 1024} KiB");
    foreach (var line in map.Skipped)
        Console.WriteLine("  " + line);
    // The preview is drawn from the model in memory, not from the file just written, so it also
    // works when the maps go elsewhere.
    if (preview is not null)
    {
        Directory.CreateDirectory(preview);
        MapPreview.Save(content, map.Model, Path.Combine(preview, map.Scene + ".png"), shrink);
    }
}
return 0;
