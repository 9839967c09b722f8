// Crash-test helper: writes generation after generation of a profile into the store in the given
// folder, flushing after each, until it is killed. Prints "ready" once it has warmed up and loaded
// the store, and "flushed <g>" after each completed flush. Exits when its standard input closes,
// so it never outlives the test that started it.
using Korvessa.Engine.Prefs;
using Korvessa.PrefStoreWriter;
using Serilog;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Korvessa.PrefStoreWriter <data-dir>");
    return 2;
}

WarmUp();

// No log output: the test loads the store itself after every kill and checks the log there.
var store = new FilePrefStore(args[0], new LoggerConfiguration().CreateLogger());
var watchdog = new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(3);
}) { IsBackground = true };
watchdog.Start();

var generation = store.GetInt(GenerationContent.GenerationKey);
Console.WriteLine("ready");
while (true)
{
    generation++;
    GenerationContent.Write(store, generation);
    store.Flush();
    Console.WriteLine($"flushed {generation}");
}

// One throwaway flush first, so the kills land on steady writing, not on start-up compilation.
static void WarmUp()
{
    var scratch = Path.Combine(Path.GetTempPath(), "korvessa-writer-warmup-" + Guid.NewGuid().ToString("N"));
    try
    {
        var store = new FilePrefStore(scratch, new LoggerConfiguration().CreateLogger());
        for (var generation = 1; generation <= 3; generation++)
        {
            GenerationContent.Write(store, generation);
            store.Flush();
        }
        _ = new FilePrefStore(scratch, new LoggerConfiguration().CreateLogger());
    }
    finally
    {
        Directory.Delete(scratch, recursive: true);
    }
}
