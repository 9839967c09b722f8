using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Korvessa.Game.Tests;

/// <summary>A Serilog logger whose events stay in a list for the test to inspect.</summary>
public sealed class LogCollector : ILogEventSink
{
    private readonly List<LogEvent> _events = [];

    public LogCollector() =>
        Logger = new LoggerConfiguration().MinimumLevel.Verbose().WriteTo.Sink(this).CreateLogger();

    public ILogger Logger { get; }

    public IReadOnlyList<LogEvent> Events => _events;

    public IEnumerable<string> Warnings =>
        _events.Where(e => e.Level >= LogEventLevel.Warning).Select(e => e.RenderMessage());

    public void Emit(LogEvent logEvent) => _events.Add(logEvent);
}
