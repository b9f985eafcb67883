using Makeover.Engine.Input;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// Text entry. A click gives it the keyboard focus; typed characters (fed by the backend through
/// <see cref="PointerSystem.TypeText"/>) go into <see cref="Text"/> up to <see cref="CharacterLimit"/>.
/// Enter, or a press elsewhere, ends the edit and reports <see cref="OnEndEdit"/>. The shown text
/// goes to <see cref="TextComponent"/>; <see cref="Placeholder"/> is shown while the field is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ITextInputHandler
{
    string _text = "";
    Text? _textComponent;
    Graphic? _placeholder;
    int _characterLimit;

    /// <summary>Every change of the text; two-argument listeners learn whether the player typed it.</summary>
    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>The text when an edit ends (Enter or focus lost).</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>The entered text; setting it from code reports the change (byPlayer false) and cuts it to the limit.</summary>
    public string Text { get => _text; set => Set(value, notify: true, byPlayer: false); }

    /// <summary>Maximum characters; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set { _characterLimit = Math.Max(0, value); Set(_text, notify: true, byPlayer: false); }
    }

    public Text? TextComponent { get => _textComponent; set { _textComponent = value; Refresh(); } }

    public Graphic? Placeholder { get => _placeholder; set { _placeholder = value; Refresh(); } }

    public bool IsFocused { get; private set; }

    public void SetTextWithoutNotify(string value) => Set(value, notify: false, byPlayer: false);

    /// <summary>Gives this field the keyboard focus, as a click would.</summary>
    public void Focus() => Host?.Pointer.SetFocus(this);

    string Limit(string v)
    {
        v ??= "";
        v = v.Replace("\r", "").Replace("\n", "");
        if (_characterLimit <= 0 || v.Length <= _characterLimit) return v;
        // Never cut a surrogate pair in half.
        var cut = _characterLimit;
        if (char.IsHighSurrogate(v[cut - 1])) cut--;
        return v[..cut];
    }

    void Set(string value, bool notify, bool byPlayer)
    {
        var v = Limit(value);
        if (v == _text) { Refresh(); return; }
        _text = v;
        Refresh();
        if (notify) OnValueChanged.Invoke(v, byPlayer, Host?.Log);
    }

    void Refresh()
    {
        if (_textComponent != null) _textComponent.Value = _text;
        if (_placeholder != null && _placeholder.Node != null && _placeholder.Node != Node)
            _placeholder.Node.SetActive(_text.Length == 0);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Primary && IsInteractable()) Focus();
    }

    void ITextInputHandler.OnFocusGained()
    {
        if (!IsInteractable()) { Host?.Pointer.SetFocus(null); return; }
        IsFocused = true;
    }

    void ITextInputHandler.OnFocusLost()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text, true, Host?.Log);
    }

    void ITextInputHandler.OnTextInput(string text)
    {
        if (!IsFocused || !IsInteractable()) return;
        var clean = new string(text.Where(c => !char.IsControl(c)).ToArray());
        if (clean.Length > 0) Set(_text + clean, notify: true, byPlayer: true);
    }

    void ITextInputHandler.OnBackspace()
    {
        if (!IsFocused || !IsInteractable() || _text.Length == 0) return;
        var cut = _text.Length - 1;
        if (cut > 0 && char.IsLowSurrogate(_text[cut]) && char.IsHighSurrogate(_text[cut - 1])) cut--;
        Set(_text[..cut], notify: true, byPlayer: true);
    }

    void ITextInputHandler.OnSubmit()
    {
        if (IsFocused) Host?.Pointer.SetFocus(null);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused) Host?.Pointer.SetFocus(null);
    }

    protected override void OnCloned(Component source)
    {
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
        IsFocused = false;
    }

    public override void RemapClonedReferences(CloneMap map)
    {
        base.RemapClonedReferences(map);
        _textComponent = map.Map(_textComponent);
        _placeholder = map.Map(_placeholder);
    }
}
