using System.Text;
using Orvanta.Platform.Core;
using Orvanta.Platform.Input;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// A single-line text field. The value is <see cref="Text"/>; <see cref="TextComponent"/> shows it (with
/// bullets while <see cref="Masked"/>) and <see cref="Placeholder"/> shows while it is empty. Focused, it
/// takes typed text (accents arrive as text events), caret and selection keys and the clipboard; Tab
/// and Escape go on to the app. Add the field's background image before the field, so the selection
/// and caret it draws land on top of it.
/// </summary>
public sealed partial class InputField : Selectable
{
    private string _text = "";
    private ContentType _contentType;
    private bool _masked;
    private int _caret, _anchor;
    private string? _display;

    public event Action<string>? OnValueChanged;
    /// <summary>Raised when editing ends: the focus left the field, or Enter was pressed.</summary>
    public event Action<string>? OnEndEdit;
    /// <summary>Raised on Enter.</summary>
    public event Action<string>? OnSubmit;

    public Text? TextComponent { get; set; }
    public Text? Placeholder { get; set; }

    /// <summary>The value. Setting it raises <see cref="OnValueChanged"/> when it changes (see <see cref="SetTextWithoutNotify"/>).</summary>
    public string Text
    {
        get => _text;
        set => Replace(Accept(value ?? ""), true, true);
    }

    public ContentType ContentType
    {
        get => _contentType;
        set
        {
            if (_contentType == value) return;
            _contentType = value;
            Masked = value == ContentType.Password;
            if (value == ContentType.IntegerNumber) Replace(Accept(_text), true, false);
        }
    }

    /// <summary>Shows bullets instead of the characters; switched at run time by a "show password" control.</summary>
    public bool Masked
    {
        get => _masked;
        set
        {
            if (_masked == value) return;
            _masked = value;
            _display = null;
            Refresh();
        }
    }

    public char MaskChar { get; set; } = '•';

    /// <summary>Most characters the value may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool ReadOnly { get; set; }

    public int CaretPosition
    {
        get => _caret;
        set { _caret = _anchor = Math.Clamp(value, 0, _text.Length); CaretMoved(); }
    }

    public int SelectionStart => Math.Min(_caret, _anchor);
    public int SelectionEnd => Math.Max(_caret, _anchor);
    public bool HasSelection => _caret != _anchor;
    public string SelectedText => _text[SelectionStart..SelectionEnd];

    /// <summary>What the text component shows: the value, or one bullet per character while masked.</summary>
    public string DisplayText => _display ??= _masked ? new string(MaskChar, _text.Length) : _text;

    public bool IsFocused => HasFocus;

    protected override bool ShowsFocusRing => true;

    public void SetTextWithoutNotify(string value) => Replace(Accept(value ?? ""), true, false);

    public void Select(int start, int end)
    {
        _anchor = Math.Clamp(start, 0, _text.Length);
        _caret = Math.Clamp(end, 0, _text.Length);
        CaretMoved();
    }

    public void SelectAll() => Select(0, _text.Length);

    /// <summary>Keeps what the field accepts: no control characters, digits only for whole numbers, within the limit.</summary>
    private string Accept(string value)
    {
        StringBuilder? sb = null;
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            var ok = !char.IsControl(c) && (_contentType != ContentType.IntegerNumber || c is >= '0' and <= '9');
            if (ok) { sb?.Append(c); continue; }
            sb ??= new StringBuilder(value, 0, i, value.Length);
        }
        var result = sb?.ToString() ?? value;
        return CharacterLimit > 0 && result.Length > CharacterLimit ? Cut(result, CharacterLimit) : result;
    }

    private static string Cut(string s, int length) =>
        length > 0 && length < s.Length && char.IsHighSurrogate(s[length - 1]) ? s[..(length - 1)] : s[..Math.Min(length, s.Length)];

    /// <summary>Replaces the selection with typed or pasted text.</summary>
    private void Insert(string typed)
    {
        if (ReadOnly) return;
        var add = Accept(typed);
        var start = SelectionStart;
        var end = SelectionEnd;
        if (CharacterLimit > 0) add = Cut(add, Math.Max(0, CharacterLimit - (_text.Length - (end - start))));
        if (add.Length == 0 && start == end) return;
        var value = string.Concat(_text.AsSpan(0, start), add, _text.AsSpan(end));
        _caret = _anchor = start + add.Length;
        Replace(value, false, true);
    }

    private void DeleteRange(int start, int end)
    {
        if (ReadOnly || start >= end) return;
        _caret = _anchor = start;
        Replace(_text.Remove(start, end - start), false, true);
    }

    private void Replace(string value, bool caretToEnd, bool notify)
    {
        var changed = value != _text;
        _text = value;
        _display = null;
        if (caretToEnd) _caret = _anchor = value.Length;
        _caret = Math.Clamp(_caret, 0, value.Length);
        _anchor = Math.Clamp(_anchor, 0, value.Length);
        Refresh();
        CaretMoved();
        if (changed && notify) OnValueChanged?.Invoke(value);
    }

    /// <summary>Pushes the shown text into the text components.</summary>
    private void Refresh()
    {
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            TextComponent.Wrap = false;
            TextComponent.ClipToBox = true;
            TextComponent.Content = DisplayText;
        }
        Placeholder?.Element.SetActive(_text.Length == 0);
        MarkDirty();
    }

    public override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        base.OnCloned(map);
        TextComponent = map.Remap(TextComponent);
        Placeholder = map.Remap(Placeholder);
        OnValueChanged = null;
        OnEndEdit = null;
        OnSubmit = null;
        _blink = null;
        _caretVisible = false;
        _paint = null;
    }
}
