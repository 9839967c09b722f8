/*
 * Checks where camera objects end up as frames pass. Each test starts its own "main" scene, writes
 * positions directly, advances the world with Frames or Seconds and reads the transforms back, so
 * nothing carries over between tests. The follow components Cameran and Cameras are attached to
 * objects made by the test, while the main view and the mini view are children the player already
 * has in the scene.
 */
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Input;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game.Tests.Places;

/// <summary>The follow cameras, the main view's glide and the mini view.</summary>
[Collection("Real content")]
public sealed class CameraTests
{
    [Fact]
    public void The_networked_follow_camera_sits_on_its_target_and_switches_its_camera_off_outside_a_room()
    {
        var play = Play.Scene("main");
        var o = play.World.CreateObject("Follow");
        o.Transform.Position = new Vector3(3, 4, -7);
        var cam = o.AddComponent<Camera>();
        var follow = o.AddComponent<Cameran>();
        follow.cam = cam;
        follow.moveSpeed = 5;

        // With no followTarget the object keeps its own position, and the camera goes off because
        // this test never joins a room.
        play.Frames(1);
        Assert.Equal(new Vector3(3, 4, -7), o.Transform.Position);
        Assert.False(cam.Enabled);

        // Outside a room the target is taken over at once: a single frame lands exactly 20 units
        // in front of the player's plane, with no easing despite the moveSpeed of 5.
        follow.followTarget = play.Player;
        play.Frames(1);
        Assert.Equal(play.Player.Transform.Position + new Vector3(0, 0, -20), o.Transform.Position);
    }

    [Fact]
    public void In_a_room_the_local_players_camera_smooths_towards_its_target()
    {
        var play = Play.Scene("main");
        // The room is entered in steps, with a frame after connecting and another after joining,
        // before the object is instantiated through it as the local player's own.
        play.World.Room.Connect("test");
        play.Frames(1);
        play.World.Room.JoinOrCreateRoom("unica", 20);
        play.Frames(1);
        var mine = play.World.Room.Instantiate(play.World, "Crate", new Vector3(10, 10, 0), 0)!;
        var target = play.World.CreateObject("Target");
        target.Transform.Position = new Vector3(20, 10, 0);
        var follow = mine.AddComponent<Cameran>();
        follow.followTarget = target;
        follow.moveSpeed = 30;
        var cam = mine.AddComponent<Camera>();
        cam.Main = false;
        follow.cam = cam;

        play.Frames(1, 1f / 60);

        // Step 1 places it on the target at depth −20; step 3 then eases from there towards the same point.
        Assert.Equal(new Vector3(20, 10, -20), mine.Transform.Position);
        // The easing starts and ends at the same point here, so the result is exact whatever share
        // of the way one step covers.
        Assert.Equal(new Vector3(20, 10, -20), follow.targetPos);
        Assert.True(cam.Enabled);
    }

    [Fact]
    public void The_simple_follow_camera_moves_only_for_the_local_player()
    {
        var play = Play.Scene("main");
        var o = play.World.CreateObject("Cam");
        var cams = o.AddComponent<Cameras>();
        cams.setTarget(play.Player.Transform);

        play.Frames(1);

        // The target stands at the player's start, (24, -30), so an object still at the origin has
        // not followed at all.
        Assert.Equal(Vector3.Zero, o.Transform.Position);
        Assert.Equal(-20, cams.depth);
    }

    [Fact]
    public void The_main_view_glides_after_the_player_and_snaps_after_a_jump()
    {
        var play = Play.Scene("main");
        var view = play.Player.Find("Camera")!;
        play.Frames(1);
        Assert.Equal(new Vector2(24, -30), view.Transform.Position2);

        // A move of one unit is short enough to glide: after one frame the view must lie strictly
        // between 24 and 25, and two seconds later it has arrived.
        play.Player.Transform.Position = new Vector3(25, -30, 0);
        play.Frames(1);
        var x = view.Transform.Position.X;
        Assert.InRange(x, 24.01f, 24.99f);
        play.Seconds(2f);
        Assert.Equal(25f, view.Transform.Position.X, 0.01f);

        // From (25, -30) this is a jump of about 63 units, so the view has to be exactly on the
        // player after one frame instead of partway there.
        play.Player.Transform.Position = new Vector3(80, -60, 0);
        play.Frames(1);
        Assert.Equal(new Vector2(80, -60), view.Transform.Position2);
        Assert.Equal(-20f, view.Transform.Position.Z);
    }

    [Fact]
    public void The_main_view_stops_at_the_edge_of_the_map()
    {
        var play = Play.Scene("main");
        var view = play.World.Rendering.MainCamera!;
        // The map extends right from x = 0 and down from y = 0. A view centred this close to the
        // corner would show space outside it, so its left and top edges must stop at 0.
        play.Player.Transform.Position = new Vector3(1, -1, 0);
        play.Frames(2);

        var (min, max) = view.ViewFor(play.World.Screen).WorldBounds();
        Assert.Equal(0f, min.X, 0.01f);
        Assert.Equal(0f, max.Y, 0.01f);
    }

    [Fact]
    public void The_mini_view_key_shows_the_zoomed_out_view_and_a_second_press_hides_it()
    {
        var play = Play.Scene("main");
        var mini = play.Player.Find("MiniView")!;
        var botoes = play.Get<Botoes>();
        Assert.False(mini.ActiveSelf);

        play.Tap(Key.M);
        // Clicou and i change together with the panel: true and 1 while it shows, false and 0 once
        // it is hidden.
        Assert.Equal((true, true, 1), (mini.ActiveSelf, botoes.Clicou, botoes.i));
        var camera = mini.GetComponent<Camera>()!;
        Assert.True(camera.OrthographicSize > play.World.Rendering.MainCamera!.OrthographicSize * 2);
        Assert.Same(play.Player.Find("Camera")!.GetComponent<Camera>(), play.World.Rendering.MainCamera);

        play.Tap(Key.M);
        Assert.Equal((false, false, 0), (mini.ActiveSelf, botoes.Clicou, botoes.i));
    }
}
