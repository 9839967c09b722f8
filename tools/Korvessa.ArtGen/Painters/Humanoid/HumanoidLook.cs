using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>The colours and features of a humanoid body (skin, face, hair and plain clothes).</summary>
public sealed record HumanoidLook
{
    public Ramp Skin { get; init; } = Ramp.From("#e8b48a");
    public Ramp? Hair { get; init; } = Ramp.From("#6b3f22");
    /// <summary>short, long, bald, ponytail, braids, topknot, mohawk, wild.</summary>
    public string HairStyle { get; init; } = "short";
    /// <summary>human, goblin, skull, mummy, jackal, wendigo, vampire, imp, wolf.</summary>
    public string Face { get; init; } = "human";
    public Rgba Eyes { get; init; } = Rgba.Outline;
    public bool GlowEyes { get; init; }
    public Ramp? Shirt { get; init; } = Ramp.From("#8a6a4a");
    public Ramp? Sleeves { get; init; }
    public Ramp? Pants { get; init; } = Ramp.From("#5a5a66");
    public Ramp? Shoes { get; init; } = Ramp.From("#4a3426");
    public Ramp? Belt { get; init; } = Ramp.From("#3e2a1c");
    /// <summary>A skirt or robe hem over the legs.</summary>
    public Ramp? Skirt { get; init; }
    public bool Female { get; init; }
    public bool Bare { get; init; }
    public Build Build { get; init; } = Build.Normal;
}
