/*
 * Plays the game from the menu to the scene "main" and then starts a second run over the same
 * profile directory, so that only what reached the disk can carry over. Each run gets its own
 * FilePrefStore. After a click that changes the scene, SettleScene has to run before the scene or
 * the player is inspected.
 */
using System.Numerics;
using Korvessa.Engine.Prefs;

namespace Korvessa.Game.Tests;

/// <summary>Through the real scenes, with the profile on disk as the game keeps it.</summary>
public sealed class EndToEndTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance per test, so the random name gives each test its
    /// own profile and lets them run in parallel.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "korvessa-profile-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The directory may be missing when a test fails before anything is written, and Delete
        // would then throw.
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_character_created_in_the_menu_saved_in_main_is_back_at_its_point_in_a_new_run()
    {
        var run = Play.Scene("Menu", new FilePrefStore(_dir, Serilog.Core.Logger.None));
        run.Click("Menu/MenuPrincipal/Create");
        run.Click("Menu/MenuCreation/Male");
        run.SettleScene();
        Assert.Equal("main", run.World.ActiveScene);
        Assert.Equal(new Vector3(24, -30, 0), run.Player.Transform.Position);

        // Position and gold differ from what a new character gets, so a run that merely started
        // afresh would fail the checks below.
        run.Player.Transform.Position = new Vector3(40.5f, -52, 0);
        run.Get<PlayerStats>().Gold = 77;
        run.Get<StatusEDados>().Save();

        var next = Play.Scene("Menu", new FilePrefStore(_dir, Serilog.Core.Logger.None));
        next.Click("Menu/MenuPrincipal/Continue");
        next.SettleScene();

        Assert.Equal("main", next.World.ActiveScene);
        Assert.Equal(new Vector3(40.5f, -52, 0), next.Player.Transform.Position);
        Assert.Equal(77, next.Get<PlayerStats>().Gold);
        Assert.Equal("Male", next.Prefs.GetString("Gender"));
    }

    /// <summary>
    /// Nothing calls Save here, so the second run has only what character creation itself stored.
    /// </summary>
    [Fact]
    public void A_new_character_that_is_continued_before_any_other_save_keeps_full_health_and_mana()
    {
        var run = Play.Scene("Menu", new FilePrefStore(_dir, Serilog.Core.Logger.None));
        run.Click("Menu/MenuPrincipal/Create");
        run.Click("Menu/MenuCreation/Female");
        run.SettleScene();

        var next = Play.Scene("Menu", new FilePrefStore(_dir, Serilog.Core.Logger.None));
        next.Click("Menu/MenuPrincipal/Continue");
        next.SettleScene();

        var health = next.Get<PlayerHealth>();
        Assert.Equal(health.playerMaxHealth, health.playerCurrentHealth);
        Assert.Equal(health.PlayerMaxMana, health.PlayerCurrentMana);
    }
}
