using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Content;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>
/// The quest book on the player: quest flags and counters, their save and load, the message line, the
/// per-frame quest logic and the dialogue handlers.
/// </summary>
/// <remarks>The declared MasterStun reference, which nothing uses, is left out.</remarks>
public sealed class Quests : Component
{
    /// <summary>Vikings killed in the beach battle. Not stored.</summary>
    public int VikingsKiled;

    /// <summary>Arena kills since the last stage change. Not stored.</summary>
    public int ColiseuDead;

    /// <summary>Arena stage, 0..4. Not stored.</summary>
    public int ColiseuCounter;

    /// <summary>Arena won and reward not yet taken. Stored "Coliseu".</summary>
    public int QuestColiseu;

    /// <summary>Feather quest done. Stored "QuestPenaGalinha".</summary>
    public int QuestChickenFeather;

    /// <summary>Starting sword taken. Stored "QuestSwordInicial".</summary>
    public int QuestSwordInicial;

    /// <summary>Hunter quest: 0, 1 or 2. Stored "QuestHunter".</summary>
    public int QuestHunter;

    /// <summary>Dark fur delivered. Stored "QuestPeleDeLoboNegro".</summary>
    public int QuestPeleDeLoboNegro;

    /// <summary>Defence skill quest done. Stored "QuestSkillDef1".</summary>
    public int QuestSkillDef1;

    /// <summary>Run race won. Stored "QuestSkillRun1".</summary>
    public int QuestSkillRun1;

    /// <summary>Wooden-shield chest emptied. Stored "QuestShield1".</summary>
    public int QuestShield1;

    /// <summary>Ice helmet made. Stored "QuestIceHelmet".</summary>
    public int QuestIceHelmet;

    /// <summary>1 while the run race is on. Not stored.</summary>
    public int QuestRun1;

    /// <summary>Reinforced shield made. Not stored.</summary>
    public int QuestReiShield;

    /// <summary>Declared; nothing uses it.</summary>
    public int QuestEscolta;

    /// <summary>Tame pending: 0 none, 1 grey wolf, 2 lion, 3 fighting lion. Stored "QuestDomar".</summary>
    public int QuestDomar;

    /// <summary>Arrow box emptied. Stored "QuestBoxImoArrow".</summary>
    public int QuestBoxImoArrow;

    /// <summary>Gold box emptied. Stored "QuestBoxImoGold".</summary>
    public int QuestBoxGold;

    /// <summary>Gem chest emptied. Stored "QuestBoxGem".</summary>
    public int QuestBoxGem;

    /// <summary>Declared; nothing uses it.</summary>
    public int QuestBoxAntidote;

    /// <summary>Chest of the lost loot emptied. Stored "QuestMichelShield".</summary>
    public int QuestEscudoMichel;

    /// <summary>Document delivered. Stored "QuestEscoltaMichel".</summary>
    public int QuestEscoltaMichel;

    /// <summary>1 from the start of the master-warrior fight until the staff is delivered. Not stored.</summary>
    public int QuestStun;

    /// <summary>Where the master warrior is created.</summary>
    public Vector3 PositionStunner;

    /// <summary>The template being given by GiveItem.</summary>
    public GameObject? Item;

    /// <summary>Bag scan position; 0 between calls.</summary>
    public int A;

    /// <summary>Bag slot remembered by a scan.</summary>
    public int B;

    /// <summary>The bag panel; its children 0..23 are the bag slots.</summary>
    public GameObject? Bag;

    /// <summary>GiveItem: the item went into an existing stack.</summary>
    public bool Enought;

    /// <summary>The message line.</summary>
    public Text? DefinitionText;

    /// <summary>The object this component is on; set on activation.</summary>
    public GameObject? Player;

    /// <summary>Delivery scan: a non-stackable item of the wanted name was found.</summary>
    public bool Foi;

    /// <summary>Delivery scan: the delivery succeeded.</summary>
    public bool Mu;

