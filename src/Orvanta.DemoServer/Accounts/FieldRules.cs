/*
 * Turns one submitted value into the text to store, or into a refusal message for the user. Check
 * trims the value, refuses it when nothing is left, and then picks a rule by FieldKind, with
 * helpers for the longer rules and AccountDates for dates. AccountChanges.Read calls it per field
 * and drops the whole update at the first refusal, adding the field's key to the message.
 */
using System.Text.RegularExpressions;

namespace Orvanta.DemoServer.Accounts;

/// <summary>
/// Checks one value of an account form and turns it into the text that is kept, or says why it
/// is refused. The limits are those of the programme's registration: a phone of 10 or 11 digits,
/// dates that have happened, at most four specialities.
/// </summary>
public static partial class FieldRules
{
    public const int MaxTextLength = 150;
    public const int MaxSpecialities = 4;
    public const int MaxSpecialityLength = 60;
    /// <summary>
    /// Nine digits reach at most 999,999,999, which still fits an int.
    /// </summary>
    public const int MaxCountDigits = 9;
    public const int MaxStreetNumberLength = 10;
    public const int MaxPackageLength = 50;

    /// <summary>The package a form sends when none was chosen.</summary>
    public const string NoPackage = "package_indefinido";

    /// <summary>
    /// Exactly one half of the pair is non-null, and callers detect a refusal by a null Value. The
    /// text itself must not be null.
    /// </summary>
    public static (string? Value, string? Error) Check(FieldKind kind, string text, DateTime today)
    {
        var value = text.Trim();
        if (value.Length == 0)
        {
            return (null, "Campo vazio");
        }
        // Some kinds are rewritten for storage: e-mails become lower case, and "5/3/1980" becomes
        // "1980-03-05T00:00:00". Money stays as typed, so "1.500,50" and "1500.5" are both stored
        // unchanged. The last arm serves Text and would also catch a new kind without its own arm,
        // checking nothing but length.
        return kind switch
        {
            FieldKind.Name => value.Length <= MaxTextLength && value.Any(char.IsLetter) ? (value, null) : (null, "Nome inválido"),
            FieldKind.Email => value.Length <= MaxTextLength && Email().IsMatch(value) ? (value.ToLowerInvariant(), null) : (null, "E-mail inválido"),
            FieldKind.Phone => Phone(value),
            FieldKind.Date => AccountDates.Read(value, today) is { } day ? (AccountDates.Stored(day), null) : (null, "Data inválida"),
            FieldKind.Count => value.Length <= MaxCountDigits && value.All(char.IsAsciiDigit) ? (value, null) : (null, "Número inválido"),
            FieldKind.Money => Money().IsMatch(value) ? (value, null) : (null, "Valor inválido"),
            FieldKind.Specialities => Specialities(value),
            FieldKind.Package => value.Length <= MaxPackageLength && value != NoPackage ? (value, null) : (null, "Escolha um pacote"),
            FieldKind.PostalCode => PostalCode(value),
            FieldKind.StreetNumber => value.Length <= MaxStreetNumberLength ? (value, null) : (null, "Número inválido"),
            _ => value.Length <= MaxTextLength ? (value, null) : (null, "Texto longo demais"),
        };
    }

    /// <summary>
    /// Counts digits apart from punctuation and keeps the typed form: "(11) 98765-4321" has 11
    /// digits and passes, while a leading +55 makes 13 and is refused.
    /// </summary>
    private static (string?, string?) Phone(string value)
    {
        var digits = value.Count(char.IsAsciiDigit);
        var onlyPhoneMarks = value.All(c => char.IsAsciiDigit(c) || c is ' ' or '(' or ')' or '-' or '+');
        return onlyPhoneMarks && digits is 10 or 11 ? (value, null) : (null, "Telefone inválido");
    }

    private static (string?, string?) Specialities(string value)
    {
        // Empty pieces vanish, so "Auto, , Vida," is kept as "Auto, Vida", while a lone comma
        // leaves no pieces and is refused.
        var pieces = value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length is 0 or > MaxSpecialities || pieces.Any(p => p.Length > MaxSpecialityLength))
        {
            return (null, "Escolha de 1 a 4 especialidades");
        }
        return (string.Join(", ", pieces), null);
    }

    private static (string?, string?) PostalCode(string value)
    {
        var digits = new string(value.Where(char.IsAsciiDigit).ToArray());
        var onlyMarks = value.All(c => char.IsAsciiDigit(c) || c is '-' or '.');
        // The length test guards the slices. Both "01310100" and "01.310-100" are stored as
        // "01310-100".
        return onlyMarks && digits.Length == 8 ? (digits[..5] + "-" + digits[5..], null) : (null, "CEP inválido");
    }

    /// <summary>
    /// Checks shape only: one @, no whitespace, and a dot inside the part after the @.
    /// </summary>
    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$", RegexOptions.CultureInvariant)]
    private static partial Regex Email();

    // 1500 / 1500,50 / 1.500,50 / 1500.5
    [GeneratedRegex(@"^(\d{1,3}(\.\d{3})+|\d{1,15})(,\d{1,2})?$|^\d{1,15}\.\d{1,2}$", RegexOptions.CultureInvariant)]
    private static partial Regex Money();
}
