using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>The quest log panel: shows entries as the stored profile progresses, never hides one.</summary>
public sealed class LogControl : Component
{
    /// <summary>Log entry Pilot.</summary>
    public GameObject? Pilot;

    /// <summary>Log entry Cave.</summary>
    public GameObject? Cave;

    /// <summary>Log entry Romans.</summary>
    public GameObject? Romans;

    /// <summary>Log entry Citizen.</summary>
    public GameObject? Citizen;

    /// <summary>Log entry King.</summary>
    public GameObject? King;

    /// <summary>Log entry PastI.</summary>
    public GameObject? PastI;

    /// <summary>Log entry PastII.</summary>
    public GameObject? PastII;

    /// <summary>Log entry PastIII.</summary>
    public GameObject? PastIII;

    /// <summary>Log entry PastIV.</summary>
    public GameObject? PastIV;

    /// <summary>Log entry PastV.</summary>
    public GameObject? PastV;

    /// <summary>Log entry Desert.</summary>
    public GameObject? Desert;

    /// <summary>Log entry Hunter.</summary>
    public GameObject? Hunter;

    /// <summary>Log entry Tame.</summary>
    public GameObject? Tame;

    /// <summary>Log entry GGwar.</summary>
    public GameObject? GGwar;

    /// <summary>Log entry Level30.</summary>
    public GameObject? Level30;

    /// <summary>Log entry Level40.</summary>
    public GameObject? Level40;

    /// <summary>Log entry Level50.</summary>
    public GameObject? Level50;
}
