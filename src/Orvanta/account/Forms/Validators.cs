using System.Globalization;

namespace Orvanta.Forms;

/// <summary>
/// The checks of the account forms. Every check but <see cref="Required"/> accepts an empty value, so a field
/// that may stay empty takes the check alone and a field that must be filled adds <see cref="Required"/>
/// in front (<see cref="All"/>). Values are judged as the field shows them, masks and all.
/// </summary>
public static class Validators
{
    public const int MinPasswordLength = 8;
    public const int FirstYear = 1900;

    /// <summary>The first message of the checks, in order; null when all accept.</summary>
    public static FieldValidator All(params FieldValidator[] checks) => value =>
    {
        foreach (var check in checks)
            if (check(value) is { } message) return message;
        return null;
    };

    /// <summary>Refuses a value that is empty or only blanks.</summary>
    public static FieldValidator Required(string message = FormTexts.Required) =>
        value => string.IsNullOrWhiteSpace(value) ? message : null;

    /// <summary>Refuses more than <paramref name="max"/> characters.</summary>
    public static FieldValidator MaxLength(int max) =>
        value => new StringInfo(value).LengthInTextElements > max ? FormTexts.TooLong(max) : null;

    /// <summary>Something, one "@", then a domain with a dot that has text on both sides; no blanks.</summary>
    public static readonly FieldValidator Email = value =>
    {
        var v = value.Trim();
        if (v.Length == 0) return null;
        var at = v.IndexOf('@');
        if (at <= 0 || at != v.LastIndexOf('@') || v.Any(char.IsWhiteSpace)) return FormTexts.Email;
        var domain = v[(at + 1)..];
        var dot = domain.LastIndexOf('.');
        return dot > 0 && dot < domain.Length - 1 && !domain.StartsWith('.') && !domain.Contains("..")
            ? null
            : FormTexts.Email;
    };

    /// <summary>A phone with its area code: 10 or 11 digits, whatever the separators.</summary>
    public static readonly FieldValidator Phone = value =>
    {
        if (value.Trim().Length == 0) return null;
        if (value.Any(c => char.IsLetter(c))) return FormTexts.Phone;
        var digits = Masks.DigitsOf(value).Length;
        return digits is 10 or 11 ? null : FormTexts.Phone;
    };

    /// <summary>A real day written dd/MM/yyyy (separators optional), not after today and not before 1900.</summary>
    public static FieldValidator PastDate(TimeProvider time) => value =>
    {
        if (value.Trim().Length == 0) return null;
        if (value.Any(char.IsLetter)) return FormTexts.DateIncomplete;
        var digits = Masks.DigitsOf(value);
        if (digits.Length != Masks.DateDigits) return FormTexts.DateIncomplete;
        if (ReadDate(digits) is not { } date) return FormTexts.DateNotReal;
        if (date.Year < FirstYear) return FormTexts.DateTooOld;
        return date > time.GetLocalNow().Date ? FormTexts.DateInFuture : null;
    };

    /// <summary>A postal code: exactly 8 digits, with or without the hyphen after the fifth, nothing else.</summary>
    public static readonly FieldValidator PostalCode = value =>
    {
        var v = value.Trim();
        if (v.Length == 0) return null;
        var digits = v.Length == Masks.PostalCodeDigits + 1 && v[5] == '-' ? v.Remove(5, 1) : v;
        return digits.Length == Masks.PostalCodeDigits && digits.All(char.IsAsciiDigit) ? null : FormTexts.PostalCode;
    };

    /// <summary>A whole count of zero or more: digits only (no sign, point or letter).</summary>
    public static readonly FieldValidator Count = value =>
    {
        var v = value.Trim();
        return v.Length == 0 || v.All(char.IsAsciiDigit) ? null : FormTexts.Count;
    };

    /// <summary>A new password: at least 8 characters (an empty one is refused too).</summary>
    public static FieldValidator Password(string message = FormTexts.PasswordShort) =>
        value => new StringInfo(value).LengthInTextElements < MinPasswordLength ? message : null;

    /// <summary>The repetition of another field's value, compared exactly.</summary>
    public static FieldValidator SameAs(Func<string> other, string message = FormTexts.PasswordsDiffer) =>
        value => string.Equals(value, other(), StringComparison.Ordinal) ? null : message;

    /// <summary>The day of eight digits ddMMyyyy, or null when the calendar has no such day.</summary>
    public static DateTime? ReadDate(string digits) =>
        DateTime.TryParseExact(digits, "ddMMyyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : null;
}
