using Orvanta.Data;
using Orvanta.Tests.Statement.View;
using static Orvanta.Tests.Experts.Statement.ExpertsStatementFixtures;

namespace Orvanta.Tests.Experts.Statement;

/// <summary>
/// The statement in a 450 x 720 window at its top, middle and end, against committed pictures: with both
/// campaigns (Premium, both category markers), with none (Excellence, first place, no Convention date) and
/// with the Sprint only (Specialist, beyond the 30th place). Every text on them keeps its contrast.
/// </summary>
public sealed class ExpertsStatementGoldenTests
{
    public static TheoryData<string, string> Cases
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var c in new[] { "full", "bare", "green" })
                foreach (var at in new[] { "top", "middle", "end" })
                    data.Add(c, at);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Statement_matches_its_golden_image(string name, string at)
    {
        using var h = Open(name);
        var scroll = h.Screen.scrollView!;
        scroll.ScrollOffset = at switch
        {
            "top" => default,
            "middle" => scroll.MaxOffset with { Y = scroll.MaxOffset.Y / 2 },
            _ => scroll.MaxOffset,
        };
        h.App.Host.Advance(0.1);

        using var picture = h.App.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "experts-statement-" + name + "-" + at);
    }

    [Theory]
    [InlineData("full")]
    [InlineData("bare")]
    [InlineData("green")]
    public void Every_text_reads_on_what_is_drawn_beneath_it(string name)
    {
        using var h = Open(name);
        var scroll = h.Screen.scrollView!;
        foreach (var y in new[] { 0f, 0.5f, 1f })
        {
            scroll.ScrollOffset = scroll.MaxOffset with { Y = scroll.MaxOffset.Y * y };
            h.App.Host.Advance(0.1);
            var failures = TextContrast.Failures(h.App.Host);
            Assert.True(failures.Count == 0, TextContrast.Describe(failures));
        }
    }

    private static ExpertsStatementHarness Open(string name)
    {
        var h = new ExpertsStatementHarness();
        h.App.App.Resize(450, 720);
        ExpertExtrato st = name switch
        {
            "bare" => Bare(),
            "green" => Specialist(),
            _ => Full(),
        };
        var owner = Owner();
        if (name == "bare") owner.data_inicio = null;
        h.Show(st, owner);
        return h;
    }
}
