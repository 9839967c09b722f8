namespace Korvessa.Engine;

/// <summary>
/// Frame time as components read it. <see cref="DeltaTime"/> is the real frame time multiplied by
/// <see cref="TimeScale"/>, so a time scale of 0 stops every timer and movement that uses it.
/// </summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;

    /// <summary>Seconds of game time this frame (0 while paused).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time this frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Seconds of game time since the world started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Frames stepped so far; the frame being stepped has this number.</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(float realSeconds)
    {
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * _timeScale;
        Time += DeltaTime;
        UnscaledTime += realSeconds;
    }

    internal void EndFrame() => FrameCount++;
}
