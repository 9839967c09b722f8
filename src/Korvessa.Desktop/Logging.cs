/*
 * Builds the Serilog logger that Program.Run owns and disposes: Information and above go to the
 * console and the file, with Error and Fatal on standard error. At 10 MiB the log moves on to a
 * new file, and the newest five are kept.
 */
using Serilog;

namespace Korvessa.Desktop;

/// <summary>The game's log: the console and a file in the data directory.</summary>
internal static class Logging
{
    public const string FolderName = "logs";
    public const string FileName = "korvessa.log";

    public static Serilog.Core.Logger Create(string dataDirectory)
    {
        const string template = "{Timestamp:HH:mm:ss.fff} [{Level:u3}] {Message:lj}{NewLine}{Exception}";
        return new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.Console(outputTemplate: template, standardErrorFromLevel: Serilog.Events.LogEventLevel.Error)
            .WriteTo.File(Path.Combine(dataDirectory, FolderName, FileName), outputTemplate: template,
                fileSizeLimitBytes: 10 * 1024 * 1024, rollOnFileSizeLimit: true, retainedFileCountLimit: 5)
            .CreateLogger();
    }
}
