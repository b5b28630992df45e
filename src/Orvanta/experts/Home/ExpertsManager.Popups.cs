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

    /// <summary>
    /// Where the home asks for the celebration of the day. The celebrations component plays its animation here
    /// and reports its close through <paramref name="closed"/>; until then the greeting is said in the message card.
    /// </summary>
    public void ShowCelebration(CelebrationOfTheDay celebration, Action closed)
    {
        var (title, text) = celebration.Kind switch
        {
            CelebrationKind.PartnershipYears => ("Parabéns pela parceria!",
                celebration.Years == 1 ? "Hoje faz 1 ano de parceria com a Orvanta." : $"Hoje fazem {celebration.Years} anos de parceria com a Orvanta."),
            CelebrationKind.Birthday => ("Feliz aniversário!", "A Orvanta deseja um dia cheio de alegrias."),
            CelebrationKind.Christmas => ("Feliz Natal!", "Boas festas da equipe Orvanta."),
            _ => ("Feliz Dia das Crianças!", "Um dia de alegria para toda a família."),
        };
        ShowMessage(title, text, closed);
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
