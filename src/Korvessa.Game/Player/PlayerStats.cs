using System.Globalization;
using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>
/// The character sheet: level and experience, attributes and their effective values, maxima, points,
/// gold, gems, rank, owned skills and the torch timer; writes the heads-up display every frame.
/// </summary>
public sealed class PlayerStats : Component
{
    /// <summary>Authored; nothing reads it.</summary>
    public string Name = "";

    /// <summary>Authored; nothing reads it.</summary>
    public string Class = "";

    /// <summary>Social rank, one of the ladder's names.</summary>
    public string Rank = "";

    /// <summary>Character level.</summary>
    public int Level;

    /// <summary>Total experience gathered; never reset by a level-up.</summary>
    public int currentExp;

    /// <summary>Total experience at which the next level is reached; recomputed every frame.</summary>
    public int maxExp;

    /// <summary>Unspent attribute points.</summary>
    public int StatsPoints;

    /// <summary>Maximum health.</summary>
    public int Health;

    /// <summary>Maximum mana.</summary>
    public int Mana;

    /// <summary>Base strength.</summary>
    public int Strengt;

    /// <summary>Base resistance (defence).</summary>
    public int Resistence;

    /// <summary>Base intelligence.</summary>
    public int Inteligence;

    /// <summary>Effective strength, equipment and level included.</summary>
    public int currentStr;

    /// <summary>Effective resistance: the player's defence against damage.</summary>
    public int currentRes;

    /// <summary>Effective intelligence, used by magic and healing.</summary>
    public int currentInt;

    /// <summary>Copy of the current health, refreshed every frame; the profile saves it.</summary>
    public int currentHealth;

    /// <summary>Copy of the current mana, refreshed every frame; the profile saves it.</summary>
    public int currentMana;

    /// <summary>HUD: level.</summary>
    public Text? LevelText;

    /// <summary>HUD: experience "current / next".</summary>
    public Text? ExpText;

    /// <summary>Character sheet: level.</summary>
    public Text? LevelText2;

    /// <summary>Character sheet: experience.</summary>
    public Text? ExpText2;

    /// <summary>Character sheet: effective / base strength.</summary>
    public Text? StrText;

    /// <summary>Character sheet: effective / base intelligence.</summary>
    public Text? IntText;

    /// <summary>Character sheet: effective / base resistance.</summary>
    public Text? ResText;

    /// <summary>Character sheet: unspent points.</summary>
    public Text? StatText;

    /// <summary>HUD: health "current / maximum".</summary>
    public Text? HealthText;

    /// <summary>Never written.</summary>
    public Text? ManaText;

    /// <summary>Character sheet: health.</summary>
    public Text? HealthText2;

    /// <summary>HUD: "Gold: n".</summary>
    public Text? GoldText;

    /// <summary>Never written.</summary>
    public Text? ManaText2;

    /// <summary>HUD: rank.</summary>
    public Text? RankText;

    /// <summary>HUD: seconds of boosted regeneration left.</summary>
    public Text? RegenText;

    /// <summary>HUD: torch time left "m:ss".</summary>
    public Text? LighText;

    /// <summary>Authored; nothing reads it.</summary>
    public int Arrow;

    /// <summary>Gold coins.</summary>
    public int Gold;

    /// <summary>Equipment bonus to strength, written every frame by the equipment.</summary>
    public int fatorStr;

    /// <summary>Equipment bonus to intelligence.</summary>
    public int fatorInt;

    /// <summary>Equipment bonus to resistance.</summary>
    public int fatorRes;

    /// <summary>A message line this component empties 3 s after it starts showing a text.</summary>
    public Text? Info;

    /// <summary>Seconds the current message has been shown.</summary>
    public float timer;

    /// <summary>Authored; nothing reads it.</summary>
    public Transform? Home;

    /// <summary>Authored; nothing reads it.</summary>
    public string CompVi = "";

    /// <summary>Gems.</summary>
    public int Gem;

    /// <summary>HUD: "Gems: n".</summary>
    public Text? GemText;

    /// <summary>1 when the defence skill is owned.</summary>
    public int SkillResistence1;

    /// <summary>1 when the berserker skill is owned.</summary>
    public int SkillBerserker1;

    /// <summary>1 when the speed skill is owned.</summary>
    public int SkillSpeed1;

    /// <summary>1 when the grey wolf summon is owned.</summary>
    public int SkillSummon1;

