using Orvanta.Data;

namespace Orvanta.Tests.Statement.View;

/// <summary>Who is looking decides the view event and what the header shows; every fill logs the access with the brokerage id.</summary>
public sealed class ExtratoViewSessionTests
{
    [Theory]
    // role, group, analytics key, header shown
    [InlineData(2, null, "ADMIN_Vizualizou_Extrato", true)]
    [InlineData(3, "", "ADMIN_Vizualizou_Extrato", true)]
    [InlineData(1, "private", "CORRETORA_Vizualizou_Extrato_private", false)]
    [InlineData(1, "special", "CORRETORA_Vizualizou_Extrato_special", false)]
    public void View_event_access_log_and_header_by_user(int role, string? group, string key, bool headerShown)
    {
        using var h = new ViewHarness(ExtratoVariant.Private_2, role, group);
        var v = h.Show(StatementFixtures.Private2());
        var requests = h.WaitForRequests();

        var analytics = Assert.Single(requests, r => r.Path == "analytics/new");
        Assert.Equal(key, analytics.Field("action"));
        Assert.Equal("90211", analytics.Field("description"));
        var log = Assert.Single(requests, r => r.Path == "entry/log");
        Assert.Equal("4417", log.Field("entry_id"));
        Assert.Equal(headerShown, v.header!.ActiveSelf);
        // The share control goes with the hierarchy strip: a brokerage user sees neither.
        Assert.Equal(headerShown, v.botaoWhatsapp!.Element.ActiveInHierarchy);
    }

    [Fact]
    public void Statement_without_entries_fills_nothing_and_sends_nothing()
    {
        using var h = new ViewHarness(ExtratoVariant.Special);
        h.View.corretoraName!.Content = "antes";

        h.Show(new ExtratoData { id = 12, entries = [] });
        h.App.Host.Advance(0.2);

        Assert.Equal("antes", h.View.corretoraName!.Content);
        Assert.Equal("-", h.View.valorAtual!.Content);
        Assert.Empty(h.Peer.Requests);
    }

    [Fact]
    public void Statement_opened_by_search_logs_id_zero()
    {
        using var h = new ViewHarness(ExtratoVariant.Global);
        // A search result is wrapped in a fresh record whose id stays 0.
        h.Show(new ExtratoData { entries = StatementFixtures.Global().entries });

        Assert.Equal("0", Assert.Single(h.WaitForRequests(), r => r.Path == "entry/log").Field("entry_id"));
    }
}
