/*
 * Fills the Top Performer panel with fixture statements and reads back its visible marks, colours,
 * texts and geometry. Fill alone is enough for marks and labels, while the gauge and marker tests
 * run Step before reading, because those parts are updated per frame. Expected gauge positions
 * come from CampaignGeometry, so these tests check that the panel applies that arithmetic, not the
 * arithmetic itself.
 */
namespace Orvanta.Tests.Experts.Campaign;

/// <summary>The Top Performer panel filled from a statement: marks, bands, milestones, gauges and the loss marker.</summary>
public sealed class PerformerPanelTests
{
    /// <summary>
    /// Keeps the order and length of the array, so a comparison also fixes how many marks there
    /// are.
    /// </summary>
    private static bool[] Shown(Platform.Widgets.Image[] marks) => [.. marks.Select(m => m.Element.ActiveSelf)];

    private static bool[] Bad(Platform.Widgets.Image[] marks) => [.. marks.Select(m => m.Color == Theme.Bad)];

    [Fact]
    public void Week_forty_with_one_freeze_before_thirty_six()
    {
        using var h = new CampaignHarness<Performer>(Performer.Build);
        h.Panel.Fill(CampaignFixtures.Performer(weeks: 40, c12: 1));
        var p = h.Panel;

        // One freeze used gives one mark, shown and coloured. In the next stretch three marks are
        // visible, matching the "3 semanas" label.
        Assert.Equal([true, false, false], Shown(p.Item_12_36));
        Assert.Equal([true, false, false], Bad(p.Item_12_36));
        Assert.Equal([true, true, true, false], Shown(p.Item_36_48));
        Assert.Equal(["0 semanas", "3 semanas", "4 semanas"], p.Semanas_a_congelar.Select(t => t.Content));
        // Week 40 has passed 12 and 36 but not 48 or 96, so just the first two milestones change
        // colour.
        Assert.Equal([true, true, false, false], new[] { p.Color_12, p.Color_36, p.Color_48, p.Color_96 }.Select(c => c[0].Color == Theme.Bad));
        Assert.Equal(Theme.BadInk, p.Color_36_Text[0].Color);
        Assert.Equal(Theme.InkSoft, p.Color_48_Text[0].Color);
    }

    [Fact]
    public void Compensation_week_uses_four_marks()
    {
        using var h = new CampaignHarness<Performer>(Performer.Build);
        h.Panel.Fill(CampaignFixtures.Performer(weeks: 20, c12: 2, compensation: true, proposals: 2));
        var p = h.Panel;

        Assert.True(p.riscos4_cont.ActiveSelf);
        Assert.False(p.riscos3_cont.ActiveSelf);
        // `riscos` must point at the very array of the visible container, since the colours below
        // are read through it.
        Assert.Same(p.riscos4, p.riscos);
        // Two proposals colour the first two marks from the left and leave the others grey.
        Assert.Equal([Theme.Good, Theme.Good, Theme.Grey, Theme.Grey], p.riscos.Select(m => m.Color));
        Assert.Equal("2 Propostas", p.Propostas_Semana_Text.Content);
        Assert.Equal(["1 semana", "1 semana", "4 semanas"], p.Semanas_a_congelar.Select(t => t.Content));
        Assert.Equal([true, false, false, false], Shown(p.Item_36_48));
    }

    [Fact]
    public void Gauges_show_the_real_value_and_keep_their_needles_on_the_scale()
    {
        using var h = new CampaignHarness<Performer>(Performer.Build);
        h.Panel.Fill(CampaignFixtures.Performer(weeks: 5, persistence: 0.05f));
        h.Step();
        h.Step();
        var g = h.Panel.Elegibilidade_Value;
        // Frame after frame the gauge keeps 5 %: no clamp writes a floor back into it.
        Assert.Equal("5%", g.porcento.Content);
        // A full gauge covers only RingShare of the circle, so the fill is the value scaled by
        // that share.
        Assert.Equal(0.05f * CampaignGeometry.RingShare, g._bar.FillAmount, 4);
        Assert.Equal(CampaignGeometry.NeedleAngle(0.05f), g._button.Rotation, 3);
        Assert.Equal("5", h.Panel.Semana_Value.porcento.Content);

        // Above the top, text and drawing part ways: the labels keep 140% and 130, while the
        // needle stops at the angle for 1 and the week ring at RingShare.
        h.Panel.Fill(CampaignFixtures.Performer(weeks: 130, persistence: 1.4f));
        h.Step();
        Assert.Equal("140%", g.porcento.Content);
        Assert.Equal(CampaignGeometry.NeedleAngle(1), g._button.Rotation, 3);
        Assert.Equal(CampaignGeometry.RingShare, h.Panel.Semana_Value._bar.FillAmount, 4);
        Assert.Equal("130", h.Panel.Semana_Value.porcento.Content);
    }

    [Theory]
    [InlineData(360, 640)]
    [InlineData(750, 1334)]
    [InlineData(1200, 800)]
    public void Loss_marker_sits_on_its_scale_at_any_window_size(int width, int height)
    {
        using var h = new CampaignHarness<Performer>(Performer.Build, width, height);
        h.Panel.Fill(CampaignFixtures.Performer(weeks: 30, loss: 0.1f));
        h.Step();
        var marker = h.Panel.Protocolada_Perdida_Barra.Rect.ScreenRect;
        var scale = h.Panel.Protocolada_Perdida_Barra.Element.Parent!.Rect.ScreenRect;
        // 10 % on a scale to 20 %: the marker's centre at the middle of the track.
        Assert.Equal(scale.MidX, marker.MidX, 0.5);
        Assert.Equal(scale.MidY, marker.MidY, 0.5);

        h.Panel.Protocolada_Perdida = 0.9f; // the marker follows the figure every frame
        h.Step();
        // 90 % is far beyond the 20 % scale, so the marker's centre stops on the track's right
        // edge; being above the 15 % limit, the text also turns to BadInk.
        Assert.Equal(scale.Right, h.Panel.Protocolada_Perdida_Barra.Rect.ScreenRect.MidX, 0.5);
        Assert.Equal(Theme.BadInk, h.Panel.Protocolada_Perdida_text.Color);
    }
}
