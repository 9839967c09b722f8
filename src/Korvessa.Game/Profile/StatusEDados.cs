using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;
using Korvessa.Engine.UI;
using SlotRules = Korvessa.Game.Slots;

namespace Korvessa.Game;

/// <summary>
/// The profile on the player object: loads the stored profile into the player's components when the
/// player becomes active, writes them back on every save, records the home point and carries the
/// death flag that turns a save into a respawn at home.
/// </summary>
public sealed class StatusEDados : Component
{
    private const int BagSlots = 24;
    private const int EquipmentSlots = 10;
    private const int SkillBarSlots = 4;

    /// <summary>Copy of the stored "NoAds" value, taken on load.</summary>
    public string NoAds = "";

    /// <summary>Per bag slot: name of the item in it, or "none" (working copy of save and load).</summary>
    public string[] Slots = SlotRules.Nones(BagSlots);

    /// <summary>Per bag slot: the item's stack amount, or 0.</summary>
    public int[] Amount = new int[BagSlots];

    /// <summary>Per skill-bar slot: name of the skill in it, or "none".</summary>
    public string[] Skills = SlotRules.Nones(SkillBarSlots);

    /// <summary>Per skill-bar slot: the stored name, refreshed every frame from the profile.</summary>
    public string[] SkillsKnow = SlotRules.Nones(SkillBarSlots);

    /// <summary>The skill-bar panel; its children 0..3 are the four skill slots.</summary>
    public GameObject? SkillSlots;

    /// <summary>Holder of one object per learnable skill, named as the skill; bar skills are copies of these.</summary>
    public GameObject? ListOfSkills;

    /// <summary>Loop position over the skill slots; 0 between operations.</summary>
    public int C;

    /// <summary>The bag panel; its children 0..23 are the bag slots.</summary>
    public GameObject? Bag;

    /// <summary>Loop position over the bag slots; 0 between operations.</summary>
    public int A;

    /// <summary>Per equipment slot: item name, or "none".</summary>
    public string[] Equiped = SlotRules.Nones(EquipmentSlots);

    /// <summary>Per equipment slot: stack amount, or 0.</summary>
    public int[] AmountEquiped = new int[EquipmentSlots];

    /// <summary>The equipment panel; its children 0..9 are its ten slots.</summary>
    public GameObject? Invent;

    /// <summary>Loop position over the equipment slots; 0 between operations.</summary>
    public int B;

    /// <summary>Authored; the stored key of the same meaning is used instead.</summary>
    public string SceneName = "";

    /// <summary>Authored; the stored key of the same meaning is used instead.</summary>
    public string SceneHome = "";

    /// <summary>Authored; nothing reads it.</summary>
    public bool Saved;

    /// <summary>Death flag: "true" from the moment the player dies until the respawn save has run.</summary>
    public string Dead = "false";

    /// <summary>Body animations used when the stored "Gender" is "Male".</summary>
    public AnimationSet? male;

    /// <summary>Body animations used for any other stored gender.</summary>
    public AnimationSet? female;

    protected override void Start()
    {
        Dead = "false";
        if (Prefs.GetString(ProfileKeys.Saved) == "true")
        {
            Load();
        }
        else
        {
            // The sheet copies current health and mana in its frame step, which has not run yet for a
            // new character: without this the first save would store 0 mana.
            if (GetComponent<PlayerStats>() is { } stats && GetComponent<PlayerHealth>() is { } health)
            {
                stats.currentHealth = health.playerCurrentHealth;
                stats.currentMana = health.PlayerCurrentMana;
            }
            SaveHome();
        }
        ChooseBody();
    }

    protected override void Update()
    {
        EnsureSizes();
        for (var n = 0; n < SkillBarSlots; n++)
            SkillsKnow[n] = Prefs.GetString(ProfileKeys.Indexed("SkillSlot", n));
    }

    /// <summary>Makes the current position and scene the home point, then saves.</summary>
    public void SaveHome()
    {
        var p = Transform.Position;
        Prefs.SetFloat("HOMEPOSX", p.X);
        Prefs.SetFloat("HOMEPOSY", p.Y);
        Prefs.SetFloat("HOMEPOSZ", p.Z);
        Prefs.SetString(ProfileKeys.HomeSceneName, World.ActiveScene);
        Prefs.SetString(ProfileKeys.SceneName, World.ActiveScene);
        Save();
    }

