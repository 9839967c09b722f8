/*
 * Loads the real content once, lazily, and shares the store between all tests here. One test
 * demands an empty problem list, one runs each scene in its own world, and one pins the names a
 * run depends on.
 */
using Korvessa.Content;
using Korvessa.Engine;
using Korvessa.Engine.Content;
using Korvessa.Engine.Prefs;
using Korvessa.Game;

namespace Korvessa.Content.Tests;

/// <summary>The real content folder, loaded with the game's components: no problem of any kind, and every scene runs.</summary>
public sealed class ContentTests
{
    private static readonly Lazy<ContentStore> Store = new(() => ContentLoader.Load(ContentDirectory.Path, GameAssembly.Components()));

    [Fact]
    public void The_content_folder_has_no_problems()
    {
        var problems = Store.Value.Problems.Select(p => p.ToString()).ToList();

        Assert.True(problems.Count == 0, "Content problems:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Called while the test cases are being collected, so the content is already loaded then; each
    /// scene becomes a separate case.
    /// </summary>
    public static TheoryData<string> Scenes() => new(Store.Value.Scenes.Names.Order());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_loads_into_a_world_and_runs_a_few_seconds(string scene)
    {
        // The in-memory preferences start empty for each scene and the seed is fixed, so no case
        // depends on saved data or on another case.
        var world = new World(new WorldOptions { Content = Store.Value, Prefs = new MemoryPrefStore(), Seed = 7 });

        world.LoadScene(scene);
        // 180 steps of 1/60 second make 3 simulated seconds, enough for Start and repeated Update
        // calls to run.
        world.Step(180, 1f / 60f);

        Assert.Equal(scene, world.ActiveScene);
    }

    [Fact]
    public void The_scenes_a_run_needs_are_there()
    {
        Assert.True(Store.Value.Scenes.Contains("Menu"));
        Assert.True(Store.Value.Scenes.Contains("main"));
        Assert.True(Store.Value.Templates.Contains("Jogador"));
    }
}