    /// <summary>1 when the lion summon is owned.</summary>
    public int SkillSummonLio;

    /// <summary>1 when the fighter lion summon is owned.</summary>
    public int SkillSummonFlio;

    /// <summary>1 when the dark wolf summon is owned.</summary>
    public int SkillSummonDark;

    /// <summary>1 when the double attack skill is owned.</summary>
    public int SkillDouble1;

    /// <summary>1 when the instinct skill is owned.</summary>
    public int SkillInstinct;

    /// <summary>1 when the stun charge is owned.</summary>
    public int SkillStun;

    /// <summary>Skill list entry shown while SkillResistence1 is 1.</summary>
    public GameObject? ObjSkillResistence1;

    /// <summary>Skill list entry shown while SkillBerserker1 is 1.</summary>
    public GameObject? ObjSkillBerserker1;

    /// <summary>Skill list entry shown while SkillSpeed1 is 1.</summary>
    public GameObject? ObjSkillSpeed1;

    /// <summary>Skill list entry shown while SkillSummon1 is 1.</summary>
    public GameObject? ObjSkillSummon1;

    /// <summary>Skill list entry shown while SkillSummonLio is 1.</summary>
    public GameObject? ObjSkillSummonLio;

    /// <summary>Skill list entry shown while SkillSummonFlio is 1.</summary>
    public GameObject? ObjSkillSummonFlio;

    /// <summary>Skill list entry shown while SkillSummonDark is 1.</summary>
    public GameObject? ObjSkillSummonDark;

    /// <summary>Skill list entry shown while SkillDouble1 is 1.</summary>
    public GameObject? ObjSkillDouble1;

    /// <summary>Skill list entry shown while SkillInstinct is 1.</summary>
    public GameObject? ObjSkillInstinct;

    /// <summary>Skill list entry shown while SkillStun is 1.</summary>
    public GameObject? ObjSkillStun;

    /// <summary>Seconds of torch light left.</summary>
    public float TimerLight;

    /// <summary>Light around the player, shown while torch time runs.</summary>
    public GameObject? Torch;

    /// <summary>True while the device hour is 6..17 in a scene of darkness style 1.</summary>
    public bool Day;

    /// <summary>The night overlay.</summary>
    public GameObject? Night;

    /// <summary>Device clock hour (0..23), read every frame.</summary>
    public int hora;

    /// <summary>Darkness style of the scene, set by the spawner: 0 never, 1 by the clock, 2 always.</summary>
    public int Estilo;

    /// <summary>The display's numbers as last written, so unchanged ones are not rebuilt every frame.</summary>
    [RuntimeState] private ShownText? _shown;

    /// <summary>Seconds a message stays on the message line.</summary>
    private const float MessageSeconds = 3f;

    /// <summary>Attribute points one level gives.</summary>
    private const int PointsPerLevel = 3;

    public void AddStr() => Spend(() => Strengt += 1);

    public void AddRes() => Spend(() => Resistence += 1);

    public void AddInt() => Spend(() => Inteligence += 1);

    public void AddMana() => Spend(() => Mana += 5);

    public void AddHp() => Spend(() => Health += 10);

    /// <summary>Adds gems and stores them at once.</summary>
    public void AddGe(int amount)
    {
        Gem += amount;
        Prefs.SetInt("Gem", Gem);
        Prefs.Flush();
    }

    /// <summary>Adds experience and shows it rising from the player; the levels follow frame by frame.</summary>
    public void AddExperience(int expToGive)
    {
        currentExp += expToGive;
        CombatNumbers.Show(GameObject, "ExpNumber", expToGive);
    }

    /// <summary>Death: 1 % of the experience is lost, then the profile's death save respawns the player at home.</summary>
    public void Dead()
    {
        currentExp -= currentExp / 100;
        var profile = GetComponent<StatusEDados>();
        if (profile is null)
            return;
        profile.Dead = "true";
        profile.Save();
        profile.Load();
    }

    protected override void Update()
    {
        ShowNight();
        if (!RankLadder.IsOnLadder(Rank))
            Rank = RankLadder.Hobo;
        ShowOwnedSkills();
        var health = GetComponent<PlayerHealth>();
        if (health is not null)
        {
            currentHealth = health.playerCurrentHealth;
            currentMana = health.PlayerCurrentMana;
        }
        maxExp = ExperienceCurve.Threshold(Level);
        WriteTexts(health);
        RunTorch();
        RunMessageLine();
        if (currentExp >= maxExp)
            LevelUp(health);
        currentStr = Strengt + fatorStr + Level / 2;
        currentRes = (int)Math.Truncate(Resistence + fatorRes * 0.5) + Level / 5;
        currentInt = Inteligence + fatorInt + Level / 2;
    }

