using Korvessa.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Korvessa.Desktop.Audio;

/// <summary>
/// Plays the game's WAV sounds through MonoGame, loading each the first time it is played. Without a
/// working audio device it stays silent after one log line.
/// </summary>
internal sealed class MonoGameAudio : IAudio, IDisposable
{
    private readonly IReadOnlyDictionary<string, string> _files;
    private readonly Serilog.ILogger _log;
    private readonly Dictionary<string, SoundEffect?> _loaded = new(StringComparer.Ordinal);
    private bool _silent;

    private MonoGameAudio(IReadOnlyDictionary<string, string> files, Serilog.ILogger log, bool silent)
    {
        _files = files;
        _log = log;
        _silent = silent;
    }

    public float MasterVolume { get; set; } = 1f;

    /// <summary>True when no device could be opened (or it failed later) and sounds are skipped.</summary>
    public bool Silent => _silent;

    /// <summary>Opens the audio device, or returns a silent player when there is none.</summary>
    public static MonoGameAudio Open(IReadOnlyDictionary<string, string> files, Serilog.ILogger log)
    {
        try
        {
            // Creating a sound is what opens the device; a short silence is enough to find out.
            using var probe = new SoundEffect(new byte[882], 44100, AudioChannels.Mono);
            return new MonoGameAudio(files, log, silent: false);
        }
        catch (Exception e)
        {
            log.Warning("No audio device ({Reason}); the game runs silent", e.GetBaseException().Message);
            return new MonoGameAudio(files, log, silent: true);
        }
    }

    public void Play(string sound, float volume = 1f, float pitch = 0f)
    {
        if (_silent)
            return;
        if (!_loaded.TryGetValue(sound, out var effect))
        {
            effect = Load(sound);
            _loaded[sound] = effect;
        }
        if (effect is null)
            return;
        try
        {
            effect.Play(Math.Clamp(volume * MasterVolume, 0f, 1f), Math.Clamp(pitch, -1f, 1f), 0f);
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is dropped.
        }
        catch (Exception e)
        {
            _silent = true;
            _log.Warning("The audio device failed ({Reason}); the game runs silent", e.Message);
        }
    }

    private SoundEffect? Load(string sound)
    {
        if (!_files.TryGetValue(sound, out var path))
        {
            _log.Warning("No sound named {Sound}", sound);
            return null;
        }
        try
        {
            return SoundEffect.FromFile(path);
        }
        catch (Exception e)
        {
            _log.Warning("Sound {Sound} could not be read from {Path}: {Reason}", sound, path, e.Message);
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var effect in _loaded.Values)
            effect?.Dispose();
        _loaded.Clear();
    }
}
