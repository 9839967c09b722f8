/*
 * Checks the order of work inside World.Step and the services a world carries: time, scene
 * loading, the main-thread queue, random numbers, the clock and shared values. The frame tests
 * attach Probe components, which count starts and updates, write to a journal and call hooks, then
 * step the world and read what was recorded. Together they fix the order of a frame: queued
 * completions, activations, updates, then late updates, with a requested scene taking over only
 * after the updates.
 */
using Korvessa.Engine;
using Korvessa.Engine.Content;

namespace Korvessa.Engine.Tests.Core;

public sealed class FrameTests
{
    [Fact]
    public void Activation_runs_once_before_the_first_step_and_only_while_active_and_enabled()
    {
        var world = Worlds.Empty();
        var panel = world.CreateObject("Panel");
        panel.SetActive(false);
        var probe = panel.AddComponent<Probe>();

        world.Step(3, Worlds.Frame);
        Assert.Equal((0, 0), (probe.Starts, probe.Updates));

        panel.SetActive(true);
        // The two switches trade places: the object is now active but its component is off, which
        // must hold back the start just the same.
        probe.Enabled = false;
        world.Step(Worlds.Frame);
        Assert.Equal((0, 0), (probe.Starts, probe.Updates));

        probe.Enabled = true;
        world.Step(2, Worlds.Frame);
        // Both conditions hold for the first time. The start and the first update share a frame,
        // so two steps give two updates.
        Assert.Equal((1, 2), (probe.Starts, probe.Updates));

        panel.SetActive(false);
        world.Step(Worlds.Frame);
        panel.SetActive(true);
        world.Step(Worlds.Frame);
        // The inactive step adds no update and the next one adds one, so 2 becomes 3. Coming back
        // does not start the probe again.
        Assert.Equal((1, 3), (probe.Starts, probe.Updates));
    }

    [Fact]
    public void Frame_steps_run_in_creation_order_after_every_activation_then_late_steps()
    {
        var world = Worlds.Empty();
        var journal = new List<string>();
        foreach (var label in new[] { "a", "b", "c" })
        {
            var p = world.CreateObject(label).AddComponent<Probe>();
            // All three probes write to one list, so the order between objects shows as well as
            // the order within each.
            p.Journal = journal;
            p.Label = label;
        }

        world.Step(Worlds.Frame);

        Assert.Equal(["a.Start", "b.Start", "c.Start", "a.Update", "b.Update", "c.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate"], journal);
    }

    [Fact]
    public void An_object_made_during_a_step_is_activated_and_stepped_from_the_next_frame()
    {
        var world = Worlds.Empty();
        Probe? made = null;
        var maker = world.CreateObject("Maker").AddComponent<Probe>();
        // The ??= creates the object in the first step only. A plain assignment would make another
        // in the second step, and the counts below would be read from one that had not started
        // yet.
        maker.OnUpdate = _ => made ??= world.CreateObject("Made").AddComponent<Probe>();

        world.Step(Worlds.Frame);
        Assert.Equal((0, 0), (made!.Starts, made.Updates));

        world.Step(Worlds.Frame);
        Assert.Equal((1, 1), (made.Starts, made.Updates));
    }

    [Fact]
    public void Objects_made_during_activation_start_in_the_same_frame()
    {
        var world = Worlds.Empty();
        Probe? spawned = null;
        var spawner = world.CreateObject("Spawner").AddComponent<Probe>();
        // Unlike an object made during an update, one made during a start joins the activations
        // still under way, and so gets its update in this frame too.
        spawner.OnStart = _ => spawned = world.CreateObject("Player").AddComponent<Probe>();

        world.Step(Worlds.Frame);

        Assert.Equal(1, spawned!.Starts);
        Assert.Equal(1, spawned.Updates);
    }

    [Fact]
    public void At_time_scale_zero_components_read_a_frame_time_of_zero()
    {
        var world = Worlds.Empty();
        var seen = new List<float>();
        world.CreateObject("Timer").AddComponent<Probe>().OnUpdate = _ => seen.Add(world.Time.DeltaTime);

        world.Step(0.5f);
        // A scale of zero does not stop the updates; the component still runs and reads 0.
        world.Time.TimeScale = 0f;
        world.Step(0.5f);
        world.Time.TimeScale = 1f;
        world.Step(0.25f);

        Assert.Equal([0.5f, 0f, 0.25f], seen);
        // Scaled time is 0.5 + 0 + 0.25, while unscaled time counts the paused step in full: 0.5 +
        // 0.5 + 0.25.
        Assert.Equal(0.75, world.Time.Time, 5);
        Assert.Equal(1.25, world.Time.UnscaledTime, 5);
    }

