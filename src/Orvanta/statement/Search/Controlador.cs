using System.Globalization;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// Keeps the year buttons of the statement and of the search arranged every frame: when the navigator's
/// current-year label holds the year of the day this component was made, all three buttons; otherwise the
/// two-years button hidden and the other two side by side.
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
        Arrange(searchButtons, thisYear);
    }

    private static void Arrange(YearButtons? set, bool thisYear)
    {
        if (set == null) return;
        if (thisYear)
        {
            // Only positions: the last-year button's visibility and the current-year button's piece stay as
            // the statement's layout left them.
            set.Button(2)?.Element.SetActive(true);
            YearButtonLayout.Place(set, 2, YearPiece.Side, -145);
            YearButtonLayout.Place(set, 1, YearPiece.Middle, 134);
            YearButtonLayout.Place(set, 0, set.pieces[0], 139);
            return;
        }
        set.Button(2)?.Element.SetActive(false);
        YearButtonLayout.Place(set, 1, YearPiece.Side, 22);
        YearButtonLayout.Place(set, 0, set.pieces[0], 23);
    }
}
