/*
 * Plays out the connection steps of a room service without a network. Connecting and joining each
 * set an interim State at once and post the rest to the queue, where the final State is set just
 * before its event is raised. JoinOrCreateRoom needs ConnectedToMaster to be reached first, while
 * the object methods act immediately and do not look at State.
 */
using System.Numerics;

namespace Korvessa.Engine;

/// <summary>
/// A room with only this client in it: connecting and joining succeed on the next frame, objects are
/// created locally and owned, remote calls run on the local copy. Used by tests and when playing alone.
/// </summary>
public sealed class LoopbackRoomService(MainThreadQueue queue) : IRoomService
{
    private readonly HashSet<GameObject> _owned = [];
    private readonly List<(GameObject Target, string Operation, object?[] Arguments)> _buffered = [];

    public RoomState State { get; private set; } = RoomState.Disconnected;

    public string? Room { get; private set; }

    public IReadOnlyList<(GameObject Target, string Operation, object?[] Arguments)> BufferedCalls => _buffered;

    public event Action? ConnectedToMaster;
    public event Action? JoinedRoom;
    public event Action<string>? Failed;

    public void Connect(string version)
    {
        State = RoomState.Connecting;
        queue.Post(() =>
        {
            // Set before the event, so a ConnectedToMaster handler can call JoinOrCreateRoom
            // directly and pass its check.
            State = RoomState.ConnectedToMaster;
            ConnectedToMaster?.Invoke();
        });
    }

    public void JoinOrCreateRoom(string room, int maxPlayers)
    {
        // Tested at the call, not when the queue runs: joining straight after Connect still sees
        // Connecting and is refused. The refusal is posted too, so Failed is not raised inside
        // this call.
        if (State != RoomState.ConnectedToMaster)
        {
            queue.Post(() => Failed?.Invoke("not connected"));
            return;
        }
        State = RoomState.Joining;
        queue.Post(() =>
        {
            Room = room;
            State = RoomState.InRoom;
            JoinedRoom?.Invoke();
        });
    }

    public GameObject? Instantiate(World world, string template, Vector3 position, float rotation, int group = 0)
    {
        var obj = world.Instantiate(template, position, rotation);
        if (obj is not null)
            _owned.Add(obj);
        return obj;
    }

    public bool IsMine(GameObject obj) => _owned.Contains(obj);

    public void Call(GameObject obj, string operation, RemoteTarget target, params object?[] arguments)
    {
        if (target == RemoteTarget.AllBuffered)
            _buffered.Add((obj, operation, arguments));
        Operations.InvokeByName(obj, operation, arguments);
    }

    public void Destroy(GameObject obj)
    {
        _owned.Remove(obj);
        obj.World?.Destroy(obj);
    }
}
