using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// One statement panel: the figures of a brokerage's statement entry. Panels differ in which of the
/// optional elements (nullable here) they carry; <see cref="SetView"/> fills what the panel has and skips
/// the rest. Built by <see cref="ExtratoViewFactory"/>; the navigator shows one panel at a time.
/// </summary>
public sealed partial class ExtratoView : Component
{
    /// <summary>The hierarchy strip of the panel; hidden for brokerage users.</summary>
    public Element? header;
    public ScrollRect? scrollView;

    /// <summary>The navigator's close control, on the header band.</summary>
    public Button? closeButton;

    public Text? corretoraName;
    public Text? periodo;

    // Goal
    public Text? valorAtual;
    public Text? acumuladoAte;
    public Text? acumuladoAte2;
    public Text? metaAtual;
    public Text? faltam;
    public Text? porcentagemAtual;
    public RectTransform? progressBar;
    public Element? pBarRed;

    // Billing
    public Text? valorCorrent;
    public Text? crecimentoCorrent;
    public Image? crescimentoSeta;
    public VectorIcon? crescimentoUP;
    public VectorIcon? crescimentoDown;

    // Ranking
    public RectTransform? rankingPosition;
    public Text? rankValue;
    public List<Text> points = [];

    // Dials
    public Text? renovacaoPorcentagem;
    public RectTransform? renovacaoMarker;
    public Text? sinistroComissaoPorcentagem;
    public RectTransform? sinistroComissaoMarker;
    public Text? renovacaoInfo;
    public Text? sinistroPorc;
    public Text? comissaoPorc;

    // Accelerators and small-company life
    public Text? dentalInfo;
    public Text? dentalValeu;
    public Text? vidaInfo;
    public Text? vidaValeu;
    public Element? pmeVida;
    public Element? pmeVidaSpacer;

    // Additional benefits and extra commission
    public Text? exclusivosApolices;
    public Text? exclusivosBeneficios;
    public Text? ComissaoExtraPorc;
    public Text? ComissaoExtraExtimado;
    public Text? valorVendasNovas;

    // Budget
    public Text? verbaTotal;
    public Text? verbaUtilizada;
    public Text? verbaSaldo;
    public Text? utilizado;
    public Text? verbaZu;

    public Text? typeModelo;

    /// <summary>Elements of the 2018 and 2019 programmes, hidden for other years.</summary>
    public List<Element> toHide2020 = [];
    public Element? oldComiss;
    public Element? newComiss;

    public Text? faturamentoAnoPassado;
    public Text? referenteAnoPassado;

    /// <summary>The share control; hidden for brokerage users.</summary>
    public Button? botaoWhatsapp;

    public Premiacao premiacao = new();

    /// <summary>The breakpoints of the ranking scale, set per statement year.</summary>
    public int point_min;
    public int point_max;

    /// <summary>The kept templates of the renewal, dental and life texts; empty until first used.</summary>
    public string xxxHolder = "";
    public string dentalHolder = "";
    public string vidaHolder = "";

    /// <summary>The coloured arcs of the two dials, following their needles (look only).</summary>
    internal Image? renovacaoArc;
    internal Image? sinistroComissaoArc;

    /// <summary>The note that explains the "*" after the accelerator amounts; shown with it.</summary>
    internal Element? acceleratorNote;

    /// <summary>Completion of the access log; its outcome is ignored.</summary>
    public static void Callback(bool stats) { }
}
