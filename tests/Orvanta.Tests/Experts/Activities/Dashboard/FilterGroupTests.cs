/*
 * Checks how one filter group opens and closes, using a consultant list whose length each test
 * chooses. Open draws that list and opens the panel, leaving the groups closed. The tests then
 * call onUpdate, which flips the group, and advance the clock until the height settles or for a
 * fixed time.
 */
using Orvanta.Data;

namespace Orvanta.Tests.Experts.Activities.Dashboard;

/// <summary>A filter group's header: closed at first, opening to its options' height (at most 300) by time, closing to nothing.</summary>
public sealed class FilterGroupTests
{
    private static DashboardHarness Open(int consultants)
    {
        var h = new DashboardHarness();
        h.Show(new ExLinkAtvGraph(), new LAGFilterData
        {
            consultor = Enumerable.Range(1, consultants).Select(i => DashboardFixtures.Opt("c" + i, "Consultor " + i)).ToList(),
        });
        // The panel has to be open before its groups can be tried.
        h.Filter.Filtrar();
        h.App.Host.Step();
        return h;
    }

    /// <summary>
    /// One option fits below the limit of 300, while twelve exceed it and are cut off there.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void A_group_opens_to_its_options_up_to_the_most_and_closes_to_nothing(int consultants)
    {
        using var h = Open(consultants);
        // Index 2 is the consultant group, the only one given options here.
        var group = h.Filter.botoes[2];
        Assert.False(group.on);
        Assert.False(group.itenScreen.ActiveSelf);

        group.onUpdate();
        h.Settle();
        var content = group.content.Rect.Height;
        Assert.Equal(MathF.Min(content, 300), group.destSize);
        Assert.Equal(group.destSize, group.itenScreen.Rect.SizeDelta.Y);
        Assert.Equal(consultants > 3, content > 300);
        Assert.Same(group.image_on, group.seta.Icon);

        // The same call closes the group, and once its height reaches zero the list is switched
        // off too.
        group.onUpdate();
        h.Settle();
        Assert.Equal(0, group.itenScreen.Rect.SizeDelta.Y);
        Assert.False(group.itenScreen.ActiveSelf);
        Assert.Same(group.image_off, group.seta.Icon);
    }

    [Fact]
    public void A_group_opens_at_the_same_pace_whatever_the_frame_rate()
    {
        using var fast = Open(12);
        using var slow = Open(12);
        fast.Filter.botoes[2].onUpdate();
        slow.Filter.botoes[2].onUpdate();

        // The same 0.1 seconds pass as 12 short frames and as 2 long ones, so growth counted per
        // frame would give different heights.
        fast.App.Host.Advance(0.1, 1.0 / 120);
        slow.App.Host.Advance(0.1, 1.0 / 20);

        var height = fast.Filter.botoes[2].itenScreen.Rect.SizeDelta.Y;
        Assert.Equal(LAGFilterButton.Speed * 0.1f, height, 1f);
        Assert.Equal(height, slow.Filter.botoes[2].itenScreen.Rect.SizeDelta.Y, 1f);
    }
}
