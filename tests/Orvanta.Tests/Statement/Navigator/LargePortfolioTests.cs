/*
 * Runs the menu against a demo server started with a large portfolio and checks that lists keep
 * one record per entry but make few row elements. The fixture starts the server on a temporary
 * folder and removes both afterwards. One test opens and scrolls a long brokerage list, the other
 * filters the search index.
 */
using Orvanta.DemoServer;
using Orvanta.Platform.Hosting;

namespace Orvanta.Tests.Statement.Navigator;

/// <summary>A demo server whose executive holds 5,000 brokerages and whose search index holds 20,000.</summary>
public sealed class LargeDemoServerFixture : IAsyncLifetime
{
    private readonly string _dir = Directory.CreateTempSubdirectory("orvanta-large-").FullName;
    private DemoServerHost? _host;

    /// <summary>
    /// Valid after InitializeAsync; reading it earlier throws.
    /// </summary>
    public string BaseUrl => _host?.BaseUrl ?? throw new InvalidOperationException("not started");

    public async Task InitializeAsync() =>
        _host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = _dir, LargePortfolio = true, Log = _ => { } });

    public async Task DisposeAsync()
    {
        if (_host != null) await _host.DisposeAsync();
        // The server stops first, so that it no longer uses the folder; a folder that still cannot
        // be deleted does not fail the tests.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

/// <summary>Portfolio-scale lists: every entry has its row record, only the rows in view are made.</summary>
public sealed class LargePortfolioTests(LargeDemoServerFixture server) : IClassFixture<LargeDemoServerFixture>
{
    [Fact]
    public void Five_thousand_brokerages_are_listed_in_the_frame_of_the_load_and_scroll_with_few_rows()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "11144477735");
        var nav = app.Nav();
        Assert.Equal("EXECUTIVOS", nav.listTitle!.Content);
        app.TapRow("Henrique Lima Brandão");
        // The first frame in which the level changed has its rows laid out already.
        Assert.True(app.RunUntil(() => app.Db.extratoStats == "executivo", 60));
        // Counts the brokerages that should get a row: those with at least one entry and a group
        // named in GroupOrder.
        var listed = app.Db.extratos.Count(e => e.entries.Count > 0 && ExtratoManager.GroupOrder.Contains(e.group_zu));
        Assert.True(listed >= 4900, "listed " + listed);
        Assert.Equal(listed, nav.extratosItem.Count);
        // Thousands of records, but at most 14 row elements, before and after scrolling.
        Assert.InRange(nav.list!.Rows.Count, 1, 14);
        Assert.Equal(nav.extratosItem[0].corretora, app.Host.TextOf("Extrato/NavigatorPanel/ListCard/List/Content/Row 0/Name"));

        nav.list.ScrollToIndex(3000);
        app.Host.Step();
        Assert.InRange(nav.list.Rows.Count, 1, 14);
        Assert.Equal(nav.extratosItem[3001].corretora, app.Host.TextOf("Extrato/NavigatorPanel/ListCard/List/Content/Row 3001/Name"));
        app.TapRow(nav.extratosItem[3001].corretora);
        // The record's id is an index into Db.extratos, while extrato.id is the brokerage's own
        // id, which ends up in corretora_id.
        Assert.Same(nav.extratosItem[3001].extrato, app.Db.extratos[nav.extratosItem[3001].id]);
        Assert.Equal(nav.extratosItem[3001].extrato!.id, nav.corretora_id);
    }

    [Fact]
    public void Twenty_thousand_search_rows_are_built_once_and_filtered_into_a_few_visible_rows()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "45317828791");
        var nav = app.Nav();
        Assert.True(app.Db.searchData.entity.Count >= 20000);
        // One record per search entity exists before anything is typed; typing then fills
        // SearchHits, and the visible rows stay few.
        Assert.Equal(app.Db.searchData.entity.Count, nav.extratosItem_search.Count);
        app.Host.TypeInto("Extrato/NavigatorPanel/SearchField", "co");
        Assert.True(nav.SearchHits.Count > 100);
        Assert.InRange(nav.searchList!.Rows.Count, 1, 14);
    }
}
