using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The monthly bar chart. The list comes newest first: its first entry sits on the last bar and is selected,
/// the others fill the bars leftwards. A month whose text is not "yyyy-MM" is left out; months beyond the
/// bars are not drawn and the chart says how many.
/// </summary>
public sealed class GraficoBarras : Component
{
    public const float BarWidth = 32;
    public const float MaxBarHeight = 185;

    public required Text mediaValor, mediaMes;
    public required Text escondidos;
    public required Element vazio;
    /// <summary>The value axis labels, from the top of the chart down to 0.</summary>
    public required Text[] eixo;

    public List<Barras> barras = [];
    public string[] meses = [];
    /// <summary>The months on show, in the server's order.</summary>
    public List<ExLAGMensal> graph = [];

    public SKColor accent = Theme.Blue;
    public SKColor accentInk = Theme.Blue;
    public static readonly SKColor LabelIdle = Theme.InkSoft;

    public void Prepare()
    {
        barras = Element.GetComponentsInChildren<Barras>(true).ToList();
        meses = ["", "Jan", "Fev", "Mar", "Abr", "Mai", "Jun", "Jul", "Ago", "Set", "Out", "Nov", "Dez"];
    }

    public void Render(List<ExLAGMensal>? list)
    {
        Prepare();
        foreach (var b in barras) b.Reset();
        var months = (list ?? []).Where(m => m?.Month() != null).ToList();
        graph = months.Take(barras.Count).ToList();
        var hidden = months.Count - graph.Count;
        escondidos.Content = hidden > 0 ? "+" + DashboardFormat.Count(hidden) + (hidden == 1 ? " mês não exibido" : " meses não exibidos") : "";
        escondidos.Element.SetActive(hidden > 0);

        var top = Math.Max(0, graph.Count == 0 ? 0 : graph.Max(m => float.IsFinite(m.valor) ? m.valor : 0));
        Axis(top);
        vazio.SetActive(graph.Count == 0);
        if (graph.Count == 0)
        {
            mediaValor.Content = "-";
            mediaMes.Content = "Nenhum mês com registros";
            return;
        }
        for (var j = 0; j < graph.Count; j++)
        {
            var bar = barras[barras.Count - 1 - j];
            var entry = graph[j];
            bar.Show(j, meses[entry.Month()!.Value.Month], entry.valor, Height(entry.valor, top));
            if (j == 0) ChangeMes(0, bar);
        }
    }

    /// <summary>The height of a bar for <paramref name="value"/> in a chart topped by <paramref name="top"/>; none for a negative value.</summary>
    public static float Height(float value, float top) => top <= 0 || !(value > 0) ? 0 : value * MaxBarHeight / top;

    public void ChangeMes(int index, Barras barra)
    {
        ArgumentNullException.ThrowIfNull(barra);
        if (index < 0 || index >= graph.Count) return;
        foreach (var b in barras)
        {
            var chosen = ReferenceEquals(b, barra);
            b.mes.Color = chosen ? accentInk : LabelIdle;
            b.mes.Weight = chosen ? FontWeight.Bold : FontWeight.SemiBold;
            b.picture.Color = chosen ? accent : accent.WithAlpha(0x58);
            b.valor.Color = chosen ? Theme.Ink : Theme.InkSoft;
        }
        mediaValor.Content = DashboardFormat.OneDecimal(graph[index].valor);
        mediaMes.Content = DashboardFormat.MonthOf(graph[index].Month()!.Value);
    }

    /// <summary>Wraps <see cref="DashboardFormat.FirstCharToUpper"/>: the first character upper-cased.</summary>
    public static string FirstCharToUpper(string input) => DashboardFormat.FirstCharToUpper(input);

    private void Axis(float top)
    {
        for (var i = 0; i < eixo.Length; i++)
        {
            var v = eixo.Length == 1 ? top : top * (eixo.Length - 1 - i) / (eixo.Length - 1);
            eixo[i].Content = v.ToString("#,0.#", DashboardFormat.PtBr);
        }
    }
}
