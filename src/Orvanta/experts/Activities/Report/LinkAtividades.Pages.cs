namespace Orvanta;

public sealed partial class LinkAtividades
{
    /// <summary>The last form page: the summary, the agreement and the send.</summary>
    public const int SummaryPage = 5;

    /// <summary>Opens the screen on the dashboard, behind the loading overlay.</summary>
    public void Open()
    {
        Element.SetActive(true);
        _resetOnGraph = true;
        isLoading = true;
        loadMsgs = ["Aguarde", "Carregando Dashboard"];
        Load(true);
        OpenGraph(true);
    }

    /// <summary>Opens the screen on the form's first page, loading the dashboard beneath it quietly.</summary>
    public void OpenPerguntas()
    {
        Element.SetActive(true);
        Resposta();
        Sends++;
        Db.GetLinkAtvGraph(GraphReady2, null);
    }

    /// <summary>Empties the form and shows its first page.</summary>
    public void Resposta()
    {
        Clear();
        Page(1)?.SetActive(true);
    }

    /// <summary>Closes the pages above the base page and empties the form.</summary>
    public void Clear()
    {
        for (var p = telas.Count - 1; p >= 1; p--)
            if (p != LoadingPage) telas[p].SetActive(false);
        if (email != null) email.Text = Db.exUser?.email ?? "";
        calendario?.Reset();
        foreach (var field in Counters)
            if (field != null) field.Text = "";
        aceite?.SetIsOnWithoutNotify(false);
        CopyForm();
    }

    /// <summary>The "next" buttons: leaving the first page needs an e-mail and a day.</summary>
    public void NextPage(int p)
    {
        CopyForm();
        if (p == 2)
        {
            var errors = new List<string>();
            if (string.IsNullOrEmpty(linkAtv.email)) errors.Add(ReportTexts.EmailBlank);
            if (linkAtv.data_evento == null) errors.Add(ReportTexts.NoDay);
            if (errors.Count > 0)
            {
                ShowPopup(ReportTexts.Errors(errors));
                return;
            }
        }
        if (p == SummaryPage && resumo != null) resumo.Content = Summary();
        Page(p)?.SetActive(true);
    }

    /// <summary>Shows the form's first page as it stands (the header's "Novo relatório").</summary>
    public void ShowForm() => Page(1)?.SetActive(true);

    /// <summary>Hides the topmost page shown above the base page (the overlay counts); with none, closes the screen.</summary>
    public void Back()
    {
        for (var p = telas.Count - 1; p >= 1; p--)
        {
            if (!telas[p].ActiveSelf) continue;
            telas[p].SetActive(false);
            return;
        }
        Element.SetActive(false);
    }

    public void ShowPopup(string msg)
    {
        if (popupText != null) popupText.Content = msg;
        popupScreen?.SetActive(true);
    }

    public void ClosePopup() => popupScreen?.SetActive(false);
}
