using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using G = Orvanta.ExpertsStatementGeometry;

namespace Orvanta;

/// <summary>
/// The category evolution of a brokerage within the assessment period: its category, the months of
/// partnership, the period, the premium received with its bar, the markers of the categories ahead, and the
/// premium still to receive, in default and still to sell. <see cref="Show"/> draws it from the fields.
/// </summary>
public sealed class ExpertsEvolution : Component
{
    public const string ExcellenceArea = "Proximas_Categorias/Categorias/Categorias_Excellence";
    public const string ExcellenceGoal = "Conteudo_Evolucao/Premios_Recebidos/Barra/Meta_Excellence";
    public const string PremiumArea = "Proximas_Categorias/Categorias/Categorias_Premium";
    public const string MonthsPicture = "Conteudo_Evolucao/Meses_Parceria";
    public const string PremiumPicture = "Conteudo_Evolucao/Premios_Recebidos";

    /// <summary>The panel; holds the named children above.</summary>
    public Element? screen;

    public Text? Data;
    public Text? Data2;
    public int Tipo_Meta;
    public int Meses;
    public string? Grupo;
    public Text? Grupo_text;
    public Text? Meses_Parceria;
    public Text? Desde_Parceria;
    public Text? Meses_txt;
    public string Apuracao1 = "";
    public string Apuracao2 = "";
    public Text? Apuracao;
    public double Valor_Apuracao;
    public Text? Valor;
    public Image? Barra_Valor;
    public double Pagamentos_Receber;
    public double Pagamentos_Inadimplentes;
    public double Pagamentos_Vender;
    public Text? Pagamentos_Receber_texto;
    public Text? Pagamentos_Inadimplentes_texto;
    public Text? Pagamentos_Vender_texto;

    /// <summary>The category colour; kept as it is for a category other than the three.</summary>
    public SKColor groupColor = ExpertCategoryTheme.Default.Color;

    /// <summary>The category emblem beside the category name; follows the colour.</summary>
    public Image? Grupo_logo;

    /// <summary>The category whose look is on the panel.</summary>
    public ExpertCategoryTheme Look { get; private set; } = ExpertCategoryTheme.Default;

    public void Show()
    {
        LayOutMarkers();
        if (ExpertCategoryTheme.For(Grupo) is { } look)
        {
            Look = look;
            groupColor = look.Color;
        }
        Tint();
        if (Grupo_text != null) Grupo_text.Content = Grupo ?? "";
        if (Barra_Valor != null) Barra_Valor.Rect.SizeDelta = new(G.PremiumBar(Valor_Apuracao), G.PremiumBarHeight);
        if (Valor != null) Valor.Content = ExpertsStatementFormat.MoneyTight(Valor_Apuracao);
        if (Apuracao != null) Apuracao.Content = ExpertsStatementFormat.Assessment(Apuracao1, Apuracao2);
        if (Meses_Parceria != null) Meses_Parceria.Content = Meses.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Pagamentos_Receber_texto != null) Pagamentos_Receber_texto.Content = ExpertsStatementFormat.Money(Pagamentos_Receber);
        if (Pagamentos_Inadimplentes_texto != null)
            Pagamentos_Inadimplentes_texto.Content = ExpertsStatementFormat.Money(Pagamentos_Inadimplentes);
        if (Pagamentos_Vender_texto != null) Pagamentos_Vender_texto.Content = ExpertsStatementFormat.Money(Pagamentos_Vender);
    }

    /// <summary>Goal type 2 shows Premium and Excellence side by side, 1 Premium alone; other types keep the layout.</summary>
    private void LayOutMarkers()
    {
        if (Tipo_Meta is not (1 or 2) || screen == null) return;
        var both = Tipo_Meta == 2;
        var excellence = screen.Find(ExcellenceArea);
        excellence?.SetActive(both);
        screen.Find(ExcellenceGoal)?.SetActive(both);
        if (screen.Find(PremiumArea) is not { } premium) return;
        var height = excellence?.Rect.SizeDelta.Y ?? G.CategoryHeight;
        premium.Rect.SizeDelta = new(both ? G.PremiumBesideExcellence : G.PremiumAlone, height);
        if (premium.Find("Categoria") is { } marker)
            marker.Rect.SizeDelta = new(both ? G.PremiumMarkerBeside : G.PremiumMarkerAlone, G.CategoryHeight);
    }

    /// <summary>
    /// The months box takes the category colour with its readable ink; the premium box a wash of it, with the
    /// category's dark ink for the figure, so every text keeps 4.5:1 whatever the category.
    /// </summary>
    private void Tint()
    {
        if (screen?.Find(MonthsPicture)?.GetComponent<Image>() is { } months) months.Color = groupColor;
        if (screen?.Find(PremiumPicture)?.GetComponent<Image>() is { } premium) premium.Color = Look.Wash;
        if (Barra_Valor != null) Barra_Valor.Color = groupColor;
        var onColor = Contrast.TextOn(groupColor, Look.OnColor);
        if (Meses_Parceria != null) Meses_Parceria.Color = onColor;
        if (Meses_txt != null) Meses_txt.Color = onColor;
        if (Valor != null) Valor.Color = Look.Ink;
        if (Grupo_text != null) Grupo_text.Color = Look.Ink;
        if (Grupo_logo != null) Grupo_logo.Icon = Look.Logo;
    }
}
