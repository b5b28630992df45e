using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>
/// A strip of month cells with the current month written beside it, coloured like the Sprint strips: the
/// months done in the done colour, the ones to come in theirs.
/// </summary>
public sealed class Month : Component
{
    public required Image[] Bars;

    /// <summary>How many months are done.</summary>
    public int Mes;

    public required Text Mes_Vigente;

    public override void OnStart() => Mes_Atual();

    /// <summary>Draws the strip from <see cref="Mes"/>.</summary>
    public void Mes_Atual()
    {
        Mes_Vigente.Content = Mes.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Every cell is set, so a strip drawn again for fewer months shows none of the old ones as done.
        for (var i = 0; i < Bars.Length; i++)
            Bars[i].Color = CampaignGeometry.MonthDone(i, Mes) ? CampaignPalette.MonthDone : CampaignPalette.MonthToCome;
    }

    /// <summary>Draws the strip for the months of the programme period a statement has reached, within the strip.</summary>
    public void Fill(ExpertExtrato e)
    {
        Mes = Math.Clamp(e.mes_atual, 0, Bars.Length);
        Mes_Atual();
    }

    /// <summary>An eight-month strip across the width of its parent's top.</summary>
    public static Month Build(Element parent) => Build(parent, 8);

    public static Month Build(Element parent, int months)
    {
        var box = parent.AddChild("Month");
        box.Rect.TopCenter(0, CardWidth, 64);
        Caption(box, "Label", "Mês vigente", 0, Inset, 200);
        var current = Figure(box, "Mes_Vigente", 0, 34, CardWidth - Inset - 120, Inset, Theme.Caption, Theme.Ink, Alignment.MiddleRight);
        current.RichText = false;
        var cells = CampaignKit.MonthCells(box, "Bars", months, Inset, 44, Inner);
        var month = box.AddComponent(new Month { Bars = cells, Mes_Vigente = current });
        month.Mes_Atual();
        return month;
    }
}