    /// <summary>Torch time as minutes and zero-padded seconds: 125.7 s reads "2:05".</summary>
    public static string TorchText(float seconds)
    {
        var minutes = (int)MathF.Floor(seconds / 60f);
        var rest = (int)MathF.Floor(seconds - 60f * minutes);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, rest);
    }

    private void Spend(Action raise)
    {
        if (StatsPoints <= 0)
            return;
        StatsPoints -= 1;
        raise();
    }

    private void ShowNight()
    {
        hora = World.Clock.Hour;
        switch (Estilo)
        {
            case 1:
                Day = hora >= 6 && hora <= 17;
                Night?.SetActive(!Day);
                break;
            case 0:
                Night?.SetActive(false);
                break;
            case 2:
                Night?.SetActive(true);
                break;
        }
    }

    private void ShowOwnedSkills()
    {
        ObjSkillResistence1?.SetActive(SkillResistence1 == 1);
        ObjSkillBerserker1?.SetActive(SkillBerserker1 == 1);
        ObjSkillSpeed1?.SetActive(SkillSpeed1 == 1);
        ObjSkillSummon1?.SetActive(SkillSummon1 == 1);
        ObjSkillSummonLio?.SetActive(SkillSummonLio == 1);
        ObjSkillSummonFlio?.SetActive(SkillSummonFlio == 1);
        ObjSkillSummonDark?.SetActive(SkillSummonDark == 1);
        ObjSkillDouble1?.SetActive(SkillDouble1 == 1);
        ObjSkillInstinct?.SetActive(SkillInstinct == 1);
        ObjSkillStun?.SetActive(SkillStun == 1);
    }

    private void WriteTexts(PlayerHealth? health)
    {
        var shown = _shown ??= new ShownText();
        shown.Number(LevelText, Level);
        shown.Number(LevelText2, Level);
        shown.Pair(ExpText, currentExp, maxExp);
        shown.Pair(ExpText2, currentExp, maxExp);
        shown.Pair(StrText, currentStr, Strengt);
        shown.Pair(IntText, currentInt, Inteligence);
        shown.Pair(ResText, currentRes, Resistence);
        shown.Number(StatText, StatsPoints);
        shown.Pair(HealthText, currentHealth, Health);
        shown.Pair(HealthText2, currentHealth, Health);
        ShownText.Plain(RankText, Rank);
        shown.Prefixed(GoldText, "Gold: ", Gold);
        shown.Prefixed(GemText, "Gems: ", Gem);
        if (health is not null)
            shown.Suffixed(RegenText, (int)health.TempoFator, " s");
    }

    private void RunTorch()
    {
        if (TimerLight > 0f)
        {
            // Never below zero: a torch that has just run out reads 0:00, not -1:59.
            TimerLight = MathF.Max(0f, TimerLight - Time.DeltaTime);
            Torch?.SetActive(true);
        }
        else
        {
            Torch?.SetActive(false);
        }
        var minutes = (int)MathF.Floor(TimerLight / 60f);
        (_shown ??= new ShownText()).Clock(LighText, minutes, (int)MathF.Floor(TimerLight - 60f * minutes));
    }

    private void RunMessageLine()
    {
        if (Info is null)
            return;
        if (Info.Value.Length > 0)
        {
            Info.GameObject.SetActive(true);
            timer += Time.DeltaTime;
            if (timer >= MessageSeconds)
            {
                timer = 0f;
                Info.Value = "";
            }
        }
        else
        {
            Info.GameObject.SetActive(false);
        }
    }

    private void LevelUp(PlayerHealth? health)
    {
        Level += 1;
        var p = Transform.Position;
        var effect = Instantiate("LevelUp", p, Transform.Rotation);
        if (effect is not null)
        {
            effect.Transform.SetParent(Transform);
            effect.Transform.Position = new Vector3(p.X, p.Y + 1f, 0f);
        }
        StatsPoints += PointsPerLevel;
        if (health is not null)
            health.playerCurrentHealth = health.playerMaxHealth;
    }

}
