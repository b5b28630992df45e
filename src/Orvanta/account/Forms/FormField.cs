using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta.Forms;

/// <summary>
/// One labelled field of a form: the label above, the input, and the error line below it. The mask shapes
/// the text on every edit (the caret stays after the same digit); an edit clears the error, so a message
/// never outlives the value it was about. Made by <see cref="FormKit.Field"/>.
/// </summary>
public sealed class FormField
{
    private readonly Image? _frame;
    private string? _error;

    public FormField(Element group, Text label, InputField input, Text errorLine, FieldMask? mask, FieldValidator? validator)
    {
        Group = group;
        Label = label;
        Input = input;
        ErrorLine = errorLine;
        Mask = mask;
        Validator = validator;
        _frame = input.Element.GetComponent<Image>();
        input.OnValueChanged += Edited;
        ShowError(null);
    }

    /// <summary>The element holding the label, the input and the error line: the row a layout places.</summary>
    public Element Group { get; }
    public Text Label { get; }
    public InputField Input { get; }
    public Text ErrorLine { get; }
    public FieldMask? Mask { get; }
    public FieldValidator? Validator { get; set; }

    /// <summary>The value as the field shows it (masked).</summary>
    public string Value => Input.Text;

    /// <summary>The message shown now; null when none.</summary>
    public string? Error => _error;

    /// <summary>Raised after every edit by the user, with the masked value.</summary>
    public event Action<string>? Changed;

    /// <summary>Puts a value in without counting it as an edit (a form filled from the session).</summary>
    public void SetValue(string value) => Input.SetTextWithoutNotify(Mask?.Invoke(value) ?? value);

    /// <summary>Runs the field's check and shows its message; true when the value is accepted.</summary>
    public bool Validate()
    {
        ShowError(Validator?.Invoke(Value));
        return _error == null;
    }

    /// <summary>Shows a message under the field (null or empty clears it) and marks the field's frame.</summary>
    public void ShowError(string? message)
    {
        _error = string.IsNullOrEmpty(message) ? null : message;
        ErrorLine.Content = _error ?? "";
        ErrorLine.Element.SetActive(_error != null);
        if (_frame != null)
        {
            _frame.BorderColor = _error != null ? FormLook.ErrorText : Theme.FieldBorder;
            _frame.BorderWidth = _error != null ? 3 : 2;
        }
    }

    private void Edited(string typed)
    {
        var value = typed;
        if (Mask != null)
        {
            value = Mask(typed);
            if (value != typed)
            {
                var digitsBefore = Masks.DigitsOf(typed[..Math.Min(Input.CaretPosition, typed.Length)]).Length;
                Input.SetTextWithoutNotify(value);
                Input.CaretPosition = CaretAfterDigits(value, digitsBefore);
            }
        }
        ShowError(null);
        Changed?.Invoke(value);
    }

    /// <summary>The position just after the <paramref name="count"/>-th digit of the masked text (the end when it has fewer).</summary>
    private static int CaretAfterDigits(string masked, int count)
    {
        if (count == 0) return masked.Length == 0 || char.IsAsciiDigit(masked[0]) ? 0 : 1;
        var seen = 0;
        for (var i = 0; i < masked.Length; i++)
            if (char.IsAsciiDigit(masked[i]) && ++seen == count) return i + 1;
        return masked.Length;
    }
}
