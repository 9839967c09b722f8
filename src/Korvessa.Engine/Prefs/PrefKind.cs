namespace Korvessa.Engine.Prefs;

/// <summary>The three kinds of value a preference key can hold.</summary>
internal enum PrefKind
{
    Int,
    Float,
    String,
}
