namespace Orvanta;

/// <summary>The words of the question of the month on the statement.</summary>
public static class QuestionTexts
{
    public const string Heading = "PERGUNTA DO MÊS";
    public const string AnswerHint = "Escreva a sua resposta";
    public const string Send = "Enviar resposta";
    public const string Sending = "Enviando…";
    public const string SentTitle = "Resposta enviada!";
    public const string SentBody = "Obrigado por responder. A sua opinião ajuda a Orvanta a apoiar a sua corretora.";
    public const string Close = "Fechar";

    /// <summary>Shown when a send fails and neither the server nor the connection said why.</summary>
    public const string NotSent = "Não foi possível enviar a sua resposta. Tente novamente.";
}
