namespace Orvanta.DemoServer.Accounts;

/// <summary>
/// One field the account forms may send: its key on the wire and the column that keeps it. The
/// column names are constants of <see cref="AccountFields"/>, never text from a request.
/// </summary>
public sealed record AccountField(string Key, string Column, FieldKind Kind);
