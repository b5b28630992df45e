/*
 * Builds the element tree of the Convention card and stores the parts that change later in
 * ExpertsConvention and ConventionRanking. Figures start empty and gauges at a resting state;
 * ExpertsConvention.Show fills them once the statement's numbers are in. The gauges sit in a group
 * of their own, so that Show can move them as one block when the height of the ranking rows
 * changes. Marks on the two scales are placed in design units inside a stretched element, while
 * their captions are placed on the group itself, in card units.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;
using G = Orvanta.ExpertsStatementGeometry;

namespace Orvanta;

/// <summary>
/// The Convention card: the reference date, the ranking rows (room for three), then the persistence ring
/// beside the loss scale and the CPF bar. The two scales are built at their design units and scaled into the
/// card, flatter than wide.
/// </summary>
internal static class ExpertsConventionBuilder
{
    private const float RowsTop = 92;
    /// <summary>
    /// Three rows and the two gaps between them, although five rows are built below.
    /// </summary>
    private const float RowsHeight = 3 * ConventionRanking.RowHeight + 2 * ConventionRanking.RowGap;
    /// <summary>
    /// The gauge group starts 16 above this, at RowsTop + RowsHeight + 16, the same sum Show makes
    /// from the real stack height. Change one and the other must follow.
    /// </summary>
    private const float GaugesTop = RowsTop + RowsHeight + 32;
    public const float RowsTopAt = RowsTop;
    public const float IndicatorsHeight = 306;
    /// <summary>
    /// The left 250 units belong to the ring, whose box is 210 wide, which leaves a gutter of 40.
    /// The right column ends at the card's inner edge.
    /// </summary>
    private const float RightX = Inset + 250;
    private const float RightWidth = Inner - 250;

    public static ExpertsConvention Build(Element content)
    {
        var card = Card(content, "Convencao", GaugesTop - 16 + IndicatorsHeight);
        var c = card.AddComponent<ExpertsConvention>();
        ExpertsOverviewBuilder.Title(card, "RANKING CONVENÇÃO");
        c.Data = Caption(card, "Data", "", 32, 360, Inset, Theme.InkSoft, FontWeight.Medium, Alignment.MiddleRight);

        c.User_Ranking = Box(card, "User_Ranking", Inset, RowsTop, Inner, RowsHeight);
        var r = c.User_Ranking.AddComponent<ConventionRanking>();
        // First, second and thirtieth have fixed places, so their place texts are discarded. The
        // row above the user's and the user's own start with an empty place, and ConventionRanking
        // keeps those two texts to write the place in.
        r.primeiro_Ranking = RankRow(c.User_Ranking, "primeiro_Ranking", "1º", "Primeiro colocado", false, out c.First_Pontuacao_text, out _);
        r.segundo_Ranking = RankRow(c.User_Ranking, "segundo_Ranking", "2º", "Segundo colocado", false, out c.Second_Pontuacao_text, out _);
        r.Ranking_Acima = RankRow(c.User_Ranking, "Ranking_Acima", "", "Posição acima da sua", false, out c.Acima_Pontuacao_text, out var above);
        r.Acima_Posicao = above;
        r.Ranking_30 = RankRow(c.User_Ranking, "Ranking_30", "30º", "Trigésimo colocado", false, out c.Trigesimo_Pontuacao_text, out _);
        r.Seu_Ranking = RankRow(c.User_Ranking, "Seu_Ranking", "", "Sua posição", true, out c.User_Pontuacao_text, out var own);
        r.Rank = own;

        var ind = card.AddChild("Indicadores");
        ind.Rect.PlaceTopLeft(0, GaugesTop - 16, CardWidth, IndicatorsHeight);
        c.Indicadores = ind;
        Divider(ind, 0);
        // Tops in this group are written as 16 plus an offset: the 16 leads from the group's
        // divider down to GaugesTop, and the rest is counted from there.
        var ringBox = Box(ind, "Persistencia_Box", Inset, 16 + 8, 210, 250);
        var back = UiKit.Panel(ringBox, "Circle_Track", Theme.Divider);
        back.Rect.PlaceTopLeft(15, 0, 180, 180);
        // The track is a full ring and the progress ring starts empty. Both use the same 180
        // square, 15 in from each side of the 210 box, so the progress lies exactly over the
        // track.
        Ring(back.GetComponent<Image>()!, 1);
        var ring = UiKit.Panel(ringBox, "Circle", Theme.Good);
        ring.Rect.PlaceTopLeft(15, 0, 180, 180);
        c.Circle = ring.GetComponent<Image>()!;
        Ring(c.Circle, 0);
        // A height of 60 starting at 60 centres the figure at 90, the middle of the 180 ring.
        c.Persistencia = Figure(ringBox, "Persistencia", 60, 60, 15, 15, Theme.Heading, Theme.Ink, Alignment.MiddleCenter);
        Caption(ringBox, "Label", "Persistência", 196, 0, 0, Theme.InkSoft, FontWeight.SemiBold, Alignment.MiddleCenter);

        Caption(ind, "PerdaLabel", "Perda protocolada", 16 + 8, RightX, 120, Theme.InkSoft, FontWeight.SemiBold, size: Theme.Caption);
        c.Perda_Protocolada_Porcentagem = Caption(ind, "Perda_Protocolada_Porcentagem", "", 16 + 4, CardWidth - Inset - 110, Inset,
            Theme.GoodInk, FontWeight.Bold, Alignment.MiddleRight, Theme.Body);
        var loss = Flat(ind, "Perda_Escala", G.LossScale, 26, 16 + 56, RightWidth, 40);
        // The colours change at the same LossX(LossLimit) that positions the marker, so the marker
        // crosses the border just where Show turns the dot bad.
        var split = G.LossX(G.LossLimit);
        Zone(loss, "Boa", 0, split, Theme.Good.WithAlpha(0x90));
        Zone(loss, "Ruim", split, G.LossScale - split, Theme.Bad.WithAlpha(0x90));
        var marker = UiKit.Panel(loss, "Perda_Protocolada_Barra", SKColors.White, 3);
        marker.Rect.AnchorMin = marker.Rect.AnchorMax = new(0, 1);
        // With the pivot at its top centre, the marker's middle, not its left edge, stands on the
        // X that Show sets.
        marker.Rect.Pivot = new(0.5f, 1);
        marker.Rect.SizeDelta = new(6, 26);
        marker.Rect.AnchoredPosition = new(G.LossStart, 0);
        marker.GetComponent<Image>()!.BorderColor = Theme.Ink;
        marker.GetComponent<Image>()!.BorderWidth = 1;
        var dot = UiKit.Panel(marker, "Dot", Theme.Good, 1.5f);
        // The insets leave a core 3 wide and 18 tall inside the 6 by 26 marker, so the white panel
        // stays visible around it.
        dot.Rect.Stretch(1.5f, 4, 1.5f, 4);
        c.Perda_Protocolada_Barra = marker.GetComponent<Image>();
        foreach (var (label, at) in new[] { ("0%", G.LossStart), ("20%", split), ("35%+", G.LossStart + G.LossSpan) })
        {
            // The captions are children of the group, not of the scale, so their letters are not
            // distorted. That is why the position is converted here from design units to card
            // units. The margins of the caption then give a box from x - 40 to x + 40, centred on
            // the mark.
            var x = RightX + at * RightWidth / G.LossScale;
            Caption(ind, "Escala " + label, label, 16 + 104, x - 40, CardWidth - x - 40, Theme.InkSoft, FontWeight.Medium, Alignment.MiddleCenter);
        }

        Caption(ind, "CpfLabel", "CPFs (mínimo 50)", 16 + 152, RightX, 120, Theme.InkSoft, FontWeight.SemiBold, size: Theme.Caption);
        c.Min_CPF_Porcentagem = Caption(ind, "Min_CPF_Porcentagem", "", 16 + 148, CardWidth - Inset - 110, Inset,
            Theme.GoodInk, FontWeight.Bold, Alignment.MiddleRight, Theme.Body);
        var cpf = Flat(ind, "Min_CPF_Escala", G.CpfTrack, G.CpfBarHeight, 16 + 200, RightWidth, 28);
        var cpfTrack = UiKit.Panel(cpf, "Trilho", Theme.Divider, G.CpfBarHeight / 2);
        cpfTrack.Rect.Stretch();
        var bar = UiKit.Panel(cpf, "Min_CPF_Barra", Theme.Good, G.CpfBarHeight / 2);
        bar.Rect.AnchorMin = bar.Rect.AnchorMax = new(0, 1);
        // The left pivot keeps the bar's start fixed, so the width set by Show grows to the right
        // only.
        bar.Rect.Pivot = new(0, 1);
        bar.Rect.SizeDelta = new(0, G.CpfBarHeight);
        c.Min_CPF_Barra = bar.GetComponent<Image>();
        var goal = UiKit.Panel(cpf, "Minimo", Theme.Ink, 0.5f);
        // The goal count serves directly as an x in design units. Half a unit is taken off to
        // centre the 1-wide tick on it, and the tick stands out 3 above and below the bar.
        goal.Rect.PlaceTopLeft(G.CpfGoal - 0.5f, -3, 1, G.CpfBarHeight + 6);
        return c;
    }

    /// <summary>A row of the ranking: the place in a pill, a label, the score and "pts".</summary>
    private static Element RankRow(Element parent, string name, string place, string label, bool own, out Text score, out Text placeText)
    {
        var row = UiKit.Panel(parent, name, own ? Theme.Navy : Theme.FieldFill, 20);
        // Every row is placed at the same spot; nothing in this class stacks them.
        row.Rect.PlaceTopLeft(0, 0, Inner, ConventionRanking.RowHeight);
        var ink = own ? SKColors.White : Theme.Ink;
        var soft = own ? new SKColor(0xD6, 0xE2, 0xEE) : Theme.InkSoft;
        placeText = UiKit.Label(row, "Posicao", place, Theme.Body, FontWeight.Bold, ink, Alignment.MiddleCenter);
        // One line that shrinks to fit, so a place with many digits stays within its 96 units
        // instead of breaking.
        placeText.Wrap = false;
        placeText.AutoShrink = true;
        placeText.Rect.PlaceTopLeft(12, 0, 96, ConventionRanking.RowHeight);
        Caption(row, "Label", label, 21, 120, 220, soft, FontWeight.SemiBold, size: Theme.Caption);
        // The score ends 76 from the row's right edge and "pts" starts 70 from it, which leaves 6
        // between them.
        score = Figure(row, "Pontuacao", 12, 52, 300, 76, Theme.Body, ink, Alignment.MiddleRight);
        Caption(row, "Pts", "pts", 22, Inner - 70, 16, soft, FontWeight.Medium, size: Theme.Caption);
        return row;
    }

    private static void Ring(Image img, float fill)
    {
        // Fills clockwise from twelve o'clock: an amount of 0.25 reaches three o'clock. The ring
        // takes no pointer hits.
        img.FillMethod = FillMethod.Radial360;
        img.FillOrigin = FillOrigin.Top;
        img.FillClockwise = true;
        img.RingThickness = 22;
        img.RoundCaps = true;
        img.FillAmount = fill;
        img.RaycastTarget = false;
    }

    /// <summary>A scale at its design size, stretched to a width and squashed to a height inside the card.</summary>
    private static Element Flat(Element card, string name, float nativeWidth, float nativeHeight, float top, float width, float height)
    {
        var g = card.AddChild(name);
        g.Rect.PlaceTopLeft(RightX, top, nativeWidth, nativeHeight);
        // The size stays native and only the scale changes, so children keep using design units.
        // The two factors differ, for example 40 / 26 in height for the loss scale, so shapes
        // inside are distorted.
        g.Rect.Scale = new(width / nativeWidth, height / nativeHeight);
        return g;
    }

    private static void Zone(Element scale, string name, float x, float width, SKColor color)
    {
        var z = UiKit.Panel(scale, name, color);
        // The band runs from 6 to 20 in the 26-high scale, so the marker stands out 6 above and 6
        // below it.
        z.Rect.PlaceTopLeft(x, 6, width, 14);
    }
}
