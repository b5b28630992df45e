namespace Orvanta.DemoServer.Queries;

/// <summary>A question of the month asked on one brokerage's statement.</summary>
public sealed record StatementQuestion(int Id, int BrokerageId, string Pergunta, int PlaceId);
