namespace Korvessa.Engine.Audio;

/// <summary>Plays the game's named sounds. Without an audio device the game runs silent.</summary>
public interface IAudio
{
    /// <summary>Plays the sound named <paramref name="sound"/> once (a file sounds/&lt;name&gt;.wav).</summary>
    void Play(string sound, float volume = 1f, float pitch = 0f);

    /// <summary>0..1, applied to every sound.</summary>
    float MasterVolume { get; set; }
}

/// <summary>Silent audio that remembers what was played (tests, machines without a sound device).</summary>
public sealed class SilentAudio : IAudio
{
    private readonly List<string> _played = [];

    public IReadOnlyList<string> Played => _played;

    public float MasterVolume { get; set; } = 1f;

    public void Play(string sound, float volume = 1f, float pitch = 0f) => _played.Add(sound);

    public void Clear() => _played.Clear();
}
