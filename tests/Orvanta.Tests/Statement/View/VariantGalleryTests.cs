using Orvanta.Data;
using Orvanta.Platform.Widgets;

namespace Orvanta.Tests.Statement.View;

/// <summary>Every panel variant builds, fills from a statement of its group and never shows a number that is not one.</summary>
public sealed class VariantGalleryTests
{
    public static TheoryData<ExtratoVariant> Variants => new(Enum.GetValues<ExtratoVariant>());

    [Theory]
    [MemberData(nameof(Variants))]
    public void Variant_fills_without_NaN_or_Infinity(ExtratoVariant variant)
    {
        using var h = new ViewHarness(variant);
        var extrato = FixtureFor(variant);
        h.Show(extrato);

        var texts = h.View.Element.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Content).ToList();
        Assert.DoesNotContain(texts, t => t.Contains("NaN") || t.Contains("Infinity") || t.Contains('∞'));
        Assert.Equal("view" + variant, h.View.Element.Name);
        Assert.NotNull(h.View.closeButton);
        Assert.Equal("CloseButton", h.View.closeButton!.Element.Name);

        var dir = Environment.GetEnvironmentVariable("ORVANTA_PREVIEW_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        // The whole panel at once, on a screen tall enough for it.
        h.App.App.Resize(750, 4600);
        h.App.Host.Step();
        // Pictures of the green group's panels are named for its colour.
        h.App.Host.SavePng(Path.Combine(dir, variant.ToString().Replace("Special", "Green") + ".png"));
    }

    /// <summary>A statement that opens this variant: the group's fixture with the variant's date and package.</summary>
    internal static ExtratoData FixtureFor(ExtratoVariant variant)
    {
        var name = variant.ToString();
        var data = name.StartsWith("Private") ? StatementFixtures.Private2()
            : name.StartsWith("Exclusive") ? StatementFixtures.ExclusiveOld()
            : name.StartsWith("Special") ? StatementFixtures.Special()
            : StatementFixtures.Global();
        return StatementFixtures.With(data, e =>
        {
            if (name.EndsWith("Old")) { e.period = new DateTime(2018, 11, 30); e.year = 2018; }
            else if (e.period?.Year == 2018) { e.period = new DateTime(2024, 5, 31); e.year = 2024; }
            e.comissao_extra_pacote = name.EndsWith("_2") ? 2 : name.EndsWith("_3") ? 3 : name.EndsWith("_0") ? 0 : 1;
        });
    }
}
