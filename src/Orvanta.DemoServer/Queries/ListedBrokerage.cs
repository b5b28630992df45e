using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// One brokerage in one year's list of a statement answer: its fields (entries still empty), the row of its
/// statement of that year and the statement's length in UTF-8 bytes, so the answer's length is known before
/// any statement is read.
/// </summary>
public sealed record ListedBrokerage(ExtratoDataWire Brokerage, long StatementId, long BodyBytes);
