using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game.Demo;

/// <summary>
/// Walks the demo character: arrows or WASD (or the pad's left stick), else the on-screen joystick. It
/// moves by displacement; its body lets the walls stop it, and it says so once when it runs into one. Every
/// layer of the figure (body, hair) is animated with the same walk and facing.
/// </summary>
public sealed class DemoWalker : Component
{
    /// <summary>World units per second.</summary>
    public float Speed = 4f;

    [RuntimeState] private Vector2 _from;
    [RuntimeState] private Vector2 _asked;
    [RuntimeState] private bool _blocked;
    [RuntimeState] private List<Animator> _layers = [];

    /// <summary>True while the last step asked for was mostly stopped by something solid.</summary>
    public bool Blocked => _blocked;

    protected override void Start()
    {
        _layers.Clear();
        GameObject.GetComponentsInChildren(_layers);
    }

    protected override void Update()
    {
        CheckLastStep();
        var move = new Vector2(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"));
        if (move == Vector2.Zero)
            move = new Vector2(Input.GetVirtualAxisRaw("Horizontal"), Input.GetVirtualAxisRaw("Vertical"));
        if (move.LengthSquared() > 1f)
            move = Vector2.Normalize(move);
        var step = move * Speed * Time.DeltaTime;
        var p = Transform.Position;
        _from = new Vector2(p.X, p.Y);
        _asked = step;
        if (step != Vector2.Zero)
            Transform.Position = p + new Vector3(step, 0f);
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            layer.SetBool("moving", move != Vector2.Zero);
            if (move != Vector2.Zero)
            {
                layer.SetFloat("LastMoveX", move.X);
                layer.SetFloat("LastMoveY", move.Y);
            }
        }
    }

    /// <summary>The physics step has run since the last move: compare where the body got with where it was sent.</summary>
    private void CheckLastStep()
    {
        if (_asked == Vector2.Zero)
            return;
        var moved = Transform.Position2 - _from;
        var length = _asked.Length();
        var blocked = Vector2.Dot(moved, _asked / length) < length * 0.25f;
        if (blocked && !_blocked)
            World.Log.Information("Demo character stopped by a wall at ({X:F2}, {Y:F2})", Transform.Position.X, Transform.Position.Y);
        _blocked = blocked;
    }
}
