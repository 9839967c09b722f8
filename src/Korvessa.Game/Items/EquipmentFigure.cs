using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;
using Korvessa.Engine.UI;
using SlotRules = Korvessa.Game.Slots;

namespace Korvessa.Game;

/// <summary>
/// The figure in the middle of the equipment panel: the character's body, hair and what each
/// equipment slot holds, drawn from the same layered frames as the character in the world.
/// </summary>
public sealed class EquipmentFigure : Component
{
    /// <summary>The body layer; its frame follows the stored gender.</summary>
    public Image? Body;

    /// <summary>The hair layer, hidden under a helmet.</summary>
    public Image? Hair;

    /// <summary>The wearable layers, in drawing order.</summary>
    public Image[] Layers = [];

    /// <summary>For each layer, the equipment slot whose item it shows.</summary>
    public GameObject[] Slots = [];

    /// <summary>The helmet slot: an item there takes the place of the hair.</summary>
    public GameObject? HelmetSlot;

    /// <summary>Screen units per pixel of the frames.</summary>
    public float PixelSize = 7f;

    /// <summary>The clip frame shown (the same name in every layer's set).</summary>
    public string Frame = "idle_down_0";

    [RuntimeState] private GameObject?[] _shown = [];
    [RuntimeState] private string _gender = "";
    [RuntimeState] private GameObject? _helmet;

    protected override void Start()
    {
        _gender = "";
        _helmet = null;
        _shown = new GameObject?[Layers.Length];
        // Empty layers stay off until their slot holds something that can be worn.
        foreach (var layer in Layers)
            layer.Enabled = false;
    }

    protected override void Update()
    {
        var gender = Prefs.GetString(ProfileKeys.Gender) == "Male" ? "male" : "female";
        var helmet = SlotRules.Thing(HelmetSlot);
        if (gender != _gender || helmet != _helmet)
        {
            _gender = gender;
            _helmet = helmet;
            Show(Body, $"body/{gender}/{Frame}");
            var covered = helmet is not null && World.Content.Sprites.Contains($"wear/{helmet.Name}/{Frame}");
            Show(Hair, covered ? "" : $"hair/{gender}/{Frame}");
        }
        for (var i = 0; i < Layers.Length; i++)
        {
            var item = i < Slots.Length ? SlotRules.Thing(Slots[i]) : null;
            if (item == _shown[i])
                continue;
            _shown[i] = item;
            Show(Layers[i], item is null ? "" : $"wear/{item.Name}/{Frame}");
        }
    }

    /// <summary>Shows a frame in a layer so that the frame's pivot (the feet) sits on the figure's origin.</summary>
    private void Show(Image? layer, string sprite)
    {
        if (layer is null)
            return;
        var frame = sprite.Length > 0 ? World.Content.Sprites.Find(sprite) : null;
        layer.Enabled = frame is not null;
        if (frame is null)
            return;
        layer.Sprite = sprite;
        if (layer.GetComponent<RectTransform>() is { } rect)
        {
            rect.Size = new Vector2(frame.Width, frame.Height) * PixelSize;
            rect.Pivot = new Vector2(frame.PivotX / frame.Width, 1f - frame.PivotY / frame.Height);
        }
    }
}
