/*
 * Sets one value on a player, saves, checks the value in the store, then opens a second world on
 * the same store and checks that its player got the value back. Fields maps each profile key to a
 * pair of accessors, one for the component the save reads and one for the component the load
 * fills. Keys supplies the theory rows, and each of its keys needs an entry in Fields. Skill flags
 * come from SkillFlags.All and quest counters from QuestFields, so both lists feed the accessors
 * and the rows alike.
 */
using Korvessa.Engine;
using Korvessa.Engine.Prefs;

namespace Korvessa.Game.Tests.Profile;

/// <summary>Every stored key of the profile is written by a save and read back by the next player's load.</summary>
public sealed class ProfileRoundTripTests
{
    /// <summary>
    /// Accessors typed as object, so that int, float and string fields fit in one dictionary and
    /// one theory method.
    /// </summary>
    private sealed record Field(Action<GameObject, object> Set, Func<GameObject, object> Get);

    /// <summary>
    /// The cast unboxes, so the row's value must have exactly the type T: an int 12 given for a
    /// float field throws instead of converting.
    /// </summary>
    private static Field Stats<T>(Action<PlayerStats, T> set, Func<PlayerStats, T> get) where T : notnull =>
        new((p, v) => set(p.GetComponent<PlayerStats>()!, (T)v), p => get(p.GetComponent<PlayerStats>()!));

    private static Field Health<T>(Action<PlayerHealth, T> set, Func<PlayerHealth, T> get) where T : notnull =>
        new((p, v) => set(p.GetComponent<PlayerHealth>()!, (T)v), p => get(p.GetComponent<PlayerHealth>()!));

    private static Field Quest(Action<Quests, int> set, Func<Quests, int> get) =>
        new((p, v) => set(p.GetComponent<Quests>()!, (int)v), p => get(p.GetComponent<Quests>()!));

    /// <summary>Where each key comes from on save and goes to on load (they differ for current health and mana).</summary>
    private static readonly Dictionary<string, (Field Saved, Field Loaded)> Fields = new()
    {
        ["Level"] = Same(Stats<int>((s, v) => s.Level = v, s => s.Level)),
        ["Exp"] = Same(Stats<int>((s, v) => s.currentExp = v, s => s.currentExp)),
        ["Status"] = Same(Stats<int>((s, v) => s.StatsPoints = v, s => s.StatsPoints)),
        ["Str"] = Same(Stats<int>((s, v) => s.Strengt = v, s => s.Strengt)),
        ["Def"] = Same(Stats<int>((s, v) => s.Resistence = v, s => s.Resistence)),
        ["Int"] = Same(Stats<int>((s, v) => s.Inteligence = v, s => s.Inteligence)),
        ["Health"] = Same(Stats<int>((s, v) => s.Health = v, s => s.Health)),
        ["Mana"] = Same(Stats<int>((s, v) => s.Mana = v, s => s.Mana)),
        ["CurrentHealth"] = (Stats<int>((s, v) => s.currentHealth = v, s => s.currentHealth),
                             Health<int>((h, v) => h.playerCurrentHealth = v, h => h.playerCurrentHealth)),
        ["CurrentMana"] = (Stats<int>((s, v) => s.currentMana = v, s => s.currentMana),
                           Health<int>((h, v) => h.PlayerCurrentMana = v, h => h.PlayerCurrentMana)),
        ["Gold"] = Same(Stats<int>((s, v) => s.Gold = v, s => s.Gold)),
        ["Gem"] = Same(Stats<int>((s, v) => s.Gem = v, s => s.Gem)),
        ["Rank"] = Same(Stats<string>((s, v) => s.Rank = v, s => s.Rank)),
        ["TempoFatorHeal"] = Same(Health<float>((h, v) => h.TempoFator = v, h => h.TempoFator)),
        ["TempoLight"] = Same(Stats<float>((s, v) => s.TimerLight = v, s => s.TimerLight)),
    };

    /// <summary>
    /// Static field initializers run before this body, in the order they are written. Fields and
    /// QuestFields are therefore both filled by now, although QuestFields stands below.
    /// </summary>
    static ProfileRoundTripTests()
    {
        // The loop variable is new in each round, so each pair of lambdas keeps its own flag.
        foreach (var flag in SkillFlags.All)
            Fields[flag.Key] = Same(Stats<int>((s, v) => flag.Set(s, v), s => flag.Get(s)));
        foreach (var (key, field) in QuestFields)
            Fields[key] = Same(field);
    }

