/*
 * Measures text and ground colours with Contrast.Ratio and demands at least Contrast.MinimumText
 * for every listed pair. The pairs are built from the live theme, header and row colours, so
 * changing one of those can fail a case here. Where the app chooses the text colour by ground, the
 * pair goes through Contrast.TextOn, whose choice is also tested on its own at the end.
 */
using SkiaSharp;

namespace Orvanta.Tests.Shell;

/// <summary>Every text colour the shell and the navigator put on a ground reads on it.</summary>
public sealed class ContrastTests
{
    /// <summary>
    /// Black on white gives (1 + 0.05) / (0 + 0.05) = 21, the highest possible ratio. The same
    /// green gives 1.87 under white and 8.4 under a dark ink. The trailing 1 compares to one
    /// decimal place, so 1.87 is checked as 1.9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 255, 255, 255, 21.0)]
    [InlineData(255, 255, 255, 164, 204, 32, 1.87)]
    [InlineData(27, 36, 48, 164, 204, 32, 8.4)]
    public void Ratio_follows_the_relative_luminance(byte r1, byte g1, byte b1, byte r2, byte g2, byte b2, double ratio) =>
        Assert.Equal(ratio, Contrast.Ratio(new SKColor(r1, g1, b1), new SKColor(r2, g2, b2)), 1);

    public static TheoryData<string, SKColor, SKColor> UsedPairs()
    {
        var data = new TheoryData<string, SKColor, SKColor>
        {
            { "body on the background", Theme.Ink, Theme.Background },
            { "body on a card", Theme.Ink, Theme.Surface },
            { "secondary on the background", Theme.InkSoft, Theme.Background },
            { "secondary on a card", Theme.InkSoft, Theme.Surface },
            { "field hint", Theme.InkSoft, Theme.FieldFill },
            { "button label", SKColors.White, Theme.Navy },
            { "primary button label", SKColors.White, Theme.Blue },
            { "coming soon", Theme.Blue, Theme.Surface },
            { "error mark", Theme.Ink, Theme.Surface },
        };
        // Header and side-menu texts on each group's colour, as the theme picks them.
        var header = CustomHeader.DefaultCores();
        // The second argument is the colour wanted for the text. For group 0 it equals the ground,
        // a ratio of 1:1, so that row passes only if TextOn picks another colour.
        for (var g = 0; g < header.Length; g++)
            data.Add("header text on group " + g, Contrast.TextOn(header[g], header[0]), header[g]);
        // Row initials and group pills on each row colour, with the template's navy.
        SKColor[] rows = [ExtratoItem.SpecialColor, ExtratoItem.PrivateColor, ExtratoItem.ExclusiveColor,
            ExtratoItem.GerenteColor, ExtratoItem.ExecutivoColor, Theme.Navy];
        // White is wanted on every row colour; TextOn may replace it where it would not read.
        foreach (var c in rows) data.Add("row text on " + c, Contrast.TextOn(c, SKColors.White), c);
        return data;
    }

    /// <summary>
    /// On failure the message gives the pair's label and its ratio to two decimals.
    /// </summary>
    [Theory]
    [MemberData(nameof(UsedPairs))]
    public void Text_reaches_the_contrast_of_body_text(string where, SKColor text, SKColor ground) =>
        Assert.True(Contrast.Ratio(text, ground) >= Contrast.MinimumText,
            $"{where}: {Contrast.Ratio(text, ground):F2}:1");

    /// <summary>
    /// White is requested all three times, so the dark ink on the special green is TextOn's own
    /// replacement.
    /// </summary>
    [Fact]
    public void Dark_text_goes_on_the_special_green_and_white_stays_on_the_dark_groups()
    {
        Assert.Equal(Theme.Ink, Contrast.TextOn(Theme.Special, SKColors.White));
        Assert.Equal(SKColors.White, Contrast.TextOn(Theme.Private, SKColors.White));
        Assert.Equal(SKColors.White, Contrast.TextOn(Theme.Exclusive, SKColors.White));
    }
}
