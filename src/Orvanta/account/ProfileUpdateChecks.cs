using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Orvanta.Forms;

namespace Orvanta;

/// <summary>
/// The checks of the profile form's fields. Each field says first what the programme says (a missing
/// value, a phone or date of the wrong shape), then what the kit adds (a day that does not exist or has
/// not come yet, a text too long for the server).
/// </summary>
public static partial class ProfileUpdateChecks
{
    public static FieldValidator Text(string required, int max = ProfileUpdateTexts.MaxText) =>
        Validators.All(Validators.Required(required), Validators.MaxLength(max));

    public static readonly FieldValidator Email = Validators.All(
        Validators.Required(ProfileUpdateTexts.EmailRequired),
        v => v.Contains('@', StringComparison.Ordinal) ? null : ProfileUpdateTexts.EmailInvalid,
        Validators.MaxLength(ProfileUpdateTexts.MaxText),
        Validators.Email);

    public static readonly FieldValidator Phone = Validators.All(
        Validators.Required(ProfileUpdateTexts.PhoneRequired),
        v => PhonePattern().IsMatch(v) ? null : ProfileUpdateTexts.PhoneInvalid);

    public static FieldValidator Birthday(TimeProvider time) => Validators.All(
        Validators.Required(ProfileUpdateTexts.BirthdayRequired),
        v => DatePattern().IsMatch(v) ? null : ProfileUpdateTexts.BirthdayInvalid,
        Validators.PastDate(time));

    /// <summary>The founding date: an empty one is refused like a malformed one.</summary>
    public static FieldValidator Fundacao(TimeProvider time) => Validators.All(
        v => DatePattern().IsMatch(v) ? null : ProfileUpdateTexts.FundacaoInvalid,
        Validators.PastDate(time));

    public static readonly FieldValidator PostalCode =
        Validators.All(Validators.Required(ProfileUpdateTexts.PostalCodeRequired), Validators.PostalCode);

    public static FieldValidator Count(string? required) => required == null
        ? Validators.Count
        : Validators.All(Validators.Required(required), Validators.Count);

    /// <summary>Premiums may stay empty; when given, an amount in reais: 1500, 1.500,50 or 1500.5.</summary>
    public static readonly FieldValidator Money = v =>
        v.Trim().Length == 0 || MoneyPattern().IsMatch(v.Trim()) ? null : ProfileUpdateTexts.Money;

    /// <summary>Two texts that differ only in case, accents or the blanks around them.</summary>
    public static bool SameWord(string? a, string? b) =>
        string.Equals(Plain(a), Plain(b), StringComparison.OrdinalIgnoreCase);

    private static string Plain(string? text)
    {
        var decomposed = (text ?? "").Trim().Normalize(NormalizationForm.FormD);
        var sb = new StringBuilder(decomposed.Length);
        foreach (var c in decomposed)
            if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark) sb.Append(c);
        return sb.ToString().Normalize(NormalizationForm.FormC);
    }

    [GeneratedRegex(@"\([0-9]{2}\) [0-9]{4,5}-[0-9]{4}", RegexOptions.CultureInvariant)]
    private static partial Regex PhonePattern();

    [GeneratedRegex("[0-9]{2}/[0-9]{2}/[0-9]{4}", RegexOptions.CultureInvariant)]
    private static partial Regex DatePattern();

    [GeneratedRegex(@"^(\d{1,3}(\.\d{3})+|\d{1,15})(,\d{1,2})?$|^\d{1,15}\.\d{1,2}$", RegexOptions.CultureInvariant)]
    private static partial Regex MoneyPattern();
}
