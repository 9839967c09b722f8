using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Player-wide marks telling that a skill's effect is running, one per skill kind.</summary>
public sealed class SKillControl : Component
{
    /// <summary>The berserker effect is running.</summary>
    public bool BerserkUsed;

    /// <summary>The defence effect is running.</summary>
    public bool DefUsed;

    /// <summary>The speed effect is running.</summary>
    public bool RunUsed;

    /// <summary>A grey wolf is being summoned.</summary>
    public bool WolfUsed;

    /// <summary>The double attack effect is running.</summary>
    public bool DoubleUsed;

    /// <summary>The instinct effect is running.</summary>
    public bool InstinctUsed;

    /// <summary>A lion is being summoned.</summary>
    public bool LionUsed;

    /// <summary>A fighter lion is being summoned.</summary>
    public bool FighterLionUsed;

    /// <summary>A dark wolf is being summoned.</summary>
    public bool DarkWolfUsed;

    /// <summary>Never set.</summary>
    public bool StunUsed;
}
