/*
 * Takes a chosen place from its detail to a stored check-in. Select opens the detail and asks for
 * the question of the month; Confirm then either checks in directly or opens the question, whose
 * Send posts the answer before checking in. Both ways meet in DoCheckin, and on success GoCheckOut
 * shows the visit just stored. The steps share selected, monthlyQuestion and questionAnswer, which
 * are replaced or cleared when a new place or question is opened.
 */
using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

public sealed partial class CheckinManager
{
    public void Select(CheckinCompany company)
    {
        Log.Debug("Company selected: " + company.name);
        GoCompanyDetail(company);
    }

    public void GoCompanyDetail(CheckinCompany company)
    {
        SetConfirmInteractable(false);
        selected = company;
        // Clears the previous place's question, so that it cannot be asked or answered for this
        // one.
        monthlyQuestion = null;
        searchOptions.map?.Highlight(company.id);
        // The place can be confirmed once the question request has ended, whatever its outcome.
        Service?.GetMonthlyQuestion(company.id, answer =>
        {
            // Drops a late answer: after choosing A and then B, A's answer finds B in selected and
            // must not set its question or unlock the buttons.
            if (!ReferenceEquals(selected, company)) return;
            monthlyQuestion = answer.response ? answer : null;
            SetConfirmInteractable(true);
        });
        var texts = confirmOptions.companyDetailObject?.Children.Select(c => c.GetComponent<Text>()).Where(t => t != null).ToList() ?? [];
        if (texts.Count > 0) texts[0]!.Content = company.DisplayName;
        if (texts.Count > 1) texts[1]!.Content = company.razao_social ?? "";
        if (confirmOptions.distanceText != null)
            confirmOptions.distanceText.Content = position != null ? Distances.Format(company.distance) + " de você" : "";
        GoSection(DetailSection);
    }

    /// <summary>Checks in at the chosen place; in person, a question of the month is answered first.</summary>
    public void Confirm(bool online)
    {
        SetConfirmInteractable(false);
        // A failed question request also leaves monthlyQuestion null, so such a place is checked
        // in without a question.
        if (monthlyQuestion == null || online)
        {
            DisplayNotification(CheckinTexts.CheckingIn, Black);
            DoCheckin(online, result =>
            {
                if (!result.response)
                {
                    DisplayNotification(result.ScreenMessage(), Red);
                    return;
                }
                DisplayNotification(CheckinTexts.CheckedIn);
                GoCheckOut();
            });
            return;
        }
        ShowQuestion(monthlyQuestion);
    }

    private void ShowQuestion(MonthlyQuestion question)
    {
        questionAnswer = null;
        if (questionOptions.questionText != null) questionOptions.questionText.Content = question.pergunta ?? "";
        if (questionOptions.sendButton != null) questionOptions.sendButton.Interactable = false;
        var options = question.Options;
        var list = questionOptions.questionMulti;
        if (list != null)
        {
            // Removes the options of the last question but leaves the template, because the next
            // options are cloned from it. The copy is needed since destroying toggles changes the
            // children being enumerated.
            foreach (var toggle in list.Element.Children.Select(c => c.GetComponent<Toggle>()).Where(t => t != null && t != questionOptions.optionTemplate).ToList())
                toggle!.Element.Destroy();
            list.Element.SetActive(options.Count > 0);
        }
        if (questionOptions.questionAnswer is { } field)
        {
            field.SetTextWithoutNotify("");
            field.Element.SetActive(options.Count == 0);
        }
        if (options.Count > 0 && list != null && questionOptions.optionTemplate is { } template)
        {
            for (var i = 0; i < options.Count; i++)
            {
                var e = template.Element.Clone(list.Element, "Option " + i);
                e.SetActive(true);
                var toggle = e.GetComponent<Toggle>()!;
                // Switched off before ChangeMulti is subscribed and without notifying, so that
                // setting up the options does not count as an answer.
                toggle.SetIsOnWithoutNotify(false);
                e.FindDeep("Label")!.GetComponent<Text>()!.Content = options[i];
                toggle.Group = list;
                toggle.OnValueChanged += ChangeMulti;
            }
        }
        if (overlays.Count > 0) overlays[0].SetActive(true);
    }

    public void ChangeMulti(bool isOn)
    {
        // Starts from no answer, so switching an option off disables sending; switching one on
        // then reads the label of the active toggle. With several active, the last one read would
        // win.
        Answer("");
        if (!isOn || questionOptions.questionMulti is not { } list) return;
        foreach (var toggle in list.ActiveToggles())
            Answer(toggle.Element.FindDeep("Label")?.GetComponent<Text>()?.Content ?? "");
    }

    public void Answer(string value)
    {
        questionAnswer = value;
        if (questionOptions.sendButton != null) questionOptions.sendButton.Interactable = !string.IsNullOrWhiteSpace(value);
    }

    public void Send()
    {
        if (monthlyQuestion is not { } question || string.IsNullOrWhiteSpace(questionAnswer)) return;
        if (questionOptions.sendButton != null) questionOptions.sendButton.Interactable = false;
        DisplayNotification(CheckinTexts.SendingAnswer, Black);
        Service?.AnswerQuestion(question.place_id, question.pergunta_id, questionAnswer, answer =>
        {
            if (!answer.response)
            {
                DisplayNotification(answer.ScreenMessage(), Red);
                // No check-in has been tried yet, so the same answer can be sent again.
                if (questionOptions.sendButton != null) questionOptions.sendButton.Interactable = true;
                return;
            }
            DisplayNotification(CheckinTexts.AnswerSent);
            // The check-in starts after the answer has been accepted; it passes false because the
            // question belongs to an in-person check-in.
            DoCheckin(false, result =>
            {
                if (!result.response)
                {
                    DisplayNotification(result.ScreenMessage(), Red);
                    return;
                }
                monthlyQuestion = null;
                questionAnswer = null;
                if (questionOptions.questionText != null) questionOptions.questionText.Content = "";
                if (overlays.Count > 0) overlays[0].SetActive(false);
                GoCheckOut();
            });
        });
    }

    /// <summary>
    /// Sends the check-in with the device's position (the last usable fix, else the one the search used, else
    /// 0,0 for unknown); an accepted one is stored on the device before <paramref name="onDone"/> runs, also
    /// when the screen has closed meanwhile.
    /// </summary>
    public void DoCheckin(bool online, Action<CheckinResult> onDone)
    {
        // Without a chosen place or the service nothing is sent and onDone is not called.
        if (selected is not { } place || Service is not { } service) return;
        var fix = Location.LastFix;
        var at = IsUsable(fix) ? (fix!.Value.Latitude, fix.Value.Longitude) : position ?? (0, 0);
        // Captured now, like the clock and the place, because the answer may arrive after the
        // screen is gone or another place was chosen.
        var store = Store;
        var time = App.Time;
        service.ConfirmCheckin(place.id, (float)at.Item1, (float)at.Item2, online, result =>
        {
            if (result.response)
            {
                checkId = result.check_id;
                store.Save(result.check_id, place, time.GetUtcNow());
            }
            // An accepted visit is already stored at this point; the callback is left out once the
            // manager is destroyed, because it works on the screen's elements.
            if (!_destroyed) onDone(result);
        });
    }

    private void SetConfirmInteractable(bool on)
    {
        if (confirmOptions.confirmButton != null) confirmOptions.confirmButton.Interactable = on;
        if (confirmOptions.confirmOnlineButton != null) confirmOptions.confirmOnlineButton.Interactable = on;
    }
}
