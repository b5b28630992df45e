using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>One fixed ranking on the screen: its button on the main panel and the sub-screen with its rows.</summary>
public sealed class RankingSection(RankingKind kind, Button button, Text period, Text size, Element screen, Text screenPeriod, RankingList rows)
{
    public const string EvolutionLine = "Corretoras que evoluíram de categoria";

    public RankingKind Kind { get; } = kind;

    /// <summary>The button on the main panel that opens the sub-screen.</summary>
    public Button Button { get; } = button;

    /// <summary>The reference-date text on the button ("Resultado até março de 2024").</summary>
    public Text Period { get; } = period;

    /// <summary>How many brokerages the ranking holds, on the button.</summary>
    public Text Size { get; } = size;

    public Element Screen { get; } = screen;

    /// <summary>The reference-date text on the sub-screen's band.</summary>
    public Text ScreenPeriod { get; } = screenPeriod;

    /// <summary>The ranking's container and rows.</summary>
    public RankingList Rows { get; } = rows;

    /// <summary>Fills the button and the sub-screen from <paramref name="answer"/>; an absent list shows as empty.</summary>
    public void Show(Data.ExRanking answer)
    {
        // The evolution lists have no reference date; a line says what they hold instead.
        var text = Kind.Row == RankingRow.Evolution ? EvolutionLine : Kind.Period(answer);
        Period.Content = text;
        ScreenPeriod.Content = text;
        Rows.Show(Kind.Rows(answer));
        Size.Content = RecognitionFormat.Size(Rows.itens.Count);
    }
}
