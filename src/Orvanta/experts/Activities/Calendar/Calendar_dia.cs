using System.Globalization;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>One day cell of the calendar: its number coloured by its state, a dot when chosen, taps only up to today.</summary>
public sealed class Calendar_dia : Component
{
    public Calendar? calendar;

    /// <summary>The selection dot.</summary>
    public Element? bolazul;

    /// <summary>The day number.</summary>
    public Text? num;

    /// <summary>The button that takes the taps.</summary>
    public Button? button;

    /// <summary>The day belongs to the month on show.</summary>
    public bool active;

    /// <summary>The day is the chosen one.</summary>
    public bool selected;

    /// <summary>The day can be chosen: it is not in the future.</summary>
    public bool enable;

    /// <summary>The user has a report for the day.</summary>
    public bool hasReg;

    /// <summary>The day, at 00:00.</summary>
    public DateTime dia;

    private int _shownDay = -1;

    public override void OnStart()
    {
        if (button != null) button.OnClick += Click;
    }

    public override void Update()
    {
        if (num != null)
        {
            if (_shownDay != dia.Day)
            {
                _shownDay = dia.Day;
                num.Content = dia.Day.ToString(CultureInfo.InvariantCulture);
            }
            var color = ColorOf(enable, hasReg, active);
            if (num.Color != color) num.Color = color;
        }
        if (button != null && button.Interactable != enable) button.Interactable = enable;
        if (bolazul != null && bolazul.ActiveSelf != selected) bolazul.SetActive(selected);
    }

    /// <summary>A tap on the day: chooses it (a day after today takes no taps).</summary>
    public void Click()
    {
        if (!enable || calendar == null) return;
        calendar.Choose(this);
    }

    /// <summary>The number's colour for the cell's state.</summary>
    public static SKColor ColorOf(bool enable, bool hasReg, bool active) => (enable, hasReg, active) switch
    {
        (false, _, true) => new SKColor(88, 88, 88),
        (false, _, false) => new SKColor(69, 69, 69),
        (true, true, true) => new SKColor(150, 255, 150),
        (true, true, false) => new SKColor(119, 224, 119),
        (true, false, true) => new SKColor(208, 208, 208),
        _ => new SKColor(119, 119, 119),
    };
}
