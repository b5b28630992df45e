using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using Orvanta.Platform.Widgets;

namespace Orvanta.Forms;

/// <summary>
/// A form on the screen: its fields in their Tab order, the line that says why a save failed, the submit
/// button and the loading state. <see cref="Submit"/> checks every field (the messages appear beside them
/// and the first refused field takes the focus) and, when all pass and no save is running, calls
/// <see cref="onSend"/>, which starts the request; the request's end calls <see cref="Succeeded"/> or one of
/// the <c>Failed</c> operations, which clear the in-progress state whatever happened. The typed values stay
/// in the fields after a failure. Put it on the element that holds the form.
/// </summary>
public sealed class Form : Component
{
    private readonly List<FormField> _fields = [];
    private string _buttonLabel = "";
    private IFocusable? _focusedBefore;

    /// <summary>Starts the save once every field is accepted; must end in <see cref="Succeeded"/> or <c>Failed</c>.</summary>
    public Action? onSend;

    /// <summary>A check across fields, after the fields' own; returns the message for the failure line or null.</summary>
    public Func<string?>? formCheck;

    /// <summary>Where a failed save says why; optional.</summary>
    public Text? failureLine;

    /// <summary>The submit button: it cannot be pressed and says <see cref="busyLabel"/> while a save runs.</summary>
    public Button? submitButton;

    /// <summary>An optional panel shown while a save runs.</summary>
    public Element? loadingPanel;

    public string busyLabel = FormTexts.Saving;

    /// <summary>A save of this form is running.</summary>
    public bool inProgress { get; private set; }

    public IReadOnlyList<FormField> Fields => _fields;

    /// <summary>Adds a field at the end of the Tab order; Enter in it goes on to the next field, or submits from the last.</summary>
    public FormField Add(FormField field)
    {
        _fields.Add(field);
        field.Input.OnSubmit += _ => Entered(field);
        return field;
    }

    /// <summary>Binds the submit button: a press submits.</summary>
    public void Bind(Button button)
    {
        submitButton = button;
        button.OnClick += () => Submit();
    }

    /// <summary>
    /// Checks and sends. False when nothing was sent: a save is running, or a value was refused (its message
    /// is beside its field, or in the failure line for a check across fields).
    /// </summary>
    public bool Submit()
    {
        if (inProgress) return false;
        ShowFailure("");
        FormField? firstBad = null;
        foreach (var field in _fields)
            if (!field.Validate()) firstBad ??= field;
        if (firstBad != null)
        {
            App.Input.Focus(firstBad.Input);
            return false;
        }
        if (formCheck?.Invoke() is { Length: > 0 } message)
        {
            ShowFailure(message);
            return false;
        }
        SetBusy(true);
        if (onSend == null) SetBusy(false);
        else onSend();
        return true;
    }

    /// <summary>The save went through.</summary>
    public void Succeeded() => SetBusy(false);

    /// <summary>The save failed with this message (the server's own refusal, or what the transport said).</summary>
    public void Failed(string message)
    {
        SetBusy(false);
        ShowFailure(message.Length > 0 ? message : FormTexts.SaveFailed);
    }

    /// <summary>The save failed as the session store tells: its last failure kind, or the general message.</summary>
    public void Failed(RequestFailure kind) => Failed(RequestFailures.Message(kind));

    /// <summary>Puts a message in the failure line (empty clears it).</summary>
    public void ShowFailure(string message)
    {
        if (failureLine == null) return;
        failureLine.Content = message;
        failureLine.Element.SetActive(message.Length > 0);
    }

    /// <summary>Empties every field and clears every message.</summary>
    public void Clear()
    {
        foreach (var field in _fields)
        {
            field.Input.SetTextWithoutNotify("");
            field.ShowError(null);
        }
        ShowFailure("");
    }

    public override void Update()
    {
        var input = App.Input;
        if (input.Keyboard.GetKeyDown(Key.Tab) && _focusedBefore is { } before && IndexOf(before) is var from and >= 0)
            Step(from, TabDirection(before, input.Focused));
        var now = input.Focused;
        _focusedBefore = now != null && IndexOf(now) >= 0 ? now : null;
    }

    private void Entered(FormField field)
    {
        var i = _fields.IndexOf(field);
        if (i == _fields.Count - 1 || NextFocusable(i, 1) is not { } next || next <= i) Submit();
        else App.Input.Focus(_fields[next].Input);
    }

    /// <summary>Moves the focus from the field at <paramref name="from"/> to the next usable one in the form's order.</summary>
    private void Step(int from, int direction)
    {
        if (NextFocusable(from, direction) is { } to) App.Input.Focus(_fields[to].Input);
    }

    private int? NextFocusable(int from, int direction)
    {
        for (var k = 1; k <= _fields.Count; k++)
        {
            var i = ((from + direction * k) % _fields.Count + _fields.Count) % _fields.Count;
            if (_fields[i].Input.CanFocus) return i;
        }
        return null;
    }

    private int IndexOf(IFocusable focusable) => _fields.FindIndex(f => ReferenceEquals(f.Input, focusable));

    /// <summary>
    /// Which way the app's own Tab handling went this frame (it walks every control of the screen in tree
    /// order): forward when it landed on the control after <paramref name="before"/>, else backward.
    /// </summary>
    private int TabDirection(IFocusable before, IFocusable? after)
    {
        var all = App.FindAll<IFocusable>(includeInactive: false)
            .Where(f => f.CanFocus && f is Component { IsActiveAndEnabled: true }).ToList();
        var at = all.IndexOf(before);
        if (at < 0 || all.Count == 0) return 1;
        return ReferenceEquals(all[(at + 1) % all.Count], after) ? 1 : -1;
    }

    private void SetBusy(bool busy)
    {
        inProgress = busy;
        loadingPanel?.SetActive(busy);
        if (submitButton == null) return;
        submitButton.Interactable = !busy;
        if (submitButton.Element.Find("Label")?.GetComponent<Text>() is { } label)
        {
            if (busy)
            {
                _buttonLabel = label.Content;
                label.Content = busyLabel;
            }
            else if (_buttonLabel.Length > 0) label.Content = _buttonLabel;
        }
    }
}
