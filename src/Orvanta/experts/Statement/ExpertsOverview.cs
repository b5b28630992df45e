using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The overview of the experts statement: the brokerage, the statement date (on the band and on the card),
/// the partnership start and the six portfolio figures. Texts only, filled by
/// <see cref="ExpertsStatement.ShowExtrato"/>; the name is the server's text and is never read as markup.
/// </summary>
public sealed class ExpertsOverview
{
    public Text? Corretor;
    public Text? Data;
    public Text? Data2;
    public Text? Parceria;
    public Text? Vidas_Seguradas;
    public Text? Capital_Segurado;
    public Text? Apolices_Ativas;
    public Text? Apolices_Canceladas;
    public Text? Persistencia;
    public Text? Inadimplencia;
}
