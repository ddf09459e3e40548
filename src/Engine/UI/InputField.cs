using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A one-line text entry. A press on it selects it and it takes the characters typed from then on
/// (Backspace deletes the last one), up to <see cref="CharacterLimit"/>; each change runs
/// <see cref="OnValueChanged"/>. Enter, or a press anywhere else, ends the editing and runs
/// <see cref="OnEndEdit"/>. The <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    private string _text = "";
    [NonSerialized] private bool _focused;

    /// <summary>The label that shows the text (its colour tags are not read).</summary>
    public Text? TextComponent { get; set; }

    /// <summary>What shows while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Run with the text after each change by typing or by <see cref="Text"/>.</summary>
    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Run with the text when editing ends (Enter, or a press elsewhere).</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Whether the field is taking typed characters.</summary>
    public bool IsFocused => _focused;

    /// <summary>The text; setting it cuts it to the limit and runs <see cref="OnValueChanged"/> when it changed.</summary>
    public string Text
    {
        get => _text;
        set => Set(value, true);
    }

    /// <summary>Sets the text without running <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => Set(value, false);

    /// <summary>Starts editing, as a press on the field does.</summary>
    public void ActivateInputField() => EventSystem.Current.SetSelectedGameObject(gameObject);

    /// <summary>Ends editing, running <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (EventSystem.Current.CurrentSelectedGameObject == gameObject) EventSystem.Current.SetSelectedGameObject(null);
        else EndEdit();
    }

    /// <inheritdoc />
    public void OnSelect(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _focused = true;
        Refresh();
    }

    /// <inheritdoc />
    public void OnDeselect(PointerEventData eventData) => EndEdit();

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (TextComponent is not null) TextComponent.SupportRichText = false;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        if (_focused) DeactivateInputField();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_focused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var input = World.Current.Input;
        var typed = input.TypedText;
        var next = _text;
        foreach (char c in typed)
            if (!char.IsControl(c)) next += c;
        if (input.GetKeyDown(KeyCode.Backspace) && next.Length > 0) next = next[..^1];
        if (next != _text) Text = next;
        if (input.GetKeyDown(KeyCode.Enter)) DeactivateInputField();
        Refresh();
    }

    private void EndEdit()
    {
        if (!_focused) return;
        _focused = false;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    private void Set(string? value, bool notify)
    {
        var v = value ?? "";
        if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
        if (v == _text) return;
        _text = v;
        Refresh();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void Refresh()
    {
        if (TextComponent is not null && !TextComponent.IsDestroyed)
        {
            // A caret blinks at the end while typing.
            bool caret = _focused && World.HasCurrent && (int)(World.Current.Time.UnscaledTime * 2) % 2 == 0;
            TextComponent.Value = caret ? _text + "|" : _text;
        }
        if (Placeholder is not null && !Placeholder.IsDestroyed) Placeholder.Enabled = _text.Length == 0 && !_focused;
    }
}
