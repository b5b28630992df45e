/*
 * Drives a two-field login screen through a headless host and checks editing, clipboard, focus,
 * submit, caret blink and click placement. Login comes first in each test: it builds both fields,
 * hands the host the in-memory clipboard and starts recording the document field's changes. The
 * tests then send text, keys or pointer events through the host, and these land in the field that
 * has focus, so TypeInto precedes the key presses. Results are read back from the field, the
 * clipboard or the app's input state.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta.Platform.Tests.Widgets;

public sealed class InputFieldTests
{
    private readonly MemoryClipboard _clipboard = new();
    /// <summary>
    /// Both stay null until Login runs its build callback, so a test must call Login before it
    /// touches them.
    /// </summary>
    private InputField _document = null!, _password = null!;
    /// <summary>
    /// Values raised by the document field only, in order; xUnit creates a new instance for each
    /// test, so the list starts empty.
    /// </summary>
    private readonly List<string> _changes = [];

    private HeadlessHost Login()
    {
        var host = UiHost.Create(root =>
        {
            _document = WidgetFactory.InputField(root, "Document", "CPF ou CNPJ");
            _document.Rect.Center(500, 90, 0, 100);
            _password = WidgetFactory.InputField(root, "Password", "Senha", ContentType.Password);
            _password.Rect.Center(500, 90, 0, -100);
        }, clipboard: _clipboard);
        // UiHost.Create has already run the callback here, so the field exists; anything raised
        // while the screen was built is not recorded.
        _document.OnValueChanged += _changes.Add;
        return host;
    }

    [Fact]
    public void Typing_with_accents_backspace_and_caret_keys()
    {
        using var host = Login();
        host.TypeInto("Document", "Joã");
        host.Type("o");
        Assert.Equal("João", host.TextOf("Document"));
        // From the end of "João" two steps left put the caret after "Jo". Backspace then removes
        // the "o" before it (giving "Jão") and Delete removes the "ã" after it (giving "Jo").
        host.Press(Key.Left);
        host.Press(Key.Left);
        host.Press(Key.Backspace);
        host.Press(Key.Delete);
        Assert.Equal("Jo", _document.Text);
        host.Press(Key.Home);
        host.Type("«");
        host.Press(Key.End);
        host.Type(" é");
        Assert.Equal("«Jo é", _document.Text);
        // A string typed in one call counts as one change, as "Joã" and " é" show, and the caret
        // keys add none.
        Assert.Equal(["Joã", "João", "Jão", "Jo", "«Jo", "«Jo é"], _changes);
        Assert.False(_document.Placeholder!.Element.ActiveSelf);
    }

    [Fact]
    public void Select_all_copy_cut_and_paste_use_the_app_clipboard()
    {
        using var host = Login();
        host.TypeInto("Document", "12345");
        host.Press(Key.A, KeyModifiers.Control);
        host.Press(Key.C, KeyModifiers.Control);
        Assert.Equal("12345", _clipboard.GetText());
        // Shrinks the selection from its right end; Home without Shift then drops it and puts the
        // caret at 0, so the next two Shift+Right presses select exactly "12".
        host.Press(Key.Left, KeyModifiers.Shift);
        host.Press(Key.Home);
        host.Press(Key.Right, KeyModifiers.Shift);
        host.Press(Key.Right, KeyModifiers.Shift);
        host.Press(Key.X, KeyModifiers.Control);
        Assert.Equal(("12", "345"), (_clipboard.GetText(), _document.Text));
        host.Press(Key.End);
        host.Press(Key.V, KeyModifiers.Control);
        Assert.Equal("34512", _document.Text);
    }

    [Fact]
    public void Whole_number_fields_keep_only_digits_also_when_pasting_and_respect_the_limit()
    {
        using var host = Login();
        _document.ContentType = ContentType.IntegerNumber;
        _document.CharacterLimit = 11;
        host.TypeInto("Document", "12a3");
        // The paste holds the digits 456789012. After "123" they would make twelve, so the limit
        // of 11 drops the last "2".
        _clipboard.SetText("456.789-0x12");
        host.Press(Key.V, KeyModifiers.Control);
        Assert.Equal("12345678901", _document.Text);
        host.Type("9");
        Assert.Equal("12345678901", _document.Text);
        // Assigning Text goes through the same filter as typing; "abc" has no digit, so nothing is
        // left.
        _document.Text = "abc";
        Assert.Equal("", _document.Text);
    }

    [Fact]
    public void A_password_is_drawn_as_bullets_until_shown_and_never_copied()
    {
        using var host = Login();
        host.TypeInto("Password", "s3nhá");
        var drawn = _password.TextComponent!;
        Assert.Equal("•••••", drawn.Content);
        Assert.Equal("•••••", drawn.CurrentLayout.Lines[0].PlainText);
        // A known value on the clipboard shows that neither Ctrl+C nor Ctrl+X writes to it; the
        // cut must leave the field's text alone too.
        _clipboard.SetText("before");
        host.Press(Key.A, KeyModifiers.Control);
        host.Press(Key.C, KeyModifiers.Control);
        host.Press(Key.X, KeyModifiers.Control);
        Assert.Equal(("before", "s3nhá"), (_clipboard.GetText(), _password.Text));

        _password.Masked = false;
        host.Step();
        Assert.Equal("s3nhá", drawn.CurrentLayout.Lines[0].PlainText);
        _password.Masked = true;
        Assert.Equal("•••••", drawn.Content);
    }

    [Fact]
    public void Tab_moves_between_fields_and_ends_the_edit_while_escape_is_not_used()
    {
        using var host = Login();
        var ended = new List<string>();
        _document.OnEndEdit += ended.Add;
        host.TypeInto("Document", "123");
        host.Press(Key.Tab);
        Assert.Same(_password, host.App.Input.Focused);
        Assert.Equal(["123"], ended);
        host.Press(Key.Tab, KeyModifiers.Shift);
        Assert.Same(_document, host.App.Input.Focused);
        // The keys are offered to the field directly: false means it did not use them, which
        // leaves Tab free to move the focus.
        Assert.False(_document.OnKey(Key.Escape, KeyModifiers.None));
        Assert.False(_document.OnKey(Key.Tab, KeyModifiers.None));
    }

    [Fact]
    public void Enter_submits_and_ends_the_edit()
    {
        using var host = Login();
        var events = new List<string>();
        _document.OnEndEdit += v => events.Add("end " + v);
        _document.OnSubmit += v => events.Add("submit " + v);
        host.TypeInto("Document", "42");
        host.Press(Key.Enter);
        // One Enter raises both events, the end of the edit before the submit, and also takes the
        // focus away.
        Assert.Equal(["end 42", "submit 42"], events);
        Assert.Null(host.App.Input.Focused);
    }

    [Fact]
    public void The_caret_blinks_on_the_scheduler_and_only_then_asks_for_a_redraw()
    {
        using var host = Login();
        host.TypeInto("Document", "x");
        // Drawing once clears the pending redraw, so a later NeedsRedraw can only come from the
        // caret.
        using (host.Snapshot()) { }
        Assert.True(_document.CaretVisible);
        host.Step(0.2);
        Assert.False(host.App.NeedsRedraw);
        // About 0.51 s have now passed in all, enough for the caret to switch off, while 0.2 s was
        // not. Typing below makes it visible again at once.
        host.Step(0.31);
        Assert.True(host.App.NeedsRedraw);
        Assert.False(_document.CaretVisible);
        host.Type("y");
        Assert.True(_document.CaretVisible);
    }

    [Fact]
    public void A_click_places_the_caret_near_the_pointer()
    {
        using var host = Login();
        host.TypeInto("Document", "abcdef");
        var text = _document.TextComponent!;
        // The text's screen box is read below, so the layout must be up to date first.
        host.App.Layout();
        var box = text.Rect.ScreenRect;
        var font = Orvanta.Platform.Text.FontLibrary.Font(text.Weight, false, text.FontSize);
        // One unit past the right edge of "abc", much nearer to the gap between "c" and "d" than
        // to the next one, so the caret lands at 3.
        var x = box.Left + font.MeasureText("abc") + 1;
        host.Queue(InputEvent.Down(x, box.MidY));
        host.Queue(InputEvent.Up(x, box.MidY));
        host.Step();
        Assert.Equal(3, _document.CaretPosition);
        host.Type("-");
        Assert.Equal("abc-def", _document.Text);
    }
}
