/*
 * Fills and opens the awards of one channel from an entry already loaded, so no request runs here.
 * RankingDrop.Click passes its entry to Fama, which writes the labels through Set and then shows
 * the screen. The same labels serve every channel, so each call must rewrite all of them.
 */
using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The hall-of-fame sub-screen: the three awards of one channel, each with its month, figure, winner and agency.</summary>
public sealed partial class Reconhecimento
{
    public Element? Fama_screen;
    public Text? Fama_canal;
    public Text? Fama_period_appg;
    public Text? Fama_appg;
    public Text? Fama_appg_co;
    public Text? Fama_appg_ag;
    public Text? Fama_period_aprs;
    public Text? Fama_aprs;
    public Text? Fama_aprs_co;
    public Text? Fama_aprs_ag;
    public Text? Fama_period_csrs;
    public Text? Fama_csrs;
    public Text? Fama_csrs_co;
    public Text? Fama_csrs_ag;

    /// <summary>Fills the hall-of-fame sub-screen for <paramref name="fama"/> and shows it.</summary>
    public void Fama(ExRankingFama fama)
    {
        // Throws before any label changes, so a null entry leaves the previous texts whole.
        ArgumentNullException.ThrowIfNull(fama);
        Set(Fama_canal, fama.ag);
        Set(Fama_period_appg, RecognitionFormat.AwardMonth(fama.period_appg));
        Set(Fama_appg, RecognitionFormat.PaidPolicies(fama.appg));
        Set(Fama_appg_co, fama.appg_co);
        Set(Fama_appg_ag, RecognitionFormat.Agency(fama.appg_ag));
        Set(Fama_period_aprs, RecognitionFormat.AwardMonth(fama.period_aprs));
        // An amount of 1234.5 reads "PRÊMIO ANUALIZADO: R$ 1.234,50".
        Set(Fama_aprs, RecognitionFormat.AnnualPremium(fama.aprs));
        Set(Fama_aprs_co, fama.aprs_co);
        Set(Fama_aprs_ag, RecognitionFormat.Agency(fama.aprs_ag));
        Set(Fama_period_csrs, RecognitionFormat.AwardMonth(fama.period_csrs));
        Set(Fama_csrs, RecognitionFormat.InsuredCapital(fama.csrs));
        Set(Fama_csrs_co, fama.csrs_co);
        Set(Fama_csrs_ag, RecognitionFormat.Agency(fama.csrs_ag));
        // Comes last so that the screen opens with the new channel's texts.
        Fama_screen?.SetActive(true);
    }

    /// <summary>
    /// A null value clears the label, or the last channel's text would remain; an absent label is
    /// skipped.
    /// </summary>
    private static void Set(Text? text, string? value)
    {
        if (text != null) text.Content = value ?? "";
    }
}
