namespace Orvanta;

public sealed partial class LinkAtividades
{
    /// <summary>
    /// The next dashboard answer comes after the screen opened or after a report was accepted: it resets the
    /// form (and takes a specialist brokerage back to an empty first page). A reload from the filter does not,
    /// so nothing typed is lost to it.
    /// </summary>
    private bool _resetOnGraph;

    /// <summary>The send button: nothing goes without the agreement, nor while a send is on its way.</summary>
    public void Send()
    {
        if (sending) return;
        CopyForm();
        if (!linkAtv.aceite)
        {
            ShowPopup(ReportTexts.Errors([ReportTexts.NotAccepted]));
            return;
        }
        sending = true;
        isLoading = true;
        loadMsgs = ["Enviando dados...", "Aguarde"];
        Load(true);
        Sends++;
        Db.SendLinkAtividades(onSave, linkAtv);
    }

    /// <summary>
    /// The send's answer. A failure ends the overlay and shows why, with the form as it was so the user can
    /// send again; an acceptance loads the dashboard, whose answer then empties the form.
    /// </summary>
    public void onSave(bool success)
    {
        sending = false;
        if (!success)
        {
            Load(false);
            isLoading = false;
            var why = Db.lastReportError ?? RequestFailures.Message(Db.lastFailure);
            ShowPopup(why.Length == 0 ? ReportTexts.SendFailed : ReportTexts.SendFailed + "\r\n\r\n" + why);
            return;
        }
        loadMsgs = ["Dados enviados com sucesso!", "Aguarde o carregamento do Dashboard"];
        ShowLoadTexts();
        _resetOnGraph = true;
        _accepted = true;
        OpenGraph(true);
    }

    /// <summary>When <paramref name="success"/>, asks for the dashboard; otherwise only ends the loading state.</summary>
    public void OpenGraph(bool success)
    {
        if (!success)
        {
            Load(false);
            isLoading = false;
            return;
        }
        Sends++;
        Db.GetLinkAtvGraph(GraphReady, null);
    }

    /// <summary>The dashboard's answer: ends the loading state and, on success, redraws the dashboard.</summary>
    public void GraphReady(bool success)
    {
        isLoading = false;
        if (loading != null) loading.Enabled = false;
        var reset = _resetOnGraph;
        var accepted = _accepted;
        _resetOnGraph = _accepted = false;
        // A specialist brokerage lands on an empty first page whether or not the dashboard came.
        var toForm = reset && (Db.exUser?.role_id ?? 0) <= 1;
        graphError?.SetActive(!success);
        if (success)
        {
            if (reset && !toForm) Clear();
            DrawDashboard();
        }
        else if (accepted && !toForm)
        {
            // The report went through even though the dashboard did not: the form is done with it.
            Clear();
        }
        if (toForm) Resposta();
    }

    /// <summary>The quiet dashboard load of the form-first opening: draws on success, nothing else.</summary>
    public void GraphReady2(bool success)
    {
        graphError?.SetActive(!success);
        if (success) DrawDashboard();
    }

    /// <summary>Loads the dashboard again after a failure, behind the overlay, leaving the form as it is.</summary>
    public void RetryGraph()
    {
        isLoading = true;
        loadMsgs = ["Aguarde", "Carregando Dashboard"];
        Load(true);
        OpenGraph(true);
    }

    /// <summary>Sets the loading state; when on, shows the overlay with its texts and turns the spinner, when off stops it.</summary>
    public void Load(bool on)
    {
        isLoading = on;
        if (loading != null) loading.Enabled = on;
        if (!on) return;
        Page(LoadingPage)?.SetActive(true);
        ShowLoadTexts();
    }

    /// <summary>The server accepted the last report; the dashboard answer after it empties the form.</summary>
    private bool _accepted;

    private void ShowLoadTexts()
    {
        if (loadingText != null) loadingText.Content = loadMsgs.Count > 0 ? loadMsgs[0] : "";
        if (loadingText2 != null) loadingText2.Content = loadMsgs.Count > 1 ? loadMsgs[1] : "";
    }

    private void DrawDashboard() => Dashboard?.Render(Db.laGraph, Db.laGFilters);
}
