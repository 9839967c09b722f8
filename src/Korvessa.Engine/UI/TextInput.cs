using Korvessa.Engine.Content;

namespace Korvessa.Engine.UI;

/// <summary>
/// A one-line text field: focused by a click or by navigation, it takes typed characters (accents
/// included) and Backspace; Enter ends the editing. A password field shows dots.
/// </summary>
public sealed class TextInput : Selectable
{
    public string Value = "";
    public bool Password;
    public int CharacterLimit;

    /// <summary>Shows the value (or dots); set in data.</summary>
    public Text? TextDisplay;

    /// <summary>Shown while the value is empty.</summary>
    public Text? Placeholder;

    /// <summary>Called with the value when Enter is pressed.</summary>
    public GameObject? Target;
    [OperationName(nameof(Target))] public string SubmitOperation = "";

    public bool IsEditing => World.Ui.Editing == this;

    internal override void PointerUp(bool inside)
    {
        if (inside)
            World.Ui.BeginEditing(this);
    }

    internal override void Submit()
    {
        if (IsEditing)
        {
            World.Ui.EndEditing();
            Call(Target, SubmitOperation, Value);
        }
        else
        {
            World.Ui.BeginEditing(this);
        }
    }

    /// <summary>Applies typed characters; '\b' deletes the last character.</summary>
    public void Type(string typed)
    {
        foreach (var ch in typed)
        {
            if (ch == '\b')
            {
                if (Value.Length > 0)
                    Value = Value[..^(char.IsLowSurrogate(Value[^1]) && Value.Length > 1 ? 2 : 1)];
            }
            else if (!char.IsControl(ch) && (CharacterLimit <= 0 || Value.Length < CharacterLimit))
            {
                Value += ch;
            }
        }
    }

    /// <summary>What the field shows: the value, or one dot per character of a password.</summary>
    public string Shown => Password ? new string('\u2022', Value.Length) : Value;

    internal void UpdateVisuals(bool caretOn)
    {
        if (TextDisplay is not null)
            TextDisplay.Value = Shown + (IsEditing && caretOn ? "|" : "");
        Placeholder?.GameObject.SetActive(Value.Length == 0 && !IsEditing);
    }
}
