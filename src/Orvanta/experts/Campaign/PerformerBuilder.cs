/*
 * Builds the Top Performer card once, top to bottom at fixed offsets, and hands its movable pieces
 * to a Performer component. Build makes the frame and gauges through the shared campaign helpers,
 * and its private helpers return the images and texts that change with the figures. Those
 * references go into the Performer, whose Show method colours, hides and writes them. Nothing is
 * laid out again afterwards, so an offset changed here must still agree with its neighbours.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>Lays out the Top Performer panel from the top: band, gauges, week's marks, milestones, freezes, loss.</summary>
internal static class PerformerBuilder
{
    /// <summary>
    /// The loss box takes what is left below 1020, here 216, and the date line sits 52 above the
    /// card's foot. A new height moves that line but none of the sections above it.
    /// </summary>
    public const float Height = 1236;
    private const float GaugeSize = 236;

    public static Performer Build(Element parent)
    {
        var card = CampaignKit.Panel(parent, "Performer", Height);
        var date = CampaignKit.Band(card, "Top Performer", CampaignPalette.Performer);

        // Gauges are placed by their centre, so adding half of 236 to 136 puts the top edge at 136
        // and the bottom at 372, where the captions start.
        var weeks = Circle_follow_Semana.Build(card, "Semana_Value", Inset + 150, 136 + GaugeSize / 2, GaugeSize);
        var persistence = Circle_follow.Build(card, "Elegibilidade_Value", CardWidth - Inset - 150, 136 + GaugeSize / 2, GaugeSize);
        Caption(card, "Semana Label", "Semanas consecutivas", 136 + GaugeSize, Inset, CardWidth / 2, Theme.Ink, alignment: Alignment.MiddleCenter, size: Theme.Caption);
        Caption(card, "Elegibilidade Label", "Persistência", 136 + GaugeSize, CardWidth / 2, Inset, Theme.Ink, alignment: Alignment.MiddleCenter, size: Theme.Caption);
        Divider(card, 424);

        Caption(card, "Propostas Label", "Propostas da semana", 448, Inset, 300, Theme.Ink, FontWeight.Bold, size: Theme.Caption);
        var proposals = Caption(card, "Propostas_Semana_Text", "", 448, CardWidth - Inset - 260, Inset, Theme.InkSoft, alignment: Alignment.MiddleRight, size: Theme.Caption);
        proposals.RichText = false;
        // Both rows occupy the same spot. Show activates one of them by the compensation flag, so
        // they never appear together.
        var (cont3, marks3) = ProposalMarks(card, "riscos3_cont", 3);
        var (cont4, marks4) = ProposalMarks(card, "riscos4_cont", 4);
        // The element toggled later is the parent of the returned notice's element, so the pill
        // goes as a whole and not just its text.
        var notice = Pill(card, "Compensacao", "Semana de compensação", Theme.Navy, SKColors.White, CardWidth - Inset - 270, 492, 270, 40);
        Divider(card, 560);

        Caption(card, "Marcos Label", "Marcos", 584, Inset, Inset, Theme.Ink, FontWeight.Bold, size: Theme.Caption);
        var line = UiKit.Panel(card, "Marcos Linha", Theme.Divider, 3);
        line.Rect.PlaceTopLeft(Inset + 24, 652, Inner - 48, 6);
        var milestones = new (Image Disc, Text Label)[PerformerRules.Milestones.Length];
        // Dividing by 3 spreads four discs over the line's full length, from i = 0 at its left end
        // to i = 3 at its right. The spacing is even and not in proportion to the weeks, and
        // another number of milestones needs another divisor.
        for (var i = 0; i < milestones.Length; i++)
            milestones[i] = Milestone(card, PerformerRules.Milestones[i], Inset + 24 + i * (Inner - 48) / 3f);
        Divider(card, 740);

        Caption(card, "Congelamento Label", "Congelamento de semanas", 764, Inset, 300, Theme.Ink, FontWeight.Bold, size: Theme.Caption);
        Caption(card, "Disponivel Label", "Ainda a congelar", 764, CardWidth - Inset - 260, Inset, alignment: Alignment.MiddleRight);
        // The mark counts come from the rules class that also decides which marks show.
        var (band12, free12) = FreezeRow(card, "12_36", "Semanas 12 a 36", PerformerRules.Band12Marks, 812);
        var (band36, free36) = FreezeRow(card, "36_48", "Semanas 36 a 48", PerformerRules.Band36Marks, 874);
        var (band48, free48) = FreezeRow(card, "48_96", "Semanas 48 a 96", PerformerRules.Band48Marks, 936);
        Divider(card, 1004);

        var lossBox = Box(card, "Perda", 0, 1020, CardWidth, Height - 1020);
        var (marker, percent) = CampaignKit.LossScale(lossBox, "Escala Perda", 8, CampaignGeometry.PerformerLossTop);
        var asOf = CampaignKit.AsOf(lossBox, Height - 1020 - 52);

        var performer = card.AddComponent(new Performer
        {
            Data = date,
            Data2 = asOf,
            Semana_Value = weeks,
            Elegibilidade_Value = persistence,
            Protocolada_Perdida_text = percent,
            Protocolada_Perdida_Barra = marker,
            Propostas_Semana_Text = proposals,
            riscos3 = marks3,
            riscos4 = marks4,
            riscos3_cont = cont3,
            riscos4_cont = cont4,
            Compensacao_Aviso = notice.Element.Parent!,
            Item_12_36 = band12,
            Item_36_48 = band36,
            Item_48_96 = band48,
            Color_12 = [milestones[0].Disc],
            Color_36 = [milestones[1].Disc],
            Color_48 = [milestones[2].Disc],
            Color_96 = [milestones[3].Disc],
            Color_12_Text = [milestones[0].Label],
            Color_36_Text = [milestones[1].Label],
            Color_48_Text = [milestones[2].Label],
            Color_96_Text = [milestones[3].Label],
            Semanas_a_congelar = [free12, free36, free48],
        });
        // Draws the zero state at once: three grey proposal marks and both gauges at 0. The two
        // dates stay blank until Fill.
        performer.Show();
        return performer;
    }

    private static (Element Container, Image[] Marks) ProposalMarks(Element card, string name, int count)
    {
        var box = Box(card, name, Inset, 500, 300, 24);
        const float gap = 10;
        // The gaps come off first, so either row fills 300: three marks are about 93.3 wide, four
        // are 67.5.
        var width = (300 - gap * (count - 1)) / count;
        var marks = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var m = UiKit.Panel(box, "Risco " + (i + 1), Theme.Grey, 12);
            m.Rect.PlaceTopLeft(i * (width + gap), 0, width, 24);
            marks[i] = m.GetComponent<Image>()!;
            marks[i].RaycastTarget = false;
        }
        return (box, marks);
    }

    private static (Image Disc, Text Label) Milestone(Element card, int week, float x)
    {
        var disc = UiKit.Panel(card, "Marco " + week, Theme.Grey, 20);
        // Centres the disc on x and at height 655, the middle of the line that starts at 652 and
        // is 6 thick.
        disc.Rect.PlaceTopLeft(x - 20, 635, 40, 40);
        var img = disc.GetComponent<Image>()!;
        img.BorderColor = Theme.Surface;
        img.BorderWidth = 5;
        img.RaycastTarget = false;
        var label = UiKit.Label(card, "Marco " + week + " Texto", week + " sem.", Theme.Small, FontWeight.Bold, Theme.InkSoft, Alignment.MiddleCenter);
        label.Wrap = false;
        label.Rect.PlaceTopLeft(x - 60, 682, 120, 32);
        return (img, label);
    }

    private static (Image[] Marks, Text Free) FreezeRow(Element card, string band, string label, int count, float y)
    {
        Caption(card, "Faixa " + band, label, y + 4, Inset, 400, Theme.Ink, size: Theme.Caption);
        // Marks sit at a fixed pitch of 48 (36 plus a gap of 12), so one that is hidden leaves its
        // place empty and the others don't shift.
        var marks = CampaignKit.Marks(card, "Item_" + band, count, Inset + 236, y, 36, 12);
        var free = Caption(card, "Semanas " + band, "", y + 4, CardWidth - Inset - 180, Inset, Theme.Ink, FontWeight.Bold, Alignment.MiddleRight, Theme.Caption);
        free.RichText = false;
        return (marks, free);
    }
}
