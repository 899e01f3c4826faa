using System.Text;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>A one-line text entry: a click focuses it, typed characters go in, Enter submits.</summary>
public sealed class TextField : Behaviour
{
    private string _text = "";

    public string Placeholder { get; set; } = "";
    public int CharacterLimit { get; set; } = 32;
    public bool Interactable { get; set; } = true;
    public bool IsFocused { get; set; }
    public float FontSize { get; set; } = 32f;
    public Color32 TextColor { get; set; } = Color32.Black;
    public Color32 PlaceholderColor { get; set; } = new(120, 120, 120);
    public Color32 BackgroundColor { get; set; } = Color32.White;

    /// <summary>Decides which typed characters are accepted; all printable ones when null.</summary>
    public Func<char, bool>? CharacterFilter { get; set; }

    public event Action<string>? OnValueChanged;
    public event Action<string>? OnSubmit;

    public string Text
    {
        get => _text;
        set
        {
            var next = value.Length > CharacterLimit ? value[..CharacterLimit] : value;
            if (next == _text) return;
            _text = next;
            OnValueChanged?.Invoke(_text);
        }
    }

    /// <summary>Takes the field's input, like being clicked.</summary>
    public bool CanFocus => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    internal void RaiseSubmit() => OnSubmit?.Invoke(_text);

    /// <summary>Appends what was typed, character by character, through the filter and up to the limit.</summary>
    internal void Type(StringBuilder typed)
    {
        var next = _text;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            // A surrogate pair goes in whole or not at all, so the text never holds half a character.
            if (char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
            {
                var low = typed[++i];
                if (next.Length + 2 <= CharacterLimit && Accepts(c) && Accepts(low)) next = next + c + low;
                continue;
            }
            if (char.IsSurrogate(c) || next.Length + 1 > CharacterLimit || !Accepts(c)) continue;
            next += c;
        }
        Text = next;
    }

    /// <summary>Removes the last character (both halves of a surrogate pair).</summary>
    internal void Backspace()
    {
        if (_text.Length == 0) return;
        var cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
        Text = _text[..^cut];
    }

    protected override void OnDisable() => IsFocused = false;

    private bool Accepts(char c) => CharacterFilter?.Invoke(c) ?? !char.IsControl(c);
}
