using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "pergunta/resposta": a form POST of <c>user</c>, <c>token</c>, <c>cid</c> (the brokerage whose statement
/// asked), <c>pid</c> (the question) and <c>resposta</c>. The answer is kept and the question leaves the
/// statement; the reply repeats the question with <c>response</c> true. An unknown question, a brokerage the
/// question was not asked of or that the caller cannot see, and a blank or overlong answer are refused with
/// <c>response</c> false and a message the app shows.
/// </summary>
public static class StatementQuestionEndpoints
{
    public const int MaxAnswer = 500;

    public const string UnknownQuestion = "Pergunta não encontrada.";
    public const string OtherBrokerage = "Esta pergunta não é da corretora aberta.";
    public const string BlankAnswer = "Escreva a sua resposta antes de enviar.";
    public const string LongAnswer = "Resposta muito longa: use até 500 caracteres.";

    public static void Map(IEndpointRouteBuilder api) =>
        api.MapPost("pergunta/resposta", WithCaller.FromForm(AnswerAsync));

    private static async Task<IResult> AnswerAsync(EndpointContext context)
    {
        if (context.Number("cid") is not { } cid || context.Number("pid") is not { } pid || context.Value("resposta") is not { } resposta)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        if (context.Caller.IsExperts)
        {
            return Answers.Refuse(Answers.Denied);
        }
        var question = await StatementQuestions.FindAsync(context.Connection, pid, context.Ct);
        if (question is null)
        {
            return Answers.Refuse(UnknownQuestion);
        }
        if (question.BrokerageId != cid)
        {
            return Answers.Refuse(OtherBrokerage);
        }
        if (!await Visibility.CanSeeAsync(context.Connection, context.Caller.Id, cid, context.LargeFlag, context.Ct))
        {
            return Answers.Refuse(Answers.Denied);
        }
        resposta = resposta.Trim();
        if (resposta.Length == 0)
        {
            return Answers.Refuse(BlankAnswer);
        }
        if (resposta.Length > MaxAnswer)
        {
            return Answers.Refuse(LongAnswer);
        }
        await StatementQuestions.AnswerAsync(context.Connection, question, context.Caller.Id, resposta, DateTime.UtcNow, context.Ct);
        return Answers.Json(new PerguntaMesWire { response = true, id_pergunta = question.Id, pergunta = question.Pergunta, id_place = question.PlaceId });
    }
}
