using System.Collections.Concurrent;

namespace Korvessa.Engine;

/// <summary>
/// Work handed in by other threads (HTTP completions, room-service callbacks), run on the update thread
/// at the start of the next frame, so nothing in the game needs a lock.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public void Post(Action action) => _pending.Enqueue(action);

    public int Count => _pending.Count;

    internal void Drain(Serilog.ILogger log)
    {
        // Only what was queued before this frame began; work posted while draining waits a frame.
        var n = _pending.Count;
        for (var i = 0; i < n && _pending.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                log.Error(e, "A queued completion failed");
            }
        }
    }
}
