/*
 * Plays sounds through MonoGameAudio on OpenAL Soft's null device, so no sound card is needed. The
 * test writes a generated WAV to the temporary folder, maps one name to it and plays known and
 * unknown names. Journal collects the rendered log messages, which is how the test sees what was
 * reported.
 */
using System.Runtime.InteropServices;
using Korvessa.Desktop.Audio;
using Serilog.Core;
using Serilog.Events;

namespace Korvessa.Desktop.Tests;

public sealed class AudioTests
{
    [Fact]
    public void Sounds_load_from_their_WAV_once_and_an_unknown_name_is_reported_once()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "OpenAL Soft's null device is chosen through the Linux environment.");
        // OpenAL reads the native environment when it first opens a device; the managed one is not enough.
        SetEnv("ALSOFT_DRIVERS", "null", 1);
        var wav = Path.Combine(Path.GetTempPath(), $"korvessa-beep-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(wav, Beep());
        var events = new Journal();
        using var log = new Serilog.LoggerConfiguration().WriteTo.Sink(events).CreateLogger();
        try
        {
            // Declared inside the try, so the audio is disposed before the finally block deletes
            // the WAV.
            using var audio = MonoGameAudio.Open(new Dictionary<string, string> { ["Beep"] = wav }, log);
            Assert.False(audio.Silent, string.Join("\n", events.Messages));

            audio.Play("Beep");
            audio.Play("Beep", volume: 3f, pitch: -5f); // out of range: clamped, not thrown
            audio.Play("Nothing");
            audio.Play("Nothing");

            Assert.False(audio.Silent);
            // The whole list is compared: two unknown plays leave one message, and the clamped
            // call leaves none.
            Assert.Equal(["No sound named \"Nothing\""], events.Messages);
        }
        finally
        {
            File.Delete(wav);
        }
    }

    /// <summary>A tenth of a second of a 440 Hz tone, 16-bit PCM mono at 44100 Hz, as the game's sounds are.</summary>
    private static byte[] Beep()
    {
        const int rate = 44100;
        // 44100 / 10 gives 4410 samples, which at two bytes each make 8820 bytes of data.
        var samples = rate / 10;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size counts what follows this field: 36 header bytes plus the data, here 8856.
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        // Bytes per second: one channel of two-byte samples, so 88200.
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++)
            w.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 8000));
        w.Flush();
        return stream.ToArray();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    private sealed class Journal : ILogEventSink
    {
        public List<string> Messages { get; } = [];

        public void Emit(LogEvent logEvent) => Messages.Add(logEvent.RenderMessage());
    }
}
