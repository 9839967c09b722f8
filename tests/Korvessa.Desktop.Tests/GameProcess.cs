using System.Diagnostics;
using System.Text;

namespace Korvessa.Desktop.Tests;

/// <summary>Runs the built game (or a script that drives it) in a virtual X display.</summary>
internal static class GameProcess
{
    public const string ScreenSpec = "-screen 0 1280x720x24";

    /// <summary>The game's executable, built next to the tests.</summary>
    public static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "korvessa.exe" : "korvessa");

    /// <summary>
    /// Skips the test when a tool of the window tests is missing on a developer's machine; on CI (the
    /// CI variable is set) a missing tool fails it instead, so the window is never silently untested.
    /// </summary>
    public static void RequireTools(params string[] tools)
    {
        var missing = tools.Where(t => FindOnPath(t) is null).ToList();
        if (missing.Count == 0)
            return;
        var message = $"The window tests need {string.Join(", ", missing)} (apt-get install xvfb xauth xdotool imagemagick fonts-dejavu-core).";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            Assert.Fail(message + " CI is set, so this is a failure, not a skip.");
        Assert.Skip(message);
    }

    /// <summary>
    /// Runs <paramref name="program"/> with its arguments under xvfb-run and returns its exit code and output.
    /// Sound goes to OpenAL Soft's null device unless <paramref name="audioDriver"/> names another.
    /// </summary>
    public static async Task<(int ExitCode, string Output)> RunUnderXvfb(string program, IEnumerable<string> arguments, TimeSpan timeout, string audioDriver = "null")
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var a in (string[])["-a", "-s", ScreenSpec, program])
            start.ArgumentList.Add(a);
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = audioDriver;

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            await process.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync(CancellationToken.None);
            lock (output)
                return (-1, $"Timed out after {timeout.TotalSeconds} s.\n{output}");
        }
        process.WaitForExit(); // drains the output handlers
        lock (output)
            return (process.ExitCode, output.ToString());
    }

    private static string? FindOnPath(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, tool);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}

/// <summary>A fresh folder for one test's data directory, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "korvessa-window-" + Guid.NewGuid().ToString("N"));

    public string File(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file cleanup.
        }
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    /// <summary>Window tests run alone: each starts its own X server and a software-rendered game.</summary>
    public const string Name = "Window";
}
