using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Experts.Campaign;

/// <summary>Each campaign panel in each band, against its committed picture, with every text readable.</summary>
public sealed class CampaignGoldenTests
{
    public static TheoryData<string> Cases =>
    [
        "sprint-none", "sprint-first", "sprint-all",
        "performer-none", "performer-first", "performer-all", "performer-lost",
        "month-three",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Panel_matches_its_golden_image(string name)
    {
        using var h = Open(name);
        using var picture = h.Snapshot();
        GoldenImage.AssertMatches(picture, "campaign-" + name);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Panel_keeps_its_texts_readable(string name)
    {
        using var h = Open(name);
        var failures = TextContrast.Failures(h.App.Host);
        Assert.True(failures.Count == 0, TextContrast.Describe(failures));
    }

    private sealed class Screen(IDisposable harness, TestApp app) : IDisposable
    {
        public TestApp App => app;
        public SkiaSharp.SKBitmap Snapshot() => app.Host.Snapshot();
        public void Dispose() => harness.Dispose();
    }

    private static Screen Open(string name)
    {
        if (name.StartsWith("sprint", StringComparison.Ordinal))
        {
            var h = new CampaignHarness<Sprint>(Sprint.Build, 750, 1334);
            h.Panel.Fill(SprintCase(name));
            h.App.Host.Advance(0.1);
            return new Screen(h, h.App);
        }
        if (name.StartsWith("month", StringComparison.Ordinal))
        {
            var m = new CampaignHarness<Month>(parent =>
            {
                // The strip above a pair of loose gauges, as a screen of the experts area may place them.
                var month = Month.Build(parent);
                month.Element.Rect.TopCenter(40, 686, 64);
                var weeks = Circle_follow_Semana.Build(parent, "Semanas", 200, 300, 260);
                weeks.Value = 0.42f;
                var persistence = Circle_follow.Build(parent, "Persistencia", 550, 300, 260);
                persistence.Value = 0.05f;
                return month;
            });
            m.Panel.Fill(new ExpertExtrato { mes_atual = 3 });
            m.App.Host.Advance(0.1);
            return new Screen(m, m.App);
        }
        var p = new CampaignHarness<Performer>(Performer.Build, 750, 1334);
        p.Panel.Fill(PerformerCase(name));
        p.App.Host.Advance(0.1);
        return new Screen(p, p.App);
    }

    private static ExpertExtrato SprintCase(string name) => name switch
    {
        // No sprint done yet: the first month, nothing paid, no loss.
        "sprint-none" => CampaignFixtures.Sprints(months: 0, policies3: 0, policies6: 0, policies8: 0, loss: 0),
        // Sprint 3 reached (bar past its top), the others under way, loss just above the limit.
        "sprint-first" => CampaignFixtures.Sprints(months: 4, policies3: 36, policies6: 48, policies8: 52, loss: 0.17f),
        _ => CampaignFixtures.Sprints(months: 8, policies3: 40, policies6: 120, policies8: 130, loss: 0.41f),
    };

    private static ExpertExtrato PerformerCase(string name) => name switch
    {
        "performer-none" => CampaignFixtures.Performer(weeks: 7, persistence: 0.05f, loss: -0.02f, proposals: 1),
        "performer-first" => CampaignFixtures.Performer(weeks: 40, c12: 1, persistence: 0.82f, loss: 0.12f, proposals: 3),
        "performer-all" => CampaignFixtures.Performer(weeks: 96, c12: 3, c36: 1, c48: 2, persistence: 0.97f, loss: 0.08f, compensation: true, proposals: 4),
        // Lost: the persistence above the top, the loss far past the scale, weeks back to the start.
        _ => CampaignFixtures.Performer(weeks: 0, c12: 3, persistence: 1.3f, loss: 0.55f, proposals: 0),
    };
}
