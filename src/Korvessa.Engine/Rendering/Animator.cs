namespace Korvessa.Engine.Rendering;

/// <summary>
/// Plays an <see cref="AnimationSet"/> on the sprite of its object. Its flags and numbers are the
/// animation parameters the game writes ("moving", "LastMoveX", "melee", ...); each frame the set's
/// rule picks the clip and facing from them. The set can be replaced at any time (body, outfit, boss phase).
/// </summary>
public sealed class Animator : Component
{
    public AnimationSet? Set;

    /// <summary>Playback speed factor.</summary>
    public float Speed = 1f;

    [RuntimeState] private Dictionary<string, float> _parameters = new(StringComparer.Ordinal);
    [RuntimeState] private AnimationClip? _clip;
    [RuntimeState] private float _clipTime;
    [RuntimeState] private SpriteRenderer? _renderer;

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1f : 0f;

    public bool GetBool(string name) => _parameters.TryGetValue(name, out var v) && v != 0f;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => _parameters[name] = value;

    public int GetInteger(string name) => (int)_parameters.GetValueOrDefault(name);

    /// <summary>The clip now playing, or null.</summary>
    public AnimationClip? CurrentClip => _clip;

    public int CurrentFrameIndex { get; private set; }

    internal override void Attached() => World.Rendering.Animators.Add(this);

    internal override void Detached() => World.Rendering.Animators.Remove(this);

    /// <summary>Picks the clip from the parameters and moves it on by <paramref name="dt"/> seconds of game time.</summary>
    internal void Advance(float dt)
    {
        if (Set is null)
            return;
        _renderer ??= GameObject.GetComponent<SpriteRenderer>();
        if (_renderer is null)
            return;
        (AnimationClip Clip, bool Mirror)? chosen = null;
        // An index loop: foreach over the read-only list would allocate for every animator every frame.
        var poses = Set.Poses;
        for (var i = 0; i < poses.Count; i++)
        {
            var pose = poses[i];
            if (pose.Flag is not null && !GetBool(pose.Flag))
                continue;
            var facing = AnimationSet.FacingOf(GetFloat(pose.FacingX), GetFloat(pose.FacingY));
            chosen = Set.ClipFor(pose.Clip, facing);
            if (chosen is not null)
                break;
        }
        if (chosen is null)
            return;
        var (clip, mirror) = chosen.Value;
        if (!ReferenceEquals(clip, _clip))
        {
            _clip = clip;
            _clipTime = 0f;
        }
        else
        {
            _clipTime += dt * Speed;
        }
        var index = (int)(_clipTime * clip.Fps);
        index = clip.Loop ? index % clip.Frames.Count : Math.Min(index, clip.Frames.Count - 1);
        CurrentFrameIndex = index;
        var frame = clip.Frames[index];
        _renderer.Sprite = frame.Name;
        _renderer.FrameName = frame.Name;
        _renderer.Frame = frame;
        _renderer.AnimatorMirror = mirror;
    }
}