    [Fact]
    public void The_last_scene_requested_in_a_frame_is_the_one_loaded_after_destruction()
    {
        var content = new ContentStore();
        content.Scenes.Add(new SceneDefinition("Menu", [new GameObject("MenuController")]));
        content.Scenes.Add(new SceneDefinition("main", [new GameObject("Spawner")]));
        var world = Worlds.With(content);
        world.LoadScene("Menu");
        // The first request must be carried out before the test begins, so that Menu is the scene
        // to be replaced.
        world.Step(Worlds.Frame);

        var kept = world.CreateObject("Music");
        kept.KeepAcrossScenes = true;
        var journal = new List<string>();
        var requester = world.CreateObject("Requester").AddComponent<Probe>();
        requester.Journal = journal;
        requester.Label = "old";
        requester.OnUpdate = _ =>
        {
            // The last request wins, even though main is asked for twice with Menu between. None
            // takes effect at once, which the assert on ActiveScene checks from inside the update.
            world.LoadScene("main");
            world.LoadScene("Menu");
            world.LoadScene("main");
            Assert.Equal("Menu", world.ActiveScene);
        };

        world.Step(Worlds.Frame);

        Assert.Equal("main", world.ActiveScene);
        Assert.NotNull(world.Find("Spawner"));
        Assert.Null(world.Find("MenuController"));
        // The requester belongs to the old scene, so the change destroys it and its OnDestroy
        // runs; Music is spared by KeepAcrossScenes.
        Assert.Contains("old.OnDestroy", journal);
        Assert.True(kept.Exists());
    }

    [Fact]
    public void An_unknown_scene_leaves_the_current_one()
    {
        var content = new ContentStore();
        content.Scenes.Add(new SceneDefinition("main", [new GameObject("Spawner")]));
        var world = Worlds.With(content);
        world.LoadScene("main");
        world.Step(Worlds.Frame);

        world.LoadScene("Nowhere");
        // This is the step that would have changed scenes; the unknown name neither throws nor
        // clears the objects of main.
        world.Step(Worlds.Frame);

        Assert.Equal("main", world.ActiveScene);
        Assert.NotNull(world.Find("Spawner"));
    }

    [Fact]
    public void Completions_queued_by_other_threads_run_at_the_start_of_the_next_frame()
    {
        var world = Worlds.Empty();
        var order = new List<string>();
        world.CreateObject("Step").AddComponent<Probe>().OnUpdate = _ => order.Add("update");
        var thread = new Thread(() => world.MainThread.Post(() => order.Add("completion")));
        thread.Start();
        // Waiting for the thread makes sure the completion is queued before the step begins, so
        // the result does not depend on timing.
        thread.Join();

        world.Step(Worlds.Frame);

        Assert.Equal(["completion", "update"], order);
    }

    [Fact]
    public void A_faulty_component_is_logged_and_the_frame_goes_on_in_the_running_game()
    {
        // With ThrowComponentErrors off, the exception must stay inside the step. Broken was
        // created first and so runs first, which means Healthy is reached only if the frame goes
        // on.
        var world = new World(new WorldOptions { ThrowComponentErrors = false });
        var broken = world.CreateObject("Broken").AddComponent<Probe>();
        broken.OnUpdate = _ => throw new InvalidOperationException("boom");
        var healthy = world.CreateObject("Healthy").AddComponent<Probe>();

        world.Step(2, Worlds.Frame);

        Assert.Equal(2, healthy.Updates);
    }

    [Theory]
    [InlineData(1, 14)]
    [InlineData(-2, 2)]
    [InlineData(0, 100)]
    public void Random_integers_exclude_the_upper_bound(int min, int maxExclusive)
    {
        var random = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
            seen.Add(random.Range(min, maxExclusive));

        // Comparing whole sets checks both sides: the upper bound never turns up, and each value
        // below it does. For -2 and 2 the set is -2, -1, 0, 1. The fixed seed keeps the 5000 draws
        // the same in each run.
        Assert.Equal(Enumerable.Range(min, maxExclusive - min).ToHashSet(), seen);
    }

    [Fact]
    public void Random_floats_stay_within_both_bounds_and_a_seed_replays_the_same_numbers()
    {
        var a = new SeededRandom(3);
        var b = new SeededRandom(3);
        for (var i = 0; i < 1000; i++)
        {
            var x = a.Range(0.5f, 1.5f);
            Assert.InRange(x, 0.5f, 1.5f);
            Assert.Equal(x, b.Range(0.5f, 1.5f));
        }
        // Equal bounds are allowed and give that value.
        Assert.Equal(2f, a.Range(2f, 2f));
    }

    [Fact]
    public void The_device_clock_can_be_fixed()
    {
        var clock = new FixedClock(17);
        var world = new World(new WorldOptions { Clock = clock });
        Assert.Equal(17, world.Clock.Hour);
        // The world must ask the clock each time, so a change made after the world was built shows
        // at once.
        clock.Hour = 18;
        Assert.Equal(18, world.Clock.Hour);
        Assert.InRange(new SystemClock().Hour, 0, 23);
    }

    [Fact]
    public void Class_wide_values_are_one_per_world()
    {
        var a = Worlds.Empty();
        var b = Worlds.Empty();
        // Shared makes the list on first request and hands back the same one afterwards, so the
        // item added here is seen again by a but not by b.
        a.Shared<List<int>>().Add(1);
        Assert.Single(a.Shared<List<int>>());
        Assert.Empty(b.Shared<List<int>>());
    }
}
