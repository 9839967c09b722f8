using Korvessa.Engine;
using Korvessa.Engine.UI;

namespace Korvessa.Game;

/// <summary>
/// Greys out a start-menu button that would do nothing: continue and delete without a character,
/// create with one. Keys and the pad then skip it too.
/// </summary>
public sealed class MenuButtonGate : Component
{
    /// <summary>The button works only while a character exists (otherwise only while none does).</summary>
    public bool RequiresCharacter;

    [RuntimeState] private Button? _button;
    [RuntimeState] private BeginEvery? _menu;

    protected override void Start()
    {
        _button = GetComponent<Button>();
        _menu = GameObject.GetComponentInParent<BeginEvery>();
    }

    protected override void Update()
    {
        if (_button is null || _menu is null)
            return;
        _button.Interactable = (_menu.created == 2) == RequiresCharacter;
    }
}
