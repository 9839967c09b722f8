/*
 * Renders the embedded sound recipes to WAV files, returning 0, or 1 after printing a message when
 * the options, the output folder, a recipe or a requested name is rejected. Those checks come
 * before any directory is created or file written, so a rejected run leaves the output folder as
 * it was. With Preview set, the samples of each sound also become a picture and a set of
 * measurements, which the last part gathers into sheets, a console table and levels.txt.
 */
using Korvessa.SoundGen;
using Korvessa.SoundGen.Analysis;
using Korvessa.SoundGen.Output;
using Korvessa.SoundGen.Synthesis;
using Spectre.Console;

Options options;
try
{
    options = Options.Parse(args);
}
catch (ArgumentException e)
{
    AnsiConsole.MarkupLineInterpolated($"[red]{e.Message}[/]");
    Console.WriteLine(Options.Usage);
    return 1;
}
if (options.Help)
{
    Console.WriteLine(Options.Usage);
    return 0;
}

var folder = OutputFolder.Resolve(options.Out, Environment.CurrentDirectory);
if (folder is null)
{
    AnsiConsole.MarkupLine("[red]No src/Korvessa.Content/content above the current directory; pass --out DIR.[/]");
    return 1;
}

IReadOnlyList<SoundRecipe> recipes;
// Validation covers the whole book before Only narrows it, so one bad recipe stops even a run that
// would not render it.
try
{
    recipes = RecipeBook.LoadAll();
    foreach (var recipe in recipes)
        RecipeValidator.Validate(recipe);
}
catch (InvalidDataException e)
{
    AnsiConsole.MarkupLineInterpolated($"[red]{e.Message}[/]");
    return 1;
}
if (options.Only is not null)
{
    var unknown = options.Only.Except(recipes.Select(r => r.Name)).ToList();
    if (unknown.Count > 0)
    {
        AnsiConsole.MarkupLineInterpolated($"[red]No such sound: {string.Join(", ", unknown)}[/]");
        return 1;
    }
    recipes = recipes.Where(r => options.Only.Contains(r.Name)).ToList();
}

Directory.CreateDirectory(folder);
if (options.Preview is not null)
    Directory.CreateDirectory(options.Preview);

var stats = new List<SoundStats>();
var pictures = new List<byte[]>();
AnsiConsole.Progress()
    .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new SpinnerColumn())
    .Start(context =>
    {
        var task = context.AddTask("Sounds", maxValue: recipes.Count);
        foreach (var recipe in recipes)
        {
            task.Description = recipe.Name;
            var pcm = SoundGenerator.Write(recipe, folder);
            if (options.Preview is not null)
            {
                var picture = PreviewImage.Draw(pcm);
                PreviewImage.Save(picture, Path.Combine(options.Preview, recipe.Name + ".png"));
                pictures.Add(picture);
                stats.Add(SoundStats.Measure(recipe.Name, pcm));
            }
            task.Increment(1);
        }
        task.Description = "Sounds";
    });

AnsiConsole.MarkupLineInterpolated($"[green]{recipes.Count} sounds[/] written to {folder}");
// The book is loaded again because recipes may have been narrowed by Only; checking against the
// short list would report the file of every skipped sound as a stray.
foreach (var stray in SoundGenerator.StrayFiles(folder, RecipeBook.LoadAll()))
    AnsiConsole.MarkupLineInterpolated($"[yellow]No recipe makes {stray}; delete it if it is stale.[/]");

// Stats fill only when Preview is set, so a non-zero count also proves Preview is not null, which
// the ! operators below rely on.
if (stats.Count > 0)
{
    const int perSheet = 4;
    // Ten pictures give i = 0, 4 and 8, hence sheet-01 to sheet-03, the last with two pictures.
    for (var i = 0; i < pictures.Count; i += perSheet)
        PreviewImage.SaveSheet(pictures.Skip(i).Take(perSheet).ToList(), Path.Combine(options.Preview!, $"sheet-{i / perSheet + 1:00}.png"));
    var report = new System.Text.StringBuilder();
    report.AppendLine($"{"Sound",-18} {"Seconds",7} {"Peak",6} {"Loud",6} {"RMS",6} {"DC",9} {"Start",6} {"End",6} {"Centroid",8}  Closest");
    var table = new Table().AddColumns("Sound", "Seconds", "Peak dBFS", "Loudness", "RMS", "DC", "Edges", "Centroid Hz", "Closest (distance)");
    foreach (var s in stats)
    {
        // A sound measured alone has no neighbour: MinBy then returns null, and the report shows
        // no name and distance 0.
        var closest = stats.Where(o => o != s).MinBy(s.DistanceTo);
        report.AppendLine($"{s.Name,-18} {s.Seconds,7:0.000} {s.PeakDb,6:0.0} {s.LoudnessDb,6:0.0} {s.RmsDb,6:0.0} {s.DcOffset,9:0.00000} {s.EdgeStart,6:0.000} {s.EdgeEnd,6:0.000} {s.CentroidHz,8:0}  {closest?.Name} ({(closest is null ? 0 : s.DistanceTo(closest)):0.0})");
        table.AddRow(
            s.Name,
            $"{s.Seconds:0.000}",
            $"{s.PeakDb:0.0}",
            $"{s.LoudnessDb:0.0}",
            $"{s.RmsDb:0.0}",
            $"{s.DcOffset:0.00000}",
            $"{s.EdgeStart:0.000}/{s.EdgeEnd:0.000}",
            $"{s.CentroidHz:0}",
            closest is null ? "" : $"{closest.Name} ({s.DistanceTo(closest):0.0})");
    }
    AnsiConsole.Write(table);
    File.WriteAllText(Path.Combine(options.Preview!, "levels.txt"), report.ToString());
    AnsiConsole.MarkupLineInterpolated($"Previews in {Path.GetFullPath(options.Preview!)}");
}
return 0;
