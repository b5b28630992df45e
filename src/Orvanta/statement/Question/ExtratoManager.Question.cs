using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The question of the month on the statement: a statement whose entry carries a question shows it in a panel
/// over the statement; the typed answer goes to the server for the open brokerage. A press sends once (the
/// button says it is sending until the answer comes); a failed or refused send keeps the typed answer and says
/// why, so the user can press again.
/// </summary>
public sealed partial class ExtratoManager
{
    /// <summary>The longest answer the field takes; the server keeps no more.</summary>
    public const int MaxResposta = 500;

    /// <summary>The question being asked.</summary>
    public PerguntaMes? pergunta_atual;

    /// <summary>The question panel, over the statement.</summary>
    public Element? perguntaMesContainer;

    /// <summary>The question box inside the panel: the question, the answer field and the send button.</summary>
    public Element? perguntaMesContainer1;

    public Text? perguntaMesPergunta;
    public InputField? respostaMes;

    /// <summary>The answer-sent message, in the place of the question box.</summary>
    public Element? respostaEnviada;

    public Button? perguntaMesEnviar;
    public Button? perguntaMesFechar;

    /// <summary>Why the last send did not go through; hidden until one fails.</summary>
    public Text? perguntaMesFalha;

    /// <summary>An answer is on its way: a further press sends nothing.</summary>
    public bool EnviandoPergunta { get; private set; }

    /// <summary>The statement entry whose question is asked; it forgets the question once answered.</summary>
    private Extract? _perguntaEntry;

    /// <summary>Counts the questions shown, so an answer that comes back after another question is shown is not taken for it.</summary>
    private int _perguntaShown;

    /// <summary>Shows question <paramref name="pergunta"/> with an empty answer field.</summary>
    public void AtivaPergunta(PerguntaMes pergunta)
    {
        ArgumentNullException.ThrowIfNull(pergunta);
        _perguntaShown++;
        pergunta_atual = pergunta;
        if (perguntaMesPergunta != null) perguntaMesPergunta.Content = pergunta.pergunta ?? "";
        respostaMes?.SetTextWithoutNotify("");
        SetSending(false);
        perguntaMesFalha?.Element.SetActive(false);
        perguntaMesContainer?.SetActive(true);
        perguntaMesContainer1?.SetActive(true);
        respostaEnviada?.SetActive(false);
    }

    /// <summary>The send control: sends the typed answer for the open brokerage, once per press.</summary>
    public void ResponderPergunta()
    {
        if (EnviandoPergunta || pergunta_atual is not { } pergunta) return;
        SetSending(true);
        perguntaMesFalha?.Element.SetActive(false);
        var shown = _perguntaShown;
        var entry = _perguntaEntry;
        Db.ResponderPergunta(ok =>
        {
            if (ok && entry != null && ReferenceEquals(entry.pergunta_mes, pergunta)) entry.pergunta_mes = null;
            if (shown == _perguntaShown) RespondeuPergunta(ok);
        }, corretora_id, pergunta.id_pergunta, pergunta.id_place, respostaMes?.Text ?? "");
    }

    /// <summary>The answer's outcome: the answer-sent message on success; else the box again, its text kept, and why.</summary>
    public void RespondeuPergunta(bool ok)
    {
        SetSending(false);
        perguntaMesContainer1?.SetActive(!ok);
        respostaEnviada?.SetActive(ok);
        if (perguntaMesFalha == null) return;
        perguntaMesFalha.Content = ok ? "" : WhyNotSent();
        perguntaMesFalha.Element.SetActive(!ok);
    }

    /// <summary>The panel's close control (and the back key while it is shown).</summary>
    public void FechaPergunta() => perguntaMesContainer?.SetActive(false);

    /// <summary>Asks the question of a statement being opened, or hides the panel when it asks none.</summary>
    private void ShowQuestionOf(Extract entry, bool open)
    {
        _perguntaEntry = entry;
        if (open && entry.pergunta_mes is { } pergunta)
            AtivaPergunta(pergunta);
        else
        {
            _perguntaShown++;
            pergunta_atual = null;
            SetSending(false);
            perguntaMesContainer?.SetActive(false);
        }
    }

    private string WhyNotSent()
    {
        var db = Db;
        if (!string.IsNullOrWhiteSpace(db.lastPerguntaError)) return db.lastPerguntaError;
        return db.lastFailure == RequestFailure.None ? QuestionTexts.NotSent : RequestFailures.Message(db.lastFailure);
    }

    private void SetSending(bool sending)
    {
        EnviandoPergunta = sending;
        if (perguntaMesEnviar == null) return;
        perguntaMesEnviar.Interactable = !sending;
        if (perguntaMesEnviar.Element.Find("Label")?.GetComponent<Text>() is { } label)
            label.Content = sending ? QuestionTexts.Sending : QuestionTexts.Send;
    }
}
