/*
 * Checks what the spawner of the "main" scene has done once the scene has started, and how the
 * scene behaves as game time passes. Each test builds its own world through Play.Scene, then
 * inspects its objects and components or steps frames by hand. The cover camera theory keeps its
 * own sum of frame times and compares it with the object's active flag.
 */
using System.Numerics;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game.Tests.Profile;

/// <summary>The spawner of a world scene: the player, the darkness style and the cover camera.</summary>
public sealed class SpawnerTests
{
    [Fact]
    public void The_scene_start_creates_one_player_named_as_its_template_at_the_spawner()
    {
        var play = Play.Scene("main");

        var players = play.World.Objects.Where(o => o.CompareTag("Player")).ToList();
        var player = Assert.Single(players);
        Assert.Equal("Jogador", player.Name);
        Assert.Equal(new Vector3(24, -30, 0), player.Transform.Position);
        Assert.Equal(1, player.GetComponent<PlayerStats>()!.Estilo);
        Assert.Same(play.World.Rendering.MainCamera, player.Find("Camera")!.GetComponent<Camera>());
        Assert.Equal(6, play.World.Rendering.MainCamera!.OrthographicSize);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(17, true)]
    [InlineData(18, false)]
    public void A_scene_dark_by_the_clock_is_day_from_six_to_seventeen(int hour, bool day)
    {
        var spawner = Play.Scene("main", hour: hour).Find("ManagerBegin").GetComponent<ManagerBegin>()!;

        Assert.Equal((hour, day), (spawner.hora, spawner.Day));
    }

    [Theory]
    [InlineData(1f / 144)]
    [InlineData(1f / 60)]
    [InlineData(1f / 30)]
    [InlineData(0.25f)]
    [InlineData(0.7f)]
    public void The_cover_camera_hides_after_two_seconds_of_game_time_whatever_the_frame_time(float frame)
    {
        var play = Play.Scene("main");
        var cover = play.Find("CoverCamera");
        var elapsed = 0f;

        // This loop stops before 1.99 s and the next one runs to at least 2.01 s, so rounding in
        // the summed frames can't flip the result. With 0.7 s frames the cover is checked as up at
        // 1.4 s and as down at 2.1 s.
        while (elapsed + frame < 1.99f)
        {
            play.Frames(1, frame);
            elapsed += frame;
        }
        Assert.True(cover.ActiveSelf);
        while (elapsed < 2.01f)
        {
            play.Frames(1, frame);
            elapsed += frame;
        }
        Assert.False(cover.ActiveSelf);
        // Three more seconds show that nothing brings the cover back once it is hidden.
        play.Seconds(3f, frame);
        Assert.False(cover.ActiveSelf);
    }

    [Fact]
    public void A_paused_game_keeps_the_cover_up()
    {
        var play = Play.Scene("main");
        play.World.Time.TimeScale = 0;

        play.Seconds(5f);

        Assert.True(play.Find("CoverCamera").ActiveSelf);
    }
}
