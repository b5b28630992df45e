/*
 * Holds the fixed Portuguese texts that the home builders turn into labels. ExpertsScene makes one
 * card from each entry of Contents, ExpertsPanelsBuilder makes one label from each entry of Rules,
 * and Terms fills the card that asks for acceptance.
 */
namespace Orvanta;

/// <summary>The texts of the experts home written by us: the audience cards and the programme rules.</summary>
public static class ExpertsTexts
{
    /// <summary>
    /// Name becomes the card's element name, so it is an identifier and not wording to translate or
    /// polish. The LU and LA texts quote the label "Minha gestão", which is written separately on
    /// the home's button and in the side menu; change them together.
    /// </summary>
    public static readonly (string Name, string Title, string Text)[] Contents =
    [
        ("content_Excellence", "Categoria Excellence",
            "Sua corretora está na categoria Excellence. Acompanhe o extrato para ver a evolução da sua carteira e o que falta para subir de categoria."),
        ("content_Premium", "Categoria Premium",
            "Sua corretora está na categoria Premium. Confira no extrato o prêmio recebido no período e as campanhas em andamento."),
        ("content_Specialist", "Categoria Specialist",
            "Sua corretora está na categoria Specialist, o topo do programa. Mantenha a persistência da carteira para continuar entre as melhores."),
        ("content_LU", "Sua carteira de corretoras",
            "Acompanhe as corretoras da sua LU: toque em \"Minha gestão\" para ver a lista e abrir o extrato de cada uma."),
        ("content_LA", "Gestão das agências",
            "Acompanhe as LUs e as corretoras sob sua gestão: toque em \"Minha gestão\" e desça da agência até o extrato de cada corretora."),
    ];

    /// <summary>
    /// Here too Name becomes an element name, without the "content_" prefix used above. The labels
    /// share one area of fixed size, so the longest text decides whether they all fit.
    /// </summary>
    public static readonly (string Name, string Text)[] Rules =
    [
        ("Excellence", "A categoria Excellence reúne corretoras em crescimento. A categoria é revista ao fim de cada período de apuração, pelo prêmio recebido e pela persistência da carteira."),
        ("Premium", "A categoria Premium reúne corretoras com carteira consolidada. A categoria é revista ao fim de cada período de apuração, pelo prêmio recebido e pela persistência da carteira."),
        ("Specialist", "A categoria Specialist reúne as corretoras de melhor desempenho. A categoria é revista ao fim de cada período de apuração, pelo prêmio recebido e pela persistência da carteira."),
        ("LU", "A LU acompanha as corretoras da sua carteira e pode consultar o extrato de cada uma delas."),
        ("LA", "A gestão da agência acompanha as LUs e as corretoras da sua agência e pode consultar o extrato de cada corretora."),
    ];

    /// <summary>
    /// Shown wrapped in a band 220 high on the terms card; a longer text needs that band and those
    /// below it moved.
    /// </summary>
    public const string Terms =
        "Para participar do programa Orvanta Experts é preciso aceitar o regulamento. Ao aceitar, você declara que leu as regras de categorias, apuração e premiação do programa.";
}
