using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Korvessa.Engine.Tests.Prefs;

/// <summary>A Serilog logger whose events stay in a list for the test to inspect.</summary>
public sealed class LogCollector : ILogEventSink
{
    private readonly List<LogEvent> _events = [];

    public LogCollector()
    {
        Logger = new LoggerConfiguration().MinimumLevel.Verbose().WriteTo.Sink(this).CreateLogger();
    }

    public ILogger Logger { get; }

    public IReadOnlyList<LogEvent> Events => _events;

    public LogEventLevel[] Levels => _events.Select(e => e.Level).ToArray();

    public void Emit(LogEvent logEvent) => _events.Add(logEvent);
}
