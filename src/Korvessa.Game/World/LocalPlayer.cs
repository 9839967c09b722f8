using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>
/// The networking layer's local-player test: an object belongs to the local player when it, or an object
/// it hangs under, was created by this client in a room. Outside a room no object is the local player.
/// </summary>
public static class LocalPlayer
{
    public static bool Owns(GameObject obj)
    {
        var world = obj.World;
        if (world is null || world.Room.State != RoomState.InRoom)
            return false;
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (world.Room.IsMine(o))
                return true;
        }
        return false;
    }
}
