namespace Korvessa.SoundGen.Synthesis;

public enum Waveform
{
    Square,
    Saw,
    Triangle,
    Sine,
    /// <summary>Random steps held for half a period, so the pitch colours the noise (as in sfxr).</summary>
    Noise,
}