    /// <summary>Writes the whole profile; a death save stores the home point and requests the reload.</summary>
    public void Save()
    {
        EnsureSizes();
        Prefs.SetString(ProfileKeys.Dead, Dead);
        GetComponent<Quests>()?.Save();
        Prefs.SetString(ProfileKeys.Saved, "true");
        if (Dead == "false")
        {
            var p = Transform.Position;
            Prefs.SetFloat("POSX", p.X);
            Prefs.SetFloat("POSY", p.Y);
            Prefs.SetFloat("POSZ", p.Z);
        }
        else
        {
            Prefs.SetFloat("POSX", Prefs.GetFloat("HOMEPOSX"));
            Prefs.SetFloat("POSY", Prefs.GetFloat("HOMEPOSY"));
            Prefs.SetFloat("POSZ", Prefs.GetFloat("HOMEPOSZ"));
            Prefs.SetString(ProfileKeys.SceneName, Prefs.GetString(ProfileKeys.HomeSceneName));
        }
        SaveAttributes();

        for (C = 0; C < SkillBarSlots; C++)
        {
            Skills[C] = SlotRules.NameIn(SlotRules.Slot(SkillSlots, C));
            Prefs.SetString(ProfileKeys.Indexed("SkillSlot", C), Skills[C]);
        }
        C = 0;
        for (A = 0; A < BagSlots; A++)
            SaveSlot(Bag, A, Slots, Amount, "Slot", "SlotAmount");
        A = 0;
        for (B = 0; B < EquipmentSlots; B++)
            SaveSlot(Invent, B, Equiped, AmountEquiped, "Equiped", "AmountEquiped");
        B = 0;

        if (Dead == "true" && Prefs.GetString(ProfileKeys.SceneName) == Prefs.GetString(ProfileKeys.HomeSceneName))
        {
            Dead = "false";
            World.LoadScene(World.ActiveScene);
        }
        Prefs.Flush();
    }

    /// <summary>Reads the profile into the player: position, attributes, skill bar, bag and equipment.</summary>
    public void Load()
    {
        EnsureSizes();
        GetComponent<Quests>()?.Load();
        Transform.Position = new Vector3(Prefs.GetFloat("POSX"), Prefs.GetFloat("POSY"), Prefs.GetFloat("POSZ"));
        ChooseBody();
        Prefs.SetString(ProfileKeys.Dead, "false");
        var stored = Prefs.GetString(ProfileKeys.SceneName);
        if (stored.Length > 0 && stored != World.ActiveScene)
            World.LoadScene(stored);
        NoAds = Prefs.GetString(ProfileKeys.NoAds);
        LoadAttributes();

        for (C = 0; C < SkillBarSlots; C++)
            LoadSkill(C);
        C = 0;
        for (A = 0; A < BagSlots; A++)
            LoadSlot(Bag, A, Slots, Amount, "Slot", "SlotAmount", "bag");
        A = 0;
        for (B = 0; B < EquipmentSlots; B++)
            LoadSlot(Invent, B, Equiped, AmountEquiped, "Equiped", "AmountEquiped", "equipment");
        B = 0;
    }

    /// <summary>Loads the scene the profile belongs to.</summary>
    public void ReScene() => World.LoadScene(ProfileKeys.StoredScene(Prefs));

    /// <summary>Clears the whole profile and goes back to the start menu.</summary>
    public void Delete()
    {
        Prefs.DeleteAll();
        Prefs.Flush();
        World.LoadScene(ProfileKeys.MenuScene);
    }

    private void ChooseBody()
    {
        var animator = GetComponent<Animator>();
        if (animator is not null)
            animator.Set = Prefs.GetString(ProfileKeys.Gender) == "Male" ? male : female;
    }

    private void SaveAttributes()
    {
        var stats = GetComponent<PlayerStats>();
        var health = GetComponent<PlayerHealth>();
        if (stats is not null)
        {
            Prefs.SetInt("Gem", stats.Gem);
            Prefs.SetString("Rank", stats.Rank);
            Prefs.SetInt("Gold", stats.Gold);
            Prefs.SetInt("Level", stats.Level);
            Prefs.SetInt("Str", stats.Strengt);
            Prefs.SetInt("Health", stats.Health);
            Prefs.SetInt("CurrentHealth", stats.currentHealth);
            Prefs.SetInt("Mana", stats.Mana);
            Prefs.SetInt("CurrentMana", stats.currentMana);
            Prefs.SetInt("Def", stats.Resistence);
            Prefs.SetInt("Int", stats.Inteligence);
            Prefs.SetInt("Exp", stats.currentExp);
            Prefs.SetInt("Status", stats.StatsPoints);
        }
        if (health is not null)
            Prefs.SetFloat("TempoFatorHeal", health.TempoFator);
        if (stats is not null)
        {
            Prefs.SetFloat("TempoLight", stats.TimerLight);
            foreach (var flag in SkillFlags.All)
                Prefs.SetInt(flag.Key, flag.Get(stats));
        }
    }

