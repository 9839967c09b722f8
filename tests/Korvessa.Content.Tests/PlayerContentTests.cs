/*
 * Checks the loaded game content against what the player's components read from it: number popups,
 * one-shot effects, the heal pickup and the player template itself. Tests fetch a named object
 * through Template, which fails with that name when the content lacks it. They inspect templates
 * only, and no world is started.
 */
using Korvessa.Content;
using Korvessa.Engine;
using Korvessa.Engine.Content;
using Korvessa.Engine.Physics;
using Korvessa.Engine.UI;
using Korvessa.Game;

namespace Korvessa.Content.Tests;

/// <summary>What the player's components expect of the templates they copy and of the player's own display.</summary>
public sealed class PlayerContentTests
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test case; Lazy keeps the
    /// one loaded store, or the one load failure, for them all.
    /// </summary>
    private static readonly Lazy<ContentStore> Store = new(() => ContentLoader.Load(ContentDirectory.Path, GameAssembly.Components()));

    private static GameObject Template(string name) =>
        Store.Value.Templates.Find(name) ?? throw new InvalidOperationException($"No template \"{name}\"");

    [Theory]
    [InlineData("DamageNumber")]
    [InlineData("HealNumber")]
    [InlineData("ExpNumber")]
    public void A_number_template_ends_on_its_own_and_its_first_child_rises_shows_and_can_merge(string name)
    {
        var root = Template(name);
        Assert.True(root.GetComponent<DestroyOverTime>() is { timeToDestroy: > 0f }, $"{name} never ends");

        // The timer sits on the root, but the floating text, tag, collider and body are expected
        // on its first child, so the order of children matters.
        var number = root.FirstChild!;
        var floating = number.GetComponent<FloatingNumber>();
        Assert.NotNull(floating);
        Assert.True(floating.moveSpeed > 0f);
        Assert.NotNull(floating.displayNumber);
        // Merging needs a tag to recognise each other and a moving body, since two still bodies never touch.
        Assert.Equal("FloatingNumber", number.Tag);
        Assert.True(number.GetComponent<Collider2D>() is { IsTrigger: true });
        Assert.True(number.GetComponent<Rigidbody2D>() is { BodyType: BodyKind.Dynamic });
    }

    [Theory]
    [InlineData("LevelUp")]
    [InlineData("StunSound")]
    public void A_one_shot_effect_ends_on_its_own(string name) =>
        Assert.True(Template(name).GetComponent<DestroyOverTime>() is { timeToDestroy: > 0f });

    [Fact]
    public void A_full_heal_pickup_is_tagged_and_can_be_walked_into()
    {
        var pickup = Template("RestoreHp");
        Assert.Equal("RestoreHp", pickup.Tag);
        Assert.NotNull(pickup.GetComponent<Collider2D>());
    }

    [Fact]
    public void Every_text_the_sheet_writes_is_on_the_players_display()
    {
        var stats = Template("Jogador").GetComponent<PlayerStats>()!;
        // Reflection picks up each public Text field, including ones added later, and a failure
        // lists the names of those left null.
        var unbound = typeof(PlayerStats).GetFields()
            .Where(f => f.FieldType == typeof(Text) && f.GetValue(stats) is null)
            .Select(f => f.Name);
        Assert.Empty(unbound);
        Assert.NotNull(stats.Torch);
        Assert.NotNull(stats.Night);
        Assert.NotNull(Template("Jogador").GetComponent<PlayerHealth>()!.PoisonScreen);
    }
}
