/*
 * Checks the navigator's decision rules by calling them directly, without a login or a server.
 * StatementVariants.For and SearchRule.Split turn an input into a choice, YearButtonsBuilder makes
 * a button row that the layouts then arrange, and CapitalizeFirstLetter works on plain text. Every
 * row builds its own input, so nothing carries over from one row to the next.
 */
using Orvanta.Data;
using Orvanta.Platform.Core;

namespace Orvanta.Tests.Statement.Navigator;

/// <summary>The tables the navigator decides by: statement panel, remote search key, first-letter case.</summary>
public sealed class NavigatorRulesTests
{
    /// <summary>
    /// The group is matched in either case, and the period picks between current and old panels.
    /// For private the border is the start of 31 December 2018: 23:59 on the 30th gives PrivateOld,
    /// midnight on the 31st gives Private_2. Package 2.5 is not rounded to 2 or 3 but lands on
    /// Private_0, as 0 does.
    /// </summary>
    public static TheoryData<string?, string, float, ExtratoVariant?, int> Variants => new()
    {
        // group, period, package, panel, group number
        { "private", "2018-12-31T00:00:00", 2f, ExtratoVariant.Private_2, 1 },
        { "private", "2018-12-30T23:59:00", 2f, ExtratoVariant.PrivateOld, 1 },
        { "Private", "2024-09-30T00:00:00", 1f, ExtratoVariant.Private, 1 },
        { "private", "2024-09-30T00:00:00", 3f, ExtratoVariant.Private_3, 1 },
        { "private", "2024-09-30T00:00:00", 2.5f, ExtratoVariant.Private_0, 1 },
        { "private", "2024-09-30T00:00:00", 0f, ExtratoVariant.Private_0, 1 },
        { "EXCLUSIVE", "2024-09-30T00:00:00", 0f, ExtratoVariant.Exclusive_0, 2 },
        { "exclusive", "2024-09-30T00:00:00", 2f, ExtratoVariant.Exclusive_2, 2 },
        { "exclusive", "2017-06-30T00:00:00", 2f, ExtratoVariant.ExclusiveOld, 2 },
        { "special", "2024-09-30T00:00:00", 2f, ExtratoVariant.Special, 3 },
        { "special", "2018-01-31T00:00:00", 1f, ExtratoVariant.SpecialOld, 3 },
        { "global", "2024-09-30T00:00:00", 3f, ExtratoVariant.Global, 4 },
        { "global", "2016-12-31T00:00:00", 0f, ExtratoVariant.GlobalOld, 4 },
        { "premium", "2024-09-30T00:00:00", 1f, null, 0 },
        { null, "2024-09-30T00:00:00", 1f, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Statement_panel_follows_group_period_and_package(string? group, string period, float package,
        ExtratoVariant? variant, int number)
    {
        var entry = new Extract { group_zu = group, period = DateTime.Parse(period), comissao_extra_pacote = package };
        var choice = StatementVariants.For(entry);
        Assert.Equal(variant, choice?.Variant);
        // An unknown or null group gives no choice, which the table writes as number 0.
        Assert.Equal(number, choice?.Group ?? 0);
    }

    /// <summary>
    /// A company document loses its punctuation, 18 characters down to 14 digits. Length alone does
    /// not make a document: "Corretora Azul" also has 14 characters but holds small letters, so it
    /// stays a name, while the 19 capitals and spaces of "SEGUROS BRASIL LTDA" do not.
    /// </summary>
    [Theory]
    [InlineData("11.222.333/0001-81", "", "11222333000181")]     // company document with its punctuation
    [InlineData("529.982.247-25", "52998224725", "")]            // a personal document is searched as a name
    [InlineData("SEGUROS LTDA", "SEGUROS LTDA", "")]               // capitals, short: a name
    [InlineData("SEGUROS BRASIL LTDA", "", "SEGUROS BRASIL LTDA")] // capitals, 14 or more: taken for a document
    [InlineData("Corretora Azul", "Corretora Azul", "")]
    [InlineData("", "", "")]
    public void Remote_search_splits_document_from_name(string typed, string name, string document)
    {
        Assert.Equal((name, document), SearchRule.Split(typed));
    }

    /// <summary>
    /// Two layouts run on the same row because a layout moves just the buttons it shows. After All,
    /// CurrentOnly puts the first button at -130 and hides the others, which keep 134 and -145.
    /// </summary>
    public static TheoryData<Action<YearButtons>, Action<YearButtons>, string, string> YearLayouts => new()
    {
        // layout before, layout, shown (current, last, two years), x of each
        { YearButtonLayout.CurrentOnly, YearButtonLayout.All, "yyy", "139 134 -145" },
        { YearButtonLayout.LastOnly, YearButtonLayout.All, "yyy", "139 134 -145" },
        { YearButtonLayout.CurrentOnly, YearButtonLayout.LastOnly, "yyn", "23 22 -145" },
        { YearButtonLayout.All, YearButtonLayout.CurrentOnly, "ynn", "-130 134 -145" },
    };

    [Theory]
    [MemberData(nameof(YearLayouts))]
    public void Year_row_shows_the_buttons_of_the_years_available(Action<YearButtons> before, Action<YearButtons> layout,
        string shown, string xs)
    {
        var set = YearButtonsBuilder.SearchYears(new Element("Strip"), null!);
        before(set);
        layout(set);
        Assert.Equal(shown, string.Concat(set.buttons.Select(b => b!.Element.ActiveSelf ? 'y' : 'n')));
        Assert.Equal(xs, string.Join(" ", set.buttons.Select(b => b!.Rect.AnchoredPosition.X)));
    }

    /// <summary>
    /// Null and empty text come back unchanged, so the length must be checked before the first
    /// character is read. An accented letter is raised too, and later words keep their case.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("d", "D")]
    [InlineData("dezembro de 2019", "Dezembro de 2019")]
    [InlineData("éxito", "Éxito")]
    public void First_letter_is_raised(string? text, string? expected)
    {
        Assert.Equal(expected, ExtratoManager.CapitalizeFirstLetter(text));
    }
}