    private void LoadAttributes()
    {
        var stats = GetComponent<PlayerStats>();
        var health = GetComponent<PlayerHealth>();
        if (stats is not null)
        {
            stats.SkillStun = Prefs.GetInt("SkillStun");
            stats.Gem = Prefs.GetInt("Gem");
            stats.Rank = Prefs.GetString("Rank");
            stats.Gold = Prefs.GetInt("Gold");
            stats.Level = Prefs.GetInt("Level");
            stats.Strengt = Prefs.GetInt("Str");
            stats.Health = Prefs.GetInt("Health");
        }
        if (health is not null)
            health.playerCurrentHealth = RespawnSafeHealth(Prefs.GetInt("CurrentHealth"), stats);
        if (stats is not null)
            stats.Mana = Prefs.GetInt("Mana");
        if (health is not null)
            health.PlayerCurrentMana = Prefs.GetInt("CurrentMana");
        if (stats is not null)
        {
            stats.Resistence = Prefs.GetInt("Def");
            stats.Inteligence = Prefs.GetInt("Int");
            stats.currentExp = Prefs.GetInt("Exp");
            stats.StatsPoints = Prefs.GetInt("Status");
        }
        if (health is not null)
            health.TempoFator = Prefs.GetFloat("TempoFatorHeal");
        if (stats is not null)
        {
            stats.TimerLight = Prefs.GetFloat("TempoLight");
            foreach (var flag in SkillFlags.All)
            {
                if (flag.Key != "SkillStun")
                    flag.Set(stats, Prefs.GetInt(flag.Key));
            }
        }
    }

    /// <summary>
    /// The death save stores the health of the moment of death, zero or below; a player loaded from it
    /// comes back at full health instead of dying again.
    /// </summary>
    private static int RespawnSafeHealth(int stored, PlayerStats? stats) =>
        stored > 0 ? stored : Math.Max(1, stats?.Health ?? 1);

    private void SaveSlot(GameObject? panel, int n, string[] names, int[] amounts, string nameWord, string amountWord)
    {
        var thing = SlotRules.Thing(panel, n);
        names[n] = thing?.Name ?? SlotRules.None;
        amounts[n] = thing?.GetComponent<ItemDefinition>()?.Amount ?? 0;
        Prefs.SetString(ProfileKeys.Indexed(nameWord, n), names[n]);
        Prefs.SetInt(ProfileKeys.Indexed(amountWord, n), amounts[n]);
    }

    private void LoadSlot(GameObject? panel, int n, string[] names, int[] amounts, string nameWord, string amountWord, string what)
    {
        var name = Prefs.GetString(ProfileKeys.Indexed(nameWord, n));
        var slot = SlotRules.Slot(panel, n);
        var template = name.Length > 0 && name != SlotRules.None ? World.Templates.Find(name) : null;
        if (template is null || slot is null)
        {
            if (name.Length > 0 && name != SlotRules.None)
                World.Log.Warning("The profile's {What} slot {Slot} holds \"{Item}\", which {Reason}; the slot stays empty",
                    what, n, name, slot is null ? "has no slot to go into" : "has no template");
            Destroy(SlotRules.Thing(slot));
            names[n] = SlotRules.None;
            amounts[n] = 0;
            return;
        }
        names[n] = name;
        amounts[n] = Prefs.GetInt(ProfileKeys.Indexed(amountWord, n));
        var item = Instantiate(template, Transform.Position, Transform.Rotation);
        var definition = item.GetComponent<ItemDefinition>();
        if (definition is not null)
            definition.Amount = amounts[n];
        item.Name = name;
        item.Transform.SetParent(slot.Transform, worldPositionStays: false);
        item.Transform.LocalPosition = Vector3.Zero;
        var icon = item.GetComponent<Image>();
        if (icon is not null)
            icon.Enabled = true;
    }

    private void LoadSkill(int n)
    {
        var name = Prefs.GetString(ProfileKeys.Indexed("SkillSlot", n));
        if (name.Length == 0 || name == SlotRules.None)
        {
            Skills[n] = SlotRules.None;
            return;
        }
        var original = FindChild(ListOfSkills, name);
        var slot = SlotRules.Slot(SkillSlots, n);
        if (original is null || slot is null)
        {
            World.Log.Warning("The profile's skill slot {Slot} holds \"{Skill}\", which {Reason}; the slot stays empty",
                n, name, slot is null ? "has no slot to go into" : "is not among the learnable skills");
            Skills[n] = SlotRules.None;
            return;
        }
        Skills[n] = name;
        var skill = Instantiate(original, Transform.Position, Transform.Rotation);
        skill.Transform.SetParent(slot.Transform, worldPositionStays: false);
        skill.Transform.LocalPosition = Vector3.Zero;
        skill.Transform.LocalScale = Vector3.One;
        skill.Name = original.Name;
        skill.SetActive(true);
    }

    private static GameObject? FindChild(GameObject? holder, string name)
    {
        if (holder is null)
            return null;
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var child = holder.GetChild(i);
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>The working arrays are authored content; a short one is grown so every slot has a place.</summary>
    private void EnsureSizes()
    {
        Slots = Grown(Slots, BagSlots, SlotRules.None);
        Amount = Grown(Amount, BagSlots, 0);
        Skills = Grown(Skills, SkillBarSlots, SlotRules.None);
        SkillsKnow = Grown(SkillsKnow, SkillBarSlots, SlotRules.None);
        Equiped = Grown(Equiped, EquipmentSlots, SlotRules.None);
        AmountEquiped = Grown(AmountEquiped, EquipmentSlots, 0);
    }

    private static T[] Grown<T>(T[] array, int size, T fill)
    {
        if (array.Length >= size)
            return array;
        var grown = new T[size];
        Array.Fill(grown, fill);
        Array.Copy(array, grown, array.Length);
        return grown;
    }
}
