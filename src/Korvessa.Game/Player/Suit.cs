using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>
/// One layer of the player's figure, three levels below the player object: it shows the item worn in its
/// equipment slot by borrowing that item's animation set, or — as the hair layer — shows the hair while
/// no helmet is worn. Every frame it mirrors the player's walking and attack state, so all layers play
/// the same pose as the body.
/// </summary>
/// <remarks>Declared fields nothing depends on are left out: Item, Helmet.</remarks>
public sealed class Suit : Component
{
    /// <summary>The player object: the parent of the parent of this layer's parent, set on activation.</summary>
    [RuntimeState] public GameObject? Player;

    /// <summary>The equipment slot whose item this layer shows (for the hair layer: the helmet slot).</summary>
    public GameObject? ItemSlot;

    /// <summary>This layer's animator, fetched on activation.</summary>
    [RuntimeState] public Animator? Anim;

    /// <summary>Copy of the player's walking facing.</summary>
    public Vector2 LastMove;

    /// <summary>Copy of the player's walking direction (its facing while it walks).</summary>
    public Vector2 Move;

    /// <summary>Copy of whether the player walked this frame.</summary>
    public bool PlayerMoving;

    /// <summary>This layer is the hair: visible only while no helmet is worn.</summary>
    public bool hair;

    /// <summary>The hair drawn on a male or a female body (the stored "Gender" chooses), for the hair layer.</summary>
    public AnimationSet? MaleHair;

    public AnimationSet? FemaleHair;

    [RuntimeState] private SpriteRenderer? _renderer;
    [RuntimeState] private MoveJoystick? _walking;
    [RuntimeState] private Target? _targeting;
    [RuntimeState] private Animator? _body;

    protected override void Start()
    {
        Player = Transform.Parent?.Parent?.Parent?.GameObject;
        Anim = GetComponent<Animator>();
        _renderer = GetComponent<SpriteRenderer>();
        _walking = Player?.GetComponent<MoveJoystick>();
        _targeting = Player?.GetComponent<Target>();
        _body = Player?.GetComponent<Animator>();
        if (hair && Anim is not null)
        {
            var chosen = Prefs.GetString(ProfileKeys.Gender) == "Male" ? MaleHair : FemaleHair;
            if (chosen is not null)
                Anim.Set = chosen;
        }
    }

    // After the frame steps, so the layer shows the pose the body was given this frame.
    protected override void LateUpdate()
    {
        var item = ItemSlot is null ? null : Slots.Thing(ItemSlot);
        if (!hair)
        {
            if (item is not null && item.GetComponent<Animator>()?.Set is { } set)
            {
                SetVisible(true);
                if (Anim is not null)
                    Anim.Set = set;
                Mirror();
            }
            else
            {
                SetVisible(false);
            }
            return;
        }
        if (item is not null)
        {
            if (Anim is not null)
                Anim.Enabled = false;
            SetVisible(false);
            return;
        }
        if (Anim is not null)
            Anim.Enabled = true;
        SetVisible(true);
        Mirror();
    }

    private void SetVisible(bool visible)
    {
        if (_renderer is not null)
            _renderer.Enabled = visible;
    }

    private void Mirror()
    {
        if (Anim is null)
            return;
        if (_walking is not null)
        {
            LastMove = _walking.lastMove;
            Move = _walking.lastMove;
            PlayerMoving = _walking.playerMoving;
        }
        Anim.SetBool("moving", PlayerMoving);
        Anim.SetFloat("LastMoveX", LastMove.X);
        Anim.SetFloat("LastMoveY", LastMove.Y);
        if (_targeting is not null)
        {
            Anim.SetBool("melee", _targeting.boolmelee);
            Anim.SetBool("cross", _targeting.boolcross);
            Anim.SetBool("distance", _targeting.booldistance);
        }
        // The layers' attack poses face the way the body's do, so the attack facing is mirrored too.
        if (_body is not null)
        {
            Anim.SetFloat("AtkX", _body.GetFloat("AtkX"));
            Anim.SetFloat("AtkY", _body.GetFloat("AtkY"));
        }
    }
}
