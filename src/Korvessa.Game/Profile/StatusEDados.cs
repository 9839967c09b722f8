using Korvessa.Engine;
using Korvessa.Engine.Rendering;
using SlotRules = Korvessa.Game.Slots;

namespace Korvessa.Game;

/// <summary>
/// The profile on the player object: loads the stored profile into the player's components when the
/// player becomes active, writes them back on every save, records the home point and carries the
/// death flag that turns a save into a respawn at home.
/// </summary>
public sealed class StatusEDados : Component
{
    /// <summary>Copy of the stored "NoAds" value, taken on load.</summary>
    public string NoAds = "";

    /// <summary>Per bag slot: name of the item in it, or "none" (working copy of save and load).</summary>
    public string[] Slots = SlotRules.Nones(24);

    /// <summary>Per bag slot: the item's stack amount, or 0.</summary>
    public int[] Amount = new int[24];

    /// <summary>Per skill-bar slot: name of the skill in it, or "none".</summary>
    public string[] Skills = SlotRules.Nones(4);

    /// <summary>Per skill-bar slot: the stored name, refreshed every frame from the profile.</summary>
    public string[] SkillsKnow = SlotRules.Nones(4);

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
    public string[] Equiped = SlotRules.Nones(10);

    /// <summary>Per equipment slot: stack amount, or 0.</summary>
    public int[] AmountEquiped = new int[10];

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

    public void Save() { } // behaviour: Part 1.1

    public void Load() { } // behaviour: Part 1.1

    public void SaveHome() { } // behaviour: Part 1.1

    public void ReScene() { } // behaviour: Part 1.1

    public void Delete() { } // behaviour: Part 1.1
}
