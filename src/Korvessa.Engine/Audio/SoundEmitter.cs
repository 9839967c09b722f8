using Korvessa.Engine.Content;

namespace Korvessa.Engine.Audio;

/// <summary>Plays its sound when activated: sound templates ("MeleeSound", "StunSound") are copies of objects carrying one.</summary>
public sealed class SoundEmitter : Component
{
    [SoundName] public string Clip = "";
    public float Volume = 1f;
    public float Pitch;
    public bool PlayOnStart = true;

    protected override void Start()
    {
        if (PlayOnStart)
            Play();
    }

    public void Play()
    {
        if (Clip.Length > 0)
            World.Audio.Play(Clip, Volume, Pitch);
    }
}
