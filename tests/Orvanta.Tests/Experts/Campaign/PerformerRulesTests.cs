namespace Orvanta.Tests.Experts.Campaign;

/// <summary>The weeks still freezable and the marks each band shows, band by band.</summary>
public sealed class PerformerRulesTests
{
    [Theory]
    [InlineData(5, 0, 0, 0, 3, 1, 4)] // before the first milestone
    [InlineData(20, 2, 0, 0, 1, 1, 4)]
    [InlineData(40, 1, 0, 0, 0, 3, 4)]
    [InlineData(40, 3, 1, 0, 0, 0, 4)] // every freeze of 12–36 and one of 36–48 used
    [InlineData(60, 1, 1, 3, 0, 2, 1)]
    [InlineData(96, 3, 1, 4, 0, 0, 0)] // all reached, all used
    [InlineData(20, 5, 0, 9, 0, 1, 0)] // the server sent more freezes than the bands hold: no negative weeks
    [InlineData(40, 4, 3, 0, 0, 0, 4)]
    public void Weeks_still_freezable(int weeks, int c12, int c36, int c48, int free12, int free36, int free48) =>
        Assert.Equal((free12, free36, free48), PerformerRules.Freezable(weeks, c12, c36, c48));

    [Theory]
    [InlineData(40, 1, new[] { true, false, false })] // past 36: only the frozen week stays
    [InlineData(36, 1, new[] { true, true, true })] // at 36, still in the band
    [InlineData(20, 0, new[] { true, true, true })]
    [InlineData(60, 3, new[] { true, true, true })]
    public void Band_12_to_36_marks(int weeks, int c12, bool[] shown)
    {
        for (var i = 0; i < shown.Length; i++) Assert.Equal(shown[i], PerformerRules.Band12Shows(i, weeks, c12));
    }

    [Theory]
    [InlineData(40, 1, 0, new[] { true, true, true, false })]
    [InlineData(20, 2, 0, new[] { true, false, false, false })] // before 36: only the first mark
    [InlineData(36, 0, 0, new[] { true, false, false, false })] // at 36 exactly, not yet past it
    [InlineData(50, 0, 2, new[] { true, true, true, true })]
    [InlineData(50, 3, 2, new[] { true, true, false, false })] // frozen weeks show whatever the band before used
    public void Band_36_to_48_marks(int weeks, int c12, int c36, bool[] shown)
    {
        for (var i = 0; i < shown.Length; i++) Assert.Equal(shown[i], PerformerRules.Band36Shows(i, weeks, c12, c36));
    }
}
