using System.Numerics;

namespace Korvessa.Engine;

public enum RoomState
{
    Disconnected,
    Connecting,
    ConnectedToMaster,
    Joining,
    InRoom,
}

/// <summary>Who a remote call reaches.</summary>
public enum RemoteTarget
{
    /// <summary>Every copy in the room, the caller's own included.</summary>
    All,

    /// <summary>Every copy, and the service replays the call to clients that join later.</summary>
    AllBuffered,
}

/// <summary>
/// A room-based real-time networking service: a client connects, joins or creates a named room, and
/// objects created through it exist on every client in the room. Callbacks arrive on the update thread.
/// </summary>
public interface IRoomService
{
    RoomState State { get; }

    /// <summary>Reported when the connection to the service stands.</summary>
    event Action? ConnectedToMaster;

    /// <summary>Reported when this client is in a room.</summary>
    event Action? JoinedRoom;

    /// <summary>Reported on a refused or lost connection or a refused join, with a reason.</summary>
    event Action<string>? Failed;

    void Connect(string version);

    void JoinOrCreateRoom(string room, int maxPlayers);

    /// <summary>Creates <paramref name="template"/> on every client of the room and returns the local copy.</summary>
    GameObject? Instantiate(World world, string template, Vector3 position, float rotation, int group = 0);

    /// <summary>True exactly on the client that created the object through the service.</summary>
    bool IsMine(GameObject obj);

    /// <summary>Runs the public operation <paramref name="operation"/> on the components of every copy of <paramref name="obj"/>.</summary>
    void Call(GameObject obj, string operation, RemoteTarget target, params object?[] arguments);

    /// <summary>Removes the object on every client.</summary>
    void Destroy(GameObject obj);
}
