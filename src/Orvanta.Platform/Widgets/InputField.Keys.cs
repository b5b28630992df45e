/*
 * Turns keys and typed text into caret moves, edits and clipboard calls. OnKey works out a target
 * index with the Step and Word helpers and hands it to Move or DeleteRange, while OnText and paste
 * go through Insert. Returning true marks the key as used; false leaves it to the caller.
 */
using Orvanta.Platform.Input;

namespace Orvanta.Platform.Widgets;

public sealed partial class InputField
{
    public override bool OnKey(Key key, KeyModifiers modifiers)
    {
        if (!Interactable) return false;
        var shift = (modifiers & KeyModifiers.Shift) != 0;
        var ctrl = (modifiers & KeyModifiers.Control) != 0;
        switch (key)
        {
            // Ctrl wins over the selection; a plain arrow with a selection only collapses it to
            // that side, without a further step.
            case Key.Left: Move(ctrl ? WordLeft(_caret) : HasSelection && !shift ? SelectionStart : StepLeft(_caret), shift); return true;
            case Key.Right: Move(ctrl ? WordRight(_caret) : HasSelection && !shift ? SelectionEnd : StepRight(_caret), shift); return true;
            case Key.Home: Move(0, shift); return true;
            case Key.End: Move(_text.Length, shift); return true;
            case Key.Backspace:
                if (HasSelection) DeleteRange(SelectionStart, SelectionEnd);
                else DeleteRange(ctrl ? WordLeft(_caret) : StepLeft(_caret), _caret);
                return true;
            case Key.Delete:
                if (HasSelection) DeleteRange(SelectionStart, SelectionEnd);
                else DeleteRange(_caret, ctrl ? WordRight(_caret) : StepRight(_caret));
                return true;
            case Key.Enter:
                // Kept before the focus goes, because an OnEndEdit handler may change the text and
                // OnSubmit must get the value as it was at Enter.
                var value = _text;
                App.Input.Focus(null);
                OnSubmit?.Invoke(value);
                return true;
            case Key.A when ctrl: SelectAll(); return true;
            case Key.C when ctrl: Copy(); return true;
            case Key.X when ctrl:
                // Copy gives nothing for a masked field, so cutting would lose the text; the key
                // still counts as used.
                if (_masked || ReadOnly) return true;
                Copy();
                DeleteRange(SelectionStart, SelectionEnd);
                return true;
            case Key.V when ctrl:
                Insert(App.Services.Clipboard.GetText() ?? "");
                return true;
            default:
                return false;
        }
    }

    public override void OnText(string text)
    {
        if (!Interactable || string.IsNullOrEmpty(text)) return;
        Insert(text);
    }

    /// <summary>Copies the selection; a masked field gives nothing away.</summary>
    private void Copy()
    {
        if (_masked || !HasSelection) return;
        App.Services.Clipboard.SetText(SelectedText);
    }

    /// <summary>
    /// Leaving _anchor in place is what extends a selection: from 2, Shift+Right gives 2 to 3.
    /// </summary>
    private void Move(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
        CaretMoved();
    }

    /// <summary>
    /// Steps over both halves of a surrogate pair, so an edit never splits one: from 2, after an
    /// emoji, it gives 0.
    /// </summary>
    private int StepLeft(int i) => i <= 0 ? 0 : i >= 2 && char.IsLowSurrogate(_text[i - 1]) && char.IsHighSurrogate(_text[i - 2]) ? i - 2 : i - 1;

    private int StepRight(int i) => i >= _text.Length ? _text.Length : i + 1 < _text.Length && char.IsHighSurrogate(_text[i]) ? i + 2 : i + 1;

    /// <summary>Start of the word before the index (a masked value is one word).</summary>
    private int WordLeft(int i)
    {
        if (_masked) return 0;
        while (i > 0 && !char.IsLetterOrDigit(_text[i - 1])) i--;
        while (i > 0 && char.IsLetterOrDigit(_text[i - 1])) i--;
        return i;
    }

    /// <summary>
    /// Stops at the end of the next word: in "ab, cd" index 2 gives 6, while WordLeft takes 6 to 4.
    /// </summary>
    private int WordRight(int i)
    {
        if (_masked) return _text.Length;
        while (i < _text.Length && !char.IsLetterOrDigit(_text[i])) i++;
        while (i < _text.Length && char.IsLetterOrDigit(_text[i])) i++;
        return i;
    }
}
