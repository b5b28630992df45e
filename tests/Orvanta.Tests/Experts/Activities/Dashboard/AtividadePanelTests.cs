/*
 * Exercises the activity panel, whose filter options are read from a JSON text it carries. The
 * nested Panel class builds it under an inactive holder, optionally swaps the text, and then
 * activates it, so each test starts from a panel that has just read its options. The tests then
 * switch options on through their toggles and check the title, the grouping, the handling of bad
 * text and the rendered picture.
 */
using Orvanta.Atividade;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Experts.Activities.Dashboard;

/// <summary>The configured activity panel: its options from the text it carries, its title from the options on.</summary>
public sealed class AtividadePanelTests
{
    private sealed class Panel : IDisposable
    {
        public Panel(string? json = null)
        {
            App = new TestApp("http://127.0.0.1:9/api/", r => r.Add("Painel", s =>
            {
                var holder = s.Root.AddChild("Holder");
                holder.Rect.Stretch();
                // Inactive while it is built, so the panel does not start before the JSON below
                // has been set; the constructor activates it afterwards.
                holder.SetActive(false);
                Manager = AtividadePanelBuilder.Build(holder);
                // Null keeps the text that the builder supplied, which is the sample.
                if (json != null) Manager.filter.jsonStringData = json;
            }));
            App.App.Scenes.LoadNow("Painel");
            // Manager is set by the scene callback, so this line depends on LoadNow having run it.
            Manager!.Element.Parent!.SetActive(true);
            App.Host.Advance(0.1);
        }

        public TestApp App { get; }
        public AtividadeManager Manager { get; private set; } = null!;
        public AtividadeFilter Filter => Manager.filter;

        public void Dispose() => App.Dispose();
    }

    [Fact]
    public void The_title_names_the_options_on_in_item_order_and_reads_the_default_when_none_is()
    {
        using var p = new Panel();
        Assert.Equal(("Filtro de informações", "45%", 0.45f), (p.Manager.nameFilter.Content, p.Manager.atingimentoPercentTxt.Content, p.Manager.atingimentoFill.FillAmount));

        p.Filter.filtros.Single(i => i.texto == "Centro Oeste").getToggle().IsOn = true;
        // Switched on second but named first: the title follows the order of the items, not the
        // order of the taps.
        p.Filter.filtros.Single(i => i.texto == "Sul").getToggle().IsOn = true;
        Assert.Equal("Sul : Centro Oeste", p.Manager.nameFilter.Content);

        p.Filter.LimparFiltros();
        Assert.Equal(AtividadeManager.NoFilter, p.Manager.nameFilter.Content);
    }

    [Fact]
    public void The_sample_gives_every_directorate_executive_and_period_an_option_in_its_group()
    {
        using var p = new Panel();

        var groups = p.Filter.filtros.GroupBy(i => i.tipo).ToDictionary(g => g.Key, g => g.ToList());
        // The 24 periods are the months from April 2018 to March 2020, and they sit in the group
        // called "consultor".
        Assert.Equal((15, 55, 24), (groups["diretoria"].Count, groups["Executivo"].Count, groups["consultor"].Count));
        Assert.Equal(("2018-04-01", "2020-03-01"), (groups["consultor"][0].valor, groups["consultor"][^1].texto));
        Assert.All(groups["Executivo"], e => Assert.False(string.IsNullOrEmpty(e.valor)));
        Assert.InRange(AtividadeSample.Json.Length, 5_500, 8_000);
    }

    /// <summary>
    /// The texts are a JSON cut short, an array where an object belongs, and an object with gaps in
    /// it. None may throw or produce an option without a label.
    /// </summary>
    [Theory]
    [InlineData("{\"diretorias\": [")]
    [InlineData("[1, 2]")]
    [InlineData("{\"diretorias\":[{\"filial\":\"Sul\"},{\"filial\":\"\"},null],\"users\":[{\"id\":3}],\"periods\":[null,\"2020-01-01\"]}")]
    public void A_configured_text_that_reads_badly_leaves_the_panel_whole(string json)
    {
        using var p = new Panel(json);

        Assert.Equal(AtividadeManager.NoFilter, p.Manager.nameFilter.Content);
        Assert.All(p.Filter.filtros, i => Assert.False(string.IsNullOrEmpty(i.texto)));
        // In the third text just "Sul" and the period "2020-01-01" have something to show. The
        // empty and null entries and the user without a name add nothing, which leaves two options
        // at most.
        Assert.True(p.Filter.filtros.Count <= 2);
    }

    [Fact]
    public void Panel_matches_its_golden_image()
    {
        using var p = new Panel();
        p.Filter.botoes[0].onUpdate();
        p.Filter.filtros.Single(i => i.texto == "Sul").getToggle().IsOn = true;
        p.Filter.filtros.Single(i => i.texto == "Centro Oeste").getToggle().IsOn = true;
        // A full second passes before the picture, so it shows the state after the toggles and not
        // a frame on the way.
        p.App.Host.Advance(1);

        using var picture = p.App.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "atividade-panel");
        // Measured on the same state as the picture; the message lists the failing texts, not just
        // their number.
        var failures = TextContrast.Failures(p.App.Host);
        Assert.True(failures.Count == 0, TextContrast.Describe(failures));
    }
}