    /// <summary>100-gold chest emptied. Stored "QuestGold1".</summary>
    public int ChestGold1;

    /// <summary>Seconds left in the run race.</summary>
    public float TimerRun;

    /// <summary>Destination point of the journey to the war.</summary>
    public Vector3 PosicaoWarGG;

    /// <summary>Destination scene of the journey to the war.</summary>
    [SceneName] public string SceneNameWarGG = "";

    /// <summary>Destination point of the journey to the shield quest.</summary>
    public Vector3 PosicaoQuestShield;

    /// <summary>Destination scene of the journey to the shield quest.</summary>
    [SceneName] public string SceneNameQuestShield = "";

    /// <summary>Destination point of the journey to the escort.</summary>
    public Vector3 PosicaoEscolta;

    /// <summary>Destination scene of the journey to the escort.</summary>
    [SceneName] public string SceneNameEscolta = "";

    /// <summary>Scene of the tamer's arena.</summary>
    [SceneName] public string SceneNameTamer = "";

    /// <summary>Arrival point in the tamer's arena.</summary>
    public Vector3 PosicaoTamer;

    /// <summary>The journeys stay within the current scene.</summary>
    public bool ThisScene;

    /// <summary>Template name of the animal being tamed.</summary>
    public string NameAnimal = "";

    /// <summary>Strength factor of that animal.</summary>
    public float FatorAnimal;

    /// <summary>War quest: 0 not won, 1 won, 2 reward taken. Stored "QuestWarGEGE".</summary>
    public int WarGegeCount;

    /// <summary>Wendigo progress. Stored "Wendigos" (written only).</summary>
    public int Wendigos;

    /// <summary>Beach battle won and the Lord reward not yet taken. Stored "Vkg".</summary>
    public int WinVk;

    /// <summary>The stored quest keys and their fields, in save order; "Wendigos" is written but never read back.</summary>
    private static readonly (string Key, Func<Quests, int> Get, Action<Quests, int>? Set)[] StoredKeys =
    [
        ("Vkg", q => q.WinVk, (q, v) => q.WinVk = v),
        ("Coliseu", q => q.QuestColiseu, (q, v) => q.QuestColiseu = v),
        ("Wendigos", q => q.Wendigos, null),
        ("QuestWarGEGE", q => q.WarGegeCount, (q, v) => q.WarGegeCount = v),
        ("QuestHunter", q => q.QuestHunter, (q, v) => q.QuestHunter = v),
        ("QuestBoxImoGold", q => q.QuestBoxGold, (q, v) => q.QuestBoxGold = v),
        ("QuestBoxImoArrow", q => q.QuestBoxImoArrow, (q, v) => q.QuestBoxImoArrow = v),
        ("QuestDomar", q => q.QuestDomar, (q, v) => q.QuestDomar = v),
        ("QuestPenaGalinha", q => q.QuestChickenFeather, (q, v) => q.QuestChickenFeather = v),
        ("QuestIceHelmet", q => q.QuestIceHelmet, (q, v) => q.QuestIceHelmet = v),
        ("QuestSwordInicial", q => q.QuestSwordInicial, (q, v) => q.QuestSwordInicial = v),
        ("QuestPeleDeLoboNegro", q => q.QuestPeleDeLoboNegro, (q, v) => q.QuestPeleDeLoboNegro = v),
        ("QuestSkillDef1", q => q.QuestSkillDef1, (q, v) => q.QuestSkillDef1 = v),
        ("QuestSkillRun1", q => q.QuestSkillRun1, (q, v) => q.QuestSkillRun1 = v),
        ("QuestGold1", q => q.ChestGold1, (q, v) => q.ChestGold1 = v),
        ("QuestShield1", q => q.QuestShield1, (q, v) => q.QuestShield1 = v),
        ("QuestBoxGem", q => q.QuestBoxGem, (q, v) => q.QuestBoxGem = v),
        ("QuestMichelShield", q => q.QuestEscudoMichel, (q, v) => q.QuestEscudoMichel = v),
        ("QuestEscoltaMichel", q => q.QuestEscoltaMichel, (q, v) => q.QuestEscoltaMichel = v),
    ];

