/*
 * Renders named statements and compares each picture with the reference of the same name. Case
 * turns the name into a variant and a fixture, the harness shows it, and GoldenImage judges the
 * snapshot. TextContrastTests reuses Cases and Case, so a name added here is also checked for
 * contrast.
 */
using Orvanta.Data;

namespace Orvanta.Tests.Statement.View;

/// <summary>The first screen of four statements, against their committed pictures.</summary>
public sealed class StatementGoldenTests
{
    public static TheoryData<string> Cases =>
        ["statement-private-2", "statement-exclusive-old", "statement-green", "statement-global", "statement-goal-240", "statement-wide"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void First_screen_matches_its_golden_image(string name)
    {
        var (variant, extrato) = Case(name);
        using var h = new ViewHarness(variant);
        if (name == "statement-wide") h.App.App.Resize(1200, 800);
        h.Show(extrato);
        h.App.Host.Advance(0.1);

        using var picture = h.App.Host.Snapshot();
        GoldenImage.AssertMatches(picture, name);
    }

    /// <summary>
    /// An unlisted name falls through to Global, so a new name needs its own arm. In the 240 case
    /// 2.4 times the goal gives a bar of 490 + 2.6 * 140 = 854, just short of full.
    /// </summary>
    internal static (ExtratoVariant, ExtratoData) Case(string name) => name switch
    {
        "statement-private-2" => (ExtratoVariant.Private_2, StatementFixtures.Private2()),
        "statement-exclusive-old" => (ExtratoVariant.ExclusiveOld, StatementFixtures.ExclusiveOld()),
        "statement-green" => (ExtratoVariant.Special, StatementFixtures.Special()),
        "statement-goal-240" => (ExtratoVariant.Special, StatementFixtures.With(StatementFixtures.Special(), e => e.novas_producao = e.novas_meta * 2.4f)),
        "statement-wide" => (ExtratoVariant.Exclusive_2, VariantGalleryTests.FixtureFor(ExtratoVariant.Exclusive_2)),
        _ => (ExtratoVariant.Global, StatementFixtures.Global()),
    };
}
