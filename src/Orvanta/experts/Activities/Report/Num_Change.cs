using System.Globalization;
using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The stepper of one counter field: − and + step by one, and repeat every 0.2 seconds while held, paced by
/// the app's clock so the rate does not depend on the frame rate. Up and Down step a focused field. The field
/// holds only whole numbers from <see cref="min"/> up: a text that is not one (a letter, "1.000", "-3") puts
/// the last good value back, and a number above <see cref="max"/> is brought down to it, each with a message.
/// </summary>
public sealed class Num_Change : Component
{
    public const double RepeatSeconds = 0.2;

    public InputField? input;
    public bool ismin = true;
    public int min;
    public bool ismax = true;
    public int max = ReportTexts.MaxCount;

    /// <summary>The + or the − button is held.</summary>
    public bool mais, menos;

    /// <summary>Where the stepper says why a text did not land; shared by the counters of a page.</summary>
    public Text? notice;

    private string _good = "";
    private bool _repeating;
    private DateTimeOffset _pressedAt;
    private int _repeats;

    public override void OnStart()
    {
        if (input == null) return;
        _good = input.Text;
        input.OnValueChanged += Check;
    }

    public override void Update()
    {
        if (input != null && input.HasFocus)
        {
            var keys = App.Input.Keyboard;
            if (keys.GetKeyDown(Key.Up)) Mais(1);
            if (keys.GetKeyDown(Key.Down)) Menos(1);
        }
        if (!_repeating) return;
        var due = (int)((App.Time.GetUtcNow() - _pressedAt).TotalSeconds / RepeatSeconds + 1e-6);
        while (_repeating && _repeats < due)
        {
            _repeats++;
            if (mais) Mais(1);
            if (menos) Menos(1);
        }
    }

    public void ClickMais(bool status)
    {
        mais = status;
        Press(status, () => Mais(1));
    }

    public void ClickMenos(bool status)
    {
        menos = status;
        Press(status, () => Menos(1));
    }

    public void Mais(int n)
    {
        var value = Value;
        if (ismax && value >= max)
        {
            _repeating = false;
            return;
        }
        Write(ismax ? Math.Min((long)value + n, max) : (long)value + n);
    }

    public void Menos(int n)
    {
        var value = Value;
        if (ismin && value <= min)
        {
            _repeating = false;
            return;
        }
        Write(ismin ? Math.Max((long)value - n, min) : (long)value - n);
    }

    /// <summary>The field read as a whole number; empty counts as 0.</summary>
    public int Value => ReportTexts.Count(input?.Text);

    private void Press(bool status, Action step)
    {
        if (!status)
        {
            _repeating = false;
            return;
        }
        step();
        _pressedAt = App.Time.GetUtcNow();
        _repeats = 0;
        _repeating = true;
    }

    private void Write(long value)
    {
        if (input == null) return;
        var clamped = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        _good = clamped.ToString(CultureInfo.InvariantCulture);
        input.SetTextWithoutNotify(_good);
        Say("");
    }

    /// <summary>Keeps the field a whole number in range whatever was typed or pasted.</summary>
    private void Check(string text)
    {
        if (input == null) return;
        if (text.Length == 0)
        {
            _good = "";
            Say("");
            return;
        }
        if (!text.All(char.IsAsciiDigit))
        {
            input.SetTextWithoutNotify(_good);
            Say(ReportTexts.WholeNumbersOnly);
            return;
        }
        var digits = text.TrimStart('0');
        if (ismax && (digits.Length > 9 || long.Parse(digits.Length == 0 ? "0" : digits, CultureInfo.InvariantCulture) > max))
        {
            Write(max);
            Say(ReportTexts.CappedAt);
            return;
        }
        _good = text;
        Say("");
    }

    private void Say(string message)
    {
        if (notice != null && (message.Length > 0 || notice.Content != "")) notice.Content = message;
    }
}
