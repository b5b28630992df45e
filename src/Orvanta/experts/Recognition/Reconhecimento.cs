using System.Globalization;
using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The recognition screen: a main panel with one button per ranking, the hall of fame per channel and the
/// occasional rankings, each opening its sub-screen. All of it comes from one request and is rebuilt from
/// the session store on every answer. While the request runs the panel says so; a failed request says why
/// and offers to try again.
/// </summary>
public sealed partial class Reconhecimento : Component
{
    public Element? tela_principal;

    /// <summary>The main panel's band, in the colour of the home it was opened from.</summary>
    public Image? band;

    /// <summary>The sub-screens <see cref="Back"/> closes.</summary>
    public List<Element> telas = [];

    /// <summary>The fixed rankings, in the order of the screen.</summary>
    public List<RankingSection> sections = [];

    public Element? Fama_container;
    public Element? Fama_empty;
    public Element? Fama_template;
    public List<RankingDrop> Fama_itens = [];

    public Element? btns_container;
    public Element? btns_empty;
    public Element? btns_template;
    public List<RankBtnEsporadico> btns_itens = [];

    public RankEsporadicos? esporadicos;

    /// <summary>The panel's three states: the rankings, the loading note and the failure note with its retry.</summary>
    public Element? content;
    public Element? loading;
    public Element? failure;
    public Text? failureText;

    private int _turn;

    internal Database Db => Database.Instance(App) ?? throw new InvalidOperationException("The session store is gone.");

    /// <summary>The section of a fixed ranking.</summary>
    public RankingSection Section(RankingKind kind) => sections.First(s => s.Kind == kind);

    /// <summary>Opens the panel in the colour of the home's top bar and loads the rankings.</summary>
    public void Open(SKColor color)
    {
        if (band != null) RecognitionKit.Recolor(band, color);
        foreach (var tela in telas) tela.SetActive(false);
        GetData();
    }

    /// <summary>Shows the panel in its loading state and asks the session store for the rankings.</summary>
    public void GetData()
    {
        tela_principal?.SetActive(true);
        SetState(loading);
        var turn = ++_turn;
        // An answer that arrives after the panel was closed, or after a newer request, opens nothing.
        Db.GetReconhecimento(ok =>
        {
            if (turn == _turn) ShowData(ok);
        });
    }

    /// <summary>Builds the whole screen from the store's rankings; a failed request shows its reason instead.</summary>
    public void ShowData(bool success)
    {
        if (!success)
        {
            if (failureText != null) failureText.Content = RequestFailures.Message(Db.lastFailure);
            SetState(failure);
            return;
        }
        var answer = Db.ranking;
        foreach (var section in sections)
            section.Show(answer);
        BuildFama(answer.fama);
        BuildButtons(answer.esporadicas);
        SetState(content);
        tela_principal?.SetActive(true);
    }

    /// <summary>Closes every sub-screen on show; with none on show, closes the panel.</summary>
    public void Back()
    {
        var closed = false;
        foreach (var tela in telas.Where(t => t.ActiveSelf))
        {
            tela.SetActive(false);
            closed = true;
        }
        if (closed) return;
        _turn++;
        tela_principal?.SetActive(false);
    }

    /// <summary><paramref name="s"/> with its first character upper-cased; empty for an empty or absent text.</summary>
    public static string UppercaseFirst(string? s) =>
        string.IsNullOrEmpty(s) ? "" : char.ToUpper(s[0], CultureInfo.CurrentCulture) + s[1..];

    private void SetState(Element? shown)
    {
        foreach (var state in new[] { content, loading, failure })
            state?.SetActive(state == shown);
    }

    private void BuildFama(List<ExRankingFama>? entries)
    {
        foreach (var old in Fama_itens) old.Element.Destroy();
        Fama_itens = [];
        if (Fama_container == null || Fama_template == null) return;
        foreach (var entry in entries ?? [])
        {
            if (entry == null) continue;
            var row = Fama_template.Clone(Fama_container, "Fama " + Fama_itens.Count);
            var drop = row.GetComponent<RankingDrop>()!;
            drop.Create(entry, this);
            row.SetActive(true);
            Fama_itens.Add(drop);
        }
        Fama_empty?.SetActive(Fama_itens.Count == 0);
        ReconhecimentoBuilder.Stack(Fama_container, ReconhecimentoBuilder.FamaRowHeight);
    }

    private void BuildButtons(List<ExRankingGroup>? groups)
    {
        foreach (var old in btns_itens) old.Element.Destroy();
        btns_itens = [];
        if (btns_container == null || btns_template == null || esporadicos == null) return;
        foreach (var group in groups ?? [])
        {
            if (group == null) continue;
            var button = btns_template.Clone(btns_container, "Esporadico " + btns_itens.Count);
            // Before the container's last child, its footer.
            button.SetSiblingIndex(btns_container.Children.Count - 2);
            var bound = button.GetComponent<RankBtnEsporadico>()!;
            bound.Create(group, esporadicos);
            button.SetActive(true);
            btns_itens.Add(bound);
        }
        btns_empty?.SetActive(btns_itens.Count == 0);
        ReconhecimentoBuilder.Stack(btns_container, ReconhecimentoBuilder.ButtonHeight);
    }
}