    /// <summary>Writes the stored quest keys; the profile save calls it first.</summary>
    public void Save()
    {
        foreach (var (key, get, _) in StoredKeys)
            Prefs.SetInt(key, get(this));
    }

    /// <summary>Reads the stored quest keys back; the profile load calls it first.</summary>
    public void Load()
    {
        foreach (var (key, _, set) in StoredKeys)
            set?.Invoke(this, Prefs.GetInt(key));
    }

    public void GiveItem() { } // not built yet: comes with the quest handlers

    // ---- dialogue handlers ----

    public void QuestSwordInicialTakeSword() { } // not built yet: comes with the quest handlers

    public void QuestAntiVlad() { } // not built yet: comes with the quest handlers

    public void QuestStunner() { } // not built yet: comes with the quest handlers

    public void Questhunter() { } // not built yet: comes with the quest handlers

    public void QuestLord() { } // not built yet: comes with the quest handlers

    public void QuestShieldCarrinho1() { } // not built yet: comes with the quest handlers

    public void QuestBoxImoFlecha() { } // not built yet: comes with the quest handlers

    public void QuestBoxImoOuro() { } // not built yet: comes with the quest handlers

    public void QChestGold1() { } // not built yet: comes with the quest handlers

    public void BauMichelShield() { } // not built yet: comes with the quest handlers

    public void QChestGem() { } // not built yet: comes with the quest handlers

    public void QuestScoltaMichel() { } // not built yet: comes with the quest handlers

    public void QuestStunerCompleted() { } // not built yet: comes with the quest handlers

    public void QuestDocRoman() { } // not built yet: comes with the quest handlers

    public void QuestLicantropo() { } // not built yet: comes with the quest handlers

    public void QuestShieldMichel() { } // not built yet: comes with the quest handlers

    public void QuestPeleNegra() { } // not built yet: comes with the quest handlers

    public void Questhunter2() { } // not built yet: comes with the quest handlers

    public void QuestWarGEGEFinal() { } // not built yet: comes with the quest handlers

    public void QuestPenaGalinha() { } // not built yet: comes with the quest handlers

    public void QuestNaly() { } // not built yet: comes with the quest handlers

    public void QuestSwordMichel() { } // not built yet: comes with the quest handlers

    public void RetrieveTame() { } // not built yet: comes with the quest handlers

    public void QuestComBow() { } // not built yet: comes with the quest handlers

    public void QuestReiArmor() { } // not built yet: comes with the quest handlers

    public void QuestCapaceteGelo() { } // not built yet: comes with the quest handlers

    public void QuestReifShield() { } // not built yet: comes with the quest handlers

    public void QuestSkillDefe1() { } // not built yet: comes with the quest handlers

    public void QuestSkillRune1() { } // not built yet: comes with the quest handlers

    public void QuestSkillRune2() { } // not built yet: comes with the quest handlers

    public void QuestErmatorusLegs() { } // not built yet: comes with the quest handlers

    public void Heal() { } // not built yet: comes with the quest handlers

    public void ToTheWar() { } // not built yet: comes with the quest journeys

    public void ToTheBeach() { } // not built yet: comes with the quest journeys

    public void ToTrans() { } // not built yet: comes with the quest journeys

    public void ToTrans2() { } // not built yet: comes with the quest journeys

    public void MichelShield() { } // not built yet: comes with the quest journeys

    public void ToTheEscolta() { } // not built yet: comes with the quest journeys

    public void TameWolf() { } // not built yet: comes with the quest journeys

    public void TameLion() { } // not built yet: comes with the quest journeys

    public void TameFight() { } // not built yet: comes with the quest journeys

    public void Coliseum() { } // not built yet: comes with the quest journeys
}
