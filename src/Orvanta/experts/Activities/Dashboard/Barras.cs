using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>One bar of the monthly chart: its picture, its month label, the value above it; a tap selects its month.</summary>
public sealed class Barras : Component
{
    public required GrowingBar barra;
    public required Image picture;
    public required Text mes;
    public required Text valor;
    public GraficoBarras gb = null!;

    /// <summary>The position of this bar's entry in the chart's list; -1 while the bar shows no month.</summary>
    public int index = -1;

    public bool InUse => index >= 0;

    /// <summary>Keeps the value just above the bar while it grows.</summary>
    public override void Update()
    {
        var top = barra.Element.ActiveSelf ? barra.Rect.SizeDelta.Y : 0;
        valor.Rect.AnchoredPosition = new Vector2(0, DashboardChartBuilder.Foot + top + 4);
    }

    /// <summary>Selects this bar's month, when it shows one.</summary>
    public void Click()
    {
        if (InUse) gb.ChangeMes(index, this);
    }

    /// <summary>Back to the configured look: no month, no value, no bar.</summary>
    public void Reset()
    {
        index = -1;
        mes.Content = "";
        valor.Content = "";
        barra.SetNow(new Vector2(GraficoBarras.BarWidth, 0));
        barra.Element.SetActive(false);
    }

    /// <summary>Shows the entry <paramref name="entry"/> of the list with its label and a bar of <paramref name="height"/>.</summary>
    public void Show(int entry, string label, float value, float height)
    {
        index = entry;
        mes.Content = label;
        valor.Content = DashboardFormat.OneDecimal(value);
        barra.Element.SetActive(height > 0);
        if (height > 0) barra.GrowTo(new Vector2(GraficoBarras.BarWidth, height));
        else barra.SetNow(new Vector2(GraficoBarras.BarWidth, 0));
    }
}
