using System.Globalization;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// Keeps the year buttons of the statement and of the search arranged every frame. While the navigator's
/// current-year label holds the year of the day this component was made, the statement's row shows every
/// year the statement has; otherwise (the statements have not reached this year yet) its two-years button is
/// left out, unless it is the selected one. The search's row always offers its three years: which brokerages
/// have an earlier year is the search's to say, row by row. A row never shows a year it does not have, and
/// the arrangement is one of the three of <see cref="YearButtonLayout"/>, so the buttons stay on their strip.
/// </summary>
public sealed class Controlador : Component
{
    public YearButtons? statementButtons;
    public YearButtons? searchButtons;

    /// <summary>The element that carries the <see cref="ExtratoManager"/>.</summary>
    public Element? extratoManagerObject;

    /// <summary>The moment this component woke, from the app's clock.</summary>
    public DateTime created;

    /// <summary>That moment's year as decimal text.</summary>
    public string Ano = "";

    private ExtratoManager? _manager;

    public override void OnAwake() => created = App.Time.GetLocalNow().DateTime;

    public override void OnStart()
    {
        Ano = created.Year.ToString(CultureInfo.InvariantCulture);
        _manager = extratoManagerObject?.GetComponent<ExtratoManager>();
    }

    public override void Update()
    {
        var label = _manager?.statementYears?.Label(0) ?? "";
        var thisYear = Ano.Length > 0 && label.Contains(Ano, StringComparison.Ordinal);
        Arrange(statementButtons, thisYear);
        Arrange(searchButtons, true);
    }

    /// <summary>The arrangement of one row for the years it has and whether the statements reach this year.</summary>
    public static void Arrange(YearButtons? set, bool thisYear)
    {
        if (set == null) return;
        var twoYears = set.Available(2) && (thisYear || set.Selected == 2);
        var lastYear = set.Available(1) || set.Selected == 1;
        YearButtonLayout.Arrange(set, lastYear, twoYears);
    }
}
