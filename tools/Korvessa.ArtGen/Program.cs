/*
 * Runs the art generator from the command line: it reads the options, settles the output folders,
 * then paints, packs and writes the art, with contact sheets on request. The option and folder
 * checks come before any painting, so a bad call ends with code 1 and no files written. The
 * painted book is built into one GeneratedArt, which both the writer and the contact sheets use.
 */
using System.Diagnostics;
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Output;
using Korvessa.ArtGen.Sheets;
using Spectre.Console;

// Paints all of Korvessa's art and writes it into the content folder (or --out DIR).
// --sheets also writes the contact sheets and mock scenes into docs/art.
string? outDir = null;
string? sheetsDir = null;
string[]? only = null;
int zoom = 1;
bool sheets = false;
// An option with a value moves i past it. If the value is missing, or --zoom gets something below
// 1, the guard fails and the option falls through to the unknown-option error.
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--sheets": sheets = true; break;
        case "--sheets-dir" when i + 1 < args.Length: sheets = true; sheetsDir = args[++i]; break;
        case "--zoom" when i + 1 < args.Length && int.TryParse(args[i + 1], out var z) && z >= 1: zoom = z; i++; break;
        case "--only" when i + 1 < args.Length: only = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries); break;
        case "-h" or "--help":
            Console.WriteLine("Korvessa.ArtGen [--out DIR] [--sheets]");
            Console.WriteLine("  --out DIR   write the art here instead of src/Korvessa.Content/content/art");
            Console.WriteLine("  --sheets    also write contact sheets and mock scenes to docs/art");
            Console.WriteLine("  --sheets-dir DIR  write the contact sheets here instead (implies --sheets)");
            Console.WriteLine("  --zoom N    enlarge the contact sheets N times and wrap long rows");
            Console.WriteLine("  --only A,B  run only these painters (needs --out, for quick looks while drawing)");
            return 0;
        default:
            Console.Error.WriteLine($"Unknown option '{args[i]}' (try --help).");
            return 1;
    }
}

var root = ArtFolders.FindRepoRoot(Directory.GetCurrentDirectory());
// An explicit --out wins; the checkout's art folder is only the default.
outDir ??= root is null ? null : ArtFolders.ArtIn(root);
if (outDir is null)
{
    Console.Error.WriteLine("No src/Korvessa.Content/content above the current folder; pass --out DIR.");
    return 1;
}
// Looks at the raw arguments because outDir has its default by now and no longer shows whether
// --out was given.
if (only is not null && !args.Contains("--out"))
{
    Console.Error.WriteLine("--only paints part of the art: give --out DIR so the content folder stays whole.");
    return 1;
}
// A checkout is needed only when no sheet folder was named. This check is what lets root! hold
// further down.
if (sheets && sheetsDir is null && root is null)
{
    Console.Error.WriteLine("--sheets needs a checkout (docs/art is found next to src/).");
    return 1;
}

var clock = Stopwatch.StartNew();
// The selected painters run in the catalogue's order, whatever order --only lists them in.
var painters = PainterCatalog.All().Where(p => only is null || only.Contains(p.Name)).ToList();
GeneratedArt? art = null;
// Start returns only once the callback has finished, so art is set when the summary reads it.
AnsiConsole.Progress()
    .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn())
    .Start(ctx =>
    {
        var paint = ctx.AddTask("painting", maxValue: painters.Count);
        // Names are escaped because Description is parsed as markup, where a square bracket would
        // start a tag.
        var book = Generator.Paint(painters,
            started: name => paint.Description = $"painting [green]{Markup.Escape(name)}[/]",
            finished: _ => paint.Increment(1));
        paint.Description = "painted";
        var pack = ctx.AddTask("packing", maxValue: 1);
        art = Generator.Build(book, step => pack.Description = Markup.Escape(step));
        pack.Description = "packed";
        pack.Increment(1);
        // With sheets the task counts two steps, so the bar stands at half once the art itself is
        // written.
        var write = ctx.AddTask("writing", maxValue: sheets ? 2 : 1);
        // The art goes out first, so a failure while drawing sheets comes after the art files have
        // been written.
        Generator.Write(art, outDir);
        write.Increment(1);
        if (sheets)
        {
            write.Description = "contact sheets";
            ContactSheets.WriteAll(art, sheetsDir ?? ArtFolders.SheetsIn(root!), zoom);
            write.Increment(1);
        }
        write.Description = "written";
    });

var sprites = art!.Book.Sprites.Count;
AnsiConsole.MarkupLine($"[bold]{sprites}[/] sprites, [bold]{art.Book.Sets.Count()}[/] animation sets, " +
                       $"[bold]{art.Book.Tilesets.Count}[/] tilesets → {Markup.Escape(outDir)} in {clock.Elapsed.TotalSeconds:0.0} s");
foreach (var page in art.Pages)
    AnsiConsole.MarkupLine($"  {Markup.Escape(page.Name)}.png {page.Image.Width}×{page.Image.Height}");
return 0;
