namespace Orvanta.DemoServer.Accounts;

/// <summary>
/// The checked values of one account update, by column, or the refusal of the first bad value.
/// A field the request does not carry is left as it is.
/// </summary>
public sealed class AccountChanges
{
    private AccountChanges(IReadOnlyList<(AccountField Field, string Value)> values, string? error)
    {
        Values = values;
        Error = error;
    }

    public IReadOnlyList<(AccountField Field, string Value)> Values { get; }

    /// <summary>Why the update is refused ("E-mail inválido (owner_email)"), or null.</summary>
    public string? Error { get; }

    public bool IsEmpty => Values.Count == 0;

    public string? this[string key] => Values.FirstOrDefault(v => v.Field.Key == key).Value;

    /// <summary>True when the update carries a field other than the package.</summary>
    public bool TouchesProfile => Values.Any(v => v.Field.Key != AccountFields.Package);

    public static AccountChanges Read(IEnumerable<AccountField> fields, Func<string, string?> value, DateTime today)
    {
        var values = new List<(AccountField, string)>();
        foreach (var field in fields)
        {
            if (value(field.Key) is not { } text)
            {
                continue;
            }
            var (kept, error) = FieldRules.Check(field.Kind, text, today);
            if (kept is null)
            {
                return new AccountChanges([], $"{error} ({field.Key})");
            }
            values.Add((field, kept));
        }
        return new AccountChanges(values, values.Count == 0 ? "Nenhum dado para atualizar" : null);
    }
}
