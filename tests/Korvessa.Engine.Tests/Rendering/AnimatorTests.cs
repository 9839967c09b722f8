/*
 * Checks how an Animator picks the sprite name shown by the SpriteRenderer beside it. Setup loads
 * a small content folder built from the Anims text and returns a world with one animated object.
 * Tests then set flags and numbers on the animator and step the world, since the sprite is updated
 * in a step and not when a value is set. Flags and numbers stay set between steps, so later checks
 * in a test build on earlier ones. The last two tests cover the facing rule and sprite visibility
 * on their own.
 */
using System.Numerics;
using Korvessa.Engine.Content;
using Korvessa.Engine.Rendering;

namespace Korvessa.Engine.Tests.Rendering;

public sealed class AnimatorTests
{
    /// <summary>
    /// Poses are tried from first to last, and the one without a flag is the fallback. The clip
    /// name gets the facing added, such as "walk" and right giving "walk_right". The melee pose
    /// reads its facing from AtkX and AtkY instead of the set's own numbers. There is no walk_left
    /// clip, which the mirroring check needs.
    /// </summary>
    private const string Anims = """
        { "sets": {
          "body/male": {
            "facing": ["LastMoveX", "LastMoveY"],
            "poses": [ { "flag": "melee", "clip": "melee", "facing": ["AtkX", "AtkY"] }, { "flag": "moving", "clip": "walk" }, { "clip": "idle" } ],
            "clips": {
              "idle_down": { "frames": ["m/idle_down_0", "m/idle_down_1"], "fps": 2 },
              "idle_up": { "frames": ["m/idle_up_0"], "fps": 2 },
              "walk_right": { "frames": ["m/walk_right_0", "m/walk_right_1", "m/walk_right_2", "m/walk_right_3"], "fps": 8 },
              "melee_up": { "frames": ["m/melee_up_0", "m/melee_up_1", "m/melee_up_2"], "fps": 10, "loop": false }
            } },
          "body/female": { "poses": [ { "clip": "idle" } ], "clips": { "idle": { "frames": ["f/idle"] } } }
        } }
        """;

    private static (World, Animator, SpriteRenderer) Setup()
    {
        // Covers each frame named in Anims. The index places the sprite in the atlas:
        // m/walk_right_2 is number 5, so its x is 160.
        var names = new[] { "m/idle_down_0", "m/idle_down_1", "m/idle_up_0", "m/walk_right_0", "m/walk_right_1", "m/walk_right_2", "m/walk_right_3", "m/melee_up_0", "m/melee_up_1", "m/melee_up_2", "f/idle" };
        var sprites = string.Join(",", names.Select((n, i) => $"\"{n}\": {{ \"x\": {i * 32}, \"y\": 0, \"w\": 32, \"h\": 32 }}"));
        var store = ContentLoader.Load(Worlds.ContentFolder(
            ("art/chars.atlas.json", $$"""{ "image": "chars.png", "sprites": { {{sprites}} } }"""),
            ("art/chars.png", ""),
            ("art/chars.anims.json", Anims)), Worlds.Registry);
        // Stops here when the content is wrong, so a typing error in the JSON is not mistaken for
        // an animator failure later.
        Assert.Empty(store.Problems);
        var world = Worlds.With(store);
        var obj = world.CreateObject("Jogador");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<Animator>();
        animator.Set = store.Animations.Find("body/male");
        return (world, animator, renderer);
    }

