using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Placed in scenes; has no fields and no behaviour.</summary>
public sealed class CombatTextManager : Component;
