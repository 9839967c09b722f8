using System.Diagnostics;

namespace Korvessa.Engine.Tests.Prefs;

/// <summary>
/// One run of Korvessa.PrefStoreWriter (built next to the tests): started on a folder, watched
/// through its output, and killed without warning.
/// </summary>
public sealed class WriterProcess : IDisposable
{
    private const string Name = "Korvessa.PrefStoreWriter";

    private readonly Process _process;
    private readonly TaskCompletionSource _ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _lastFlushed;

    private WriterProcess(string directory)
    {
        var appHost = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? Name + ".exe" : Name);
        var start = File.Exists(appHost)
            ? new ProcessStartInfo(appHost)
            : new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(AppContext.BaseDirectory, Name + ".dll") } };
        start.ArgumentList.Add(directory);
        // The writer stops by itself when its input closes, so it cannot outlive a crashed test run.
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;

        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, line) => OnLine(line.Data);
        _process.Start();
        _process.BeginOutputReadLine();
    }

    /// <summary>The highest generation the writer said it had flushed completely.</summary>
    public int LastFlushed => Volatile.Read(ref _lastFlushed);

    public static WriterProcess StartAndWaitUntilReady(string directory, TimeSpan timeout)
    {
        var writer = new WriterProcess(directory);
        if (!writer._ready.Task.Wait(timeout))
        {
            writer.Dispose();
            throw new TimeoutException($"{Name} did not report ready within {timeout}");
        }
        return writer;
    }

    /// <summary>Kills the process at once (SIGKILL on Unix) and waits until it and its output are gone.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    private void OnLine(string? line)
    {
        if (line is null)
            return;
        if (line == "ready")
            _ready.TrySetResult();
        else if (line.StartsWith("flushed ", StringComparison.Ordinal))
            Volatile.Write(ref _lastFlushed, int.Parse(line["flushed ".Length..], System.Globalization.CultureInfo.InvariantCulture));
    }
}