    [Fact]
    public void The_first_pose_whose_flag_is_set_plays_facing_from_its_numbers()
    {
        var (world, animator, renderer) = Setup();

        world.Step(Worlds.Frame);
        Assert.Equal("m/idle_down_0", renderer.Sprite);

        animator.SetFloat("LastMoveY", 0.7f);
        world.Step(Worlds.Frame);
        Assert.Equal("m/idle_up_0", renderer.Sprite);

        animator.SetBool("moving", true);
        // LastMoveY is still 0.7, but |-1| is larger, so the character faces left.
        animator.SetFloat("LastMoveX", -1f);
        world.Step(Worlds.Frame);
        Assert.Equal("m/walk_right_0", renderer.Sprite);
        Assert.True(renderer.Mirrored, "a missing left clip is the right one mirrored");

        // "moving" is still set; melee wins because its pose comes first. AtkY then gives up
        // although LastMoveX still points left, and the mirroring must be switched off again.
        animator.SetBool("melee", true);
        animator.SetFloat("AtkY", 1f);
        world.Step(Worlds.Frame);
        Assert.Equal("m/melee_up_0", renderer.Sprite);
        Assert.False(renderer.Mirrored);
    }

    [Fact]
    public void Frames_advance_with_game_time_and_a_clip_that_does_not_loop_holds_its_last_frame()
    {
        var (world, animator, renderer) = Setup();
        animator.SetBool("moving", true);
        animator.SetFloat("LastMoveX", 1f);

        world.Step(Worlds.Frame);
        // At 8 frames a second a frame lasts 0.125 s, so this moves on by one. The next 0.375 s
        // adds three more and wraps the four-frame clip back to frame 0.
        world.Step(0.125f);
        Assert.Equal("m/walk_right_1", renderer.Sprite);
        world.Step(0.375f);
        Assert.Equal("m/walk_right_0", renderer.Sprite);

        world.Time.TimeScale = 0f;
        world.Step(1f);
        Assert.Equal("m/walk_right_0", renderer.Sprite);
        world.Time.TimeScale = 1f;

        animator.SetBool("melee", true);
        animator.SetFloat("AtkY", 1f);
        world.Step(Worlds.Frame);
        // The clip lasts 0.3 s (3 frames at 10 a second), so 2 s runs well past its end and the
        // last frame stays.
        world.Step(2f);
        Assert.Equal("m/melee_up_2", renderer.Sprite);
    }

    [Fact]
    public void The_animation_set_can_be_replaced()
    {
        var (world, animator, renderer) = Setup();
        world.Step(Worlds.Frame);

        // The female clip is plain "idle" with no facing in its name, so a clip without a
        // direction must be found too.
        animator.Set = world.Content.Animations.Find("body/female");
        world.Step(Worlds.Frame);

        Assert.Equal("f/idle", renderer.Sprite);
    }

    [Fact]
    public void Facing_comes_from_the_larger_axis_and_ties_go_up_or_down()
    {
        Assert.Equal(Facing.Right, AnimationSet.FacingOf(0.5f, 0.2f));
        Assert.Equal(Facing.Left, AnimationSet.FacingOf(-0.5f, 0.2f));
        // Equal sizes go to the vertical axis, and y must be above zero for Up; that is why (0, 0)
        // gives Down, the facing of a character that has not moved.
        Assert.Equal(Facing.Up, AnimationSet.FacingOf(0.5f, 0.5f));
        Assert.Equal(Facing.Down, AnimationSet.FacingOf(0f, 0f));
        Assert.Equal(Facing.Down, AnimationSet.FacingOf(0.1f, -0.3f));
    }

    [Fact]
    public void Sprites_are_visible_while_enabled_and_active_and_keep_tint_and_scale()
    {
        var world = Worlds.Empty();
        var obj = world.CreateObject("Marker");
        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Color = new Korvessa.Engine.Color(1, 0, 0, 0.5f);

        Assert.True(sprite.Visible);
        sprite.Enabled = false;
        Assert.False(sprite.Visible);
        sprite.Enabled = true;
        obj.SetActive(false);
        Assert.False(sprite.Visible);
        Assert.Equal(0.5f, sprite.Color.A);
        Assert.Equal(new Vector3(2, 2, 1), obj.Transform.LossyScale);
        // The hidden sprite is still listed, so code that walks this list has to check Visible
        // itself.
        Assert.Contains(sprite, world.Rendering.Sprites);
    }
}
