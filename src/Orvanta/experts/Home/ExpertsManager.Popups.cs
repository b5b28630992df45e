using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The start-up pop-ups: the goal reminder, the celebration of the day and the terms acceptance.</summary>
public sealed partial class ExpertsManager
{
    public Element? MessageScreen;
    public Text? MessageTitle;
    public Text? MessageBody;

    public Element? AceiteScreen;
    public Button? AceiteButton;
    public Text? AceiteMessage;

    private Action? _messageClosed;
    private Action? _termsClosed;

    /// <summary>The registration and password panels of the area.</summary>
    public UpdateCadastro? account;

    private Action? _passwordClosed;

    /// <summary>An experts user at first access sets his own password before anything else; the next pop-up waits for it.</summary>
    public void ShowFirstPassword(Action closed)
    {
        if (account == null)
        {
            closed();
            return;
        }
        _passwordClosed = closed;
        account.OpenPassword();
    }

    /// <summary>Reports the first-access password done once its panels are gone (run every frame).</summary>
    private void WatchFirstPassword()
    {
        if (_passwordClosed is { } closed && account is { AnyShown: false })
        {
            _passwordClosed = null;
            closed();
        }
    }

    /// <summary>The celebrations layer of the scene, over everything else.</summary>
    public Comemoracoes? celebrations;

    /// <summary>
    /// Plays the celebration of the day on the celebrations layer; <paramref name="closed"/> runs once the user
    /// closed it (at once when nothing is to be celebrated), so the next start-up pop-up can come.
    /// </summary>
    public void ShowCelebration(Action closed)
    {
        if (celebrations == null || User is not { } user)
        {
            closed();
            return;
        }
        void Done(int kind)
        {
            celebrations.Closed -= Done;
            closed();
        }
        celebrations.Closed += Done;
        if (!celebrations.ShowCelebrationOfTheDay(user))
            Done(0);
    }

    /// <summary>A card with a title and a message (the goal reminder); <paramref name="closed"/> runs when it is dismissed.</summary>
    public void ShowMessage(string title, string message, Action closed)
    {
        _messageClosed = closed;
        if (MessageTitle != null) MessageTitle.Content = title;
        if (MessageBody != null) MessageBody.Content = message;
        MessageScreen?.SetActive(true);
    }

    public void CloseMessage()
    {
        MessageScreen?.SetActive(false);
        var closed = _messageClosed;
        _messageClosed = null;
        closed?.Invoke();
    }

    private void ShowTerms(Action closed)
    {
        _termsClosed = closed;
        if (AceiteMessage != null) AceiteMessage.Content = "";
        if (AceiteButton != null) AceiteButton.Interactable = true;
        AceiteScreen?.SetActive(true);
    }

    /// <summary>The accept button: sends the acceptance once; the button waits for the answer.</summary>
    public void ClickAceite()
    {
        if (AceiteButton is { Interactable: false }) return;
        if (AceiteButton != null) AceiteButton.Interactable = false;
        if (AceiteMessage != null) AceiteMessage.Content = "Enviando…";
        Db.SendAceite(CloseAceite);
    }

    /// <summary>
    /// The acceptance's answer: accepted closes the panel; a refusal or a failure keeps it up with the reason
    /// said and the button ready for another try.
    /// </summary>
    public void CloseAceite(bool success)
    {
        if (success && User?.aceite != null)
        {
            AceiteScreen?.SetActive(false);
            var closed = _termsClosed;
            _termsClosed = null;
            closed?.Invoke();
            return;
        }
        if (AceiteButton != null) AceiteButton.Interactable = true;
        if (AceiteMessage != null)
        {
            var why = Db.lastFailure == RequestFailure.Refused ? "" : RequestFailures.Message(Db.lastFailure);
            AceiteMessage.Content = string.IsNullOrEmpty(why) ? "Não foi possível registrar o seu aceite. Tente novamente." : why;
        }
    }
}
