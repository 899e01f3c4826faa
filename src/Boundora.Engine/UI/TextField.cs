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

    internal void RaiseSubmit() => OnSubmit?.Invoke(_text);
}