    /// <summary>
    /// Pairs a stored key with its counter on Quests; the two names often differ, as with "Vkg" and
    /// WinVk. A line added here gets its accessor and its theory row without further changes.
    /// </summary>
    private static readonly (string Key, Field Field)[] QuestFields =
    [
        ("Vkg", Quest((q, v) => q.WinVk = v, q => q.WinVk)),
        ("Coliseu", Quest((q, v) => q.QuestColiseu = v, q => q.QuestColiseu)),
        ("QuestWarGEGE", Quest((q, v) => q.WarGegeCount = v, q => q.WarGegeCount)),
        ("QuestHunter", Quest((q, v) => q.QuestHunter = v, q => q.QuestHunter)),
        ("QuestBoxImoGold", Quest((q, v) => q.QuestBoxGold = v, q => q.QuestBoxGold)),
        ("QuestBoxImoArrow", Quest((q, v) => q.QuestBoxImoArrow = v, q => q.QuestBoxImoArrow)),
        ("QuestDomar", Quest((q, v) => q.QuestDomar = v, q => q.QuestDomar)),
        ("QuestPenaGalinha", Quest((q, v) => q.QuestChickenFeather = v, q => q.QuestChickenFeather)),
        ("QuestIceHelmet", Quest((q, v) => q.QuestIceHelmet = v, q => q.QuestIceHelmet)),
        ("QuestSwordInicial", Quest((q, v) => q.QuestSwordInicial = v, q => q.QuestSwordInicial)),
        ("QuestPeleDeLoboNegro", Quest((q, v) => q.QuestPeleDeLoboNegro = v, q => q.QuestPeleDeLoboNegro)),
        ("QuestSkillDef1", Quest((q, v) => q.QuestSkillDef1 = v, q => q.QuestSkillDef1)),
        ("QuestSkillRun1", Quest((q, v) => q.QuestSkillRun1 = v, q => q.QuestSkillRun1)),
        ("QuestGold1", Quest((q, v) => q.ChestGold1 = v, q => q.ChestGold1)),
        ("QuestShield1", Quest((q, v) => q.QuestShield1 = v, q => q.QuestShield1)),
        ("QuestBoxGem", Quest((q, v) => q.QuestBoxGem = v, q => q.QuestBoxGem)),
        ("QuestMichelShield", Quest((q, v) => q.QuestEscudoMichel = v, q => q.QuestEscudoMichel)),
        ("QuestEscoltaMichel", Quest((q, v) => q.QuestEscoltaMichel = v, q => q.QuestEscoltaMichel)),
    ];

    /// <summary>
    /// For keys whose value is saved from and loaded into the same member.
    /// </summary>
    private static (Field, Field) Same(Field f) => (f, f);

    /// <summary>
    /// The value's type matters as much as its number, because it selects both the cast in the
    /// accessor and the store method in Stored. Hence the f on 12.5f and 321.25f.
    /// </summary>
    public static TheoryData<string, object> Keys()
    {
        var data = new TheoryData<string, object>
        {
            { "Level", 7 }, { "Exp", 250 }, { "Status", 3 }, { "Str", 11 }, { "Def", 4 }, { "Int", 9 },
            { "Health", 150 }, { "Mana", 45 }, { "CurrentHealth", 77 }, { "CurrentMana", 12 },
            { "Gold", 1234 }, { "Gem", 5 }, { "Rank", "Royal Knight" },
            { "TempoFatorHeal", 12.5f }, { "TempoLight", 321.25f },
        };
        // A flag is tested in its set state, since a 0 could not be told from a flag that was
        // never saved.
        foreach (var flag in SkillFlags.All)
            data.Add(flag.Key, 1);
        // Counting from 1 keeps 0 out, the value an unsaved counter would also show. "Vkg" gets 1,
        // "Coliseu" 2, and so on up to 18 for "QuestEscoltaMichel".
        var n = 1;
        foreach (var (key, _) in QuestFields)
            data.Add(key, n++);
        return data;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_saved_key_holds_its_value_with_its_kind_and_the_next_player_loads_it_back(string key, object value)
    {
        var play = Play.Scene("main");
        // For "CurrentHealth" these differ: 77 is set on PlayerStats before the save and expected
        // on PlayerHealth after the load. For most keys both are the same accessor.
        var (saved, loaded) = Fields[key];
        saved.Set(play.Player, value);

        // No frame runs between setting the value and saving it, so the game's own updates cannot
        // change it first.
        play.Get<StatusEDados>().Save();

        // Compares boxed values, so the kind counts too: an int 7 does not equal a float 7.
        Assert.Equal(value, Stored(play.Prefs, key, value));
        // The new world shares only the store and the host with the first, so the value has to
        // come through the store. Its opening frames have zero length, which keeps timers such as
        // TempoLight from moving before the check.
        var again = play.Again("main");
        Assert.Equal(value, loaded.Get(again.Player));
    }

    [Fact]
    public void Wendigo_progress_is_written_at_every_save_but_a_new_player_starts_without_it()
    {
        var play = Play.Scene("main");
        play.Get<Quests>().Wendigos = 2;

        play.Get<StatusEDados>().Save();

        Assert.Equal(2, play.Prefs.GetInt("Wendigos"));
        // The store still holds 2 at this point, so the 0 shows that the load leaves this key out.
        Assert.Equal(0, play.Again("main").Get<Quests>().Wendigos);
    }

    [Fact]
    public void The_player_stands_where_the_last_save_left_it_and_reads_the_stored_advert_choice()
    {
        var play = Play.Scene("main");
        // Away from the spawn point at (24, -30), and made of fractions that a float holds
        // exactly, so the position can be compared without a tolerance.
        play.Player.Transform.Position = new System.Numerics.Vector3(31.5f, -44.25f, 0);
        play.Get<StatusEDados>().Save();
        // Written after the save and straight into the store, so the new player can only have it
        // from its load.
        play.Prefs.SetString("NoAds", "Sim");

        var again = play.Again("main");

        Assert.Equal(new System.Numerics.Vector3(31.5f, -44.25f, 0), again.Player.Transform.Position);
        Assert.Equal((31.5f, -44.25f, 0f), (again.Prefs.GetFloat("POSX"), again.Prefs.GetFloat("POSY"), again.Prefs.GetFloat("POSZ")));
        Assert.Equal("Sim", again.Get<StatusEDados>().NoAds);
    }

    /// <summary>The value under the key, read with the kind of the expected value (another kind reads as a default).</summary>
    private static object Stored(IPrefStore prefs, string key, object like) => like switch
    {
        int => prefs.GetInt(key),
        float => prefs.GetFloat(key),
        _ => prefs.GetString(key),
    };
}
