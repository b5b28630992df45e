/*
 * Checks the field validators, which return null for an accepted value and otherwise the message
 * to show. Some are used directly; others are first made from a message, a clock, a limit or
 * another field's value. Email and Count accept an empty text, so a mandatory field combines its
 * format check with Required through All.
 */
using Orvanta.Forms;
using Orvanta.Testing;

namespace Orvanta.Tests.Account.Forms;

public sealed class ValidatorTests
{
    /// <summary>"Today" for the date checks: 16 June 2025, in the morning, in Brasília time.</summary>
    private static readonly ManualTimeProvider Today = new(new DateTimeOffset(2025, 6, 16, 10, 0, 0, TimeSpan.FromHours(-3)));

    /// <summary>
    /// Blanks alone count as nothing filled in.
    /// </summary>
    [Theory]
    [InlineData("", FormTexts.Required)]
    [InlineData("   ", FormTexts.Required)]
    [InlineData("Ana", null)]
    public void Required(string value, string? message) => Assert.Equal(message, Validators.Required()(value));

    /// <summary>
    /// Spaces around the address are tolerated, but not inside it. The domain needs a dot with text
    /// on both sides, so ana@corretora and ana@.com are refused.
    /// </summary>
    [Theory]
    [InlineData("ana@corretora.com.br", null)]
    [InlineData(" ana@x.io ", null)]
    [InlineData("", null)]
    [InlineData("ana.corretora.com", FormTexts.Email)]
    [InlineData("@corretora.com", FormTexts.Email)]
    [InlineData("ana@corretora", FormTexts.Email)]
    [InlineData("ana@corretora.", FormTexts.Email)]
    [InlineData("ana@.com", FormTexts.Email)]
    [InlineData("ana@@corretora.com", FormTexts.Email)]
    [InlineData("ana maria@corretora.com", FormTexts.Email)]
    public void Email(string value, string? message) => Assert.Equal(message, Validators.Email(value));

    /// <summary>
    /// Ten or eleven digits pass, with or without the mask. (11) 1234-567 has nine and is refused.
    /// </summary>
    [Theory]
    [InlineData("(11) 1234-5678", null)]
    [InlineData("(11) 91234-5678", null)]
    [InlineData("1191234567", null)]
    [InlineData("(11) 1234-567", FormTexts.Phone)]
    [InlineData("119123456789", FormTexts.Phone)]
    [InlineData("11 abcd-efgh", FormTexts.Phone)]
    public void Phone(string value, string? message) => Assert.Equal(message, Validators.Phone(value));

    /// <summary>
    /// Shape comes first, then the calendar, then the range. 5/3/1980 is incomplete for lack of
    /// two-digit day and month, while 31/02/1990 is complete but not real. Both ends are allowed:
    /// 01/01/1900 and today, 16/06/2025, pass, and the days just outside them are refused.
    /// </summary>
    [Theory]
    [InlineData("05/03/1980", null)]
    [InlineData("29/02/2024", null)]
    [InlineData("16/06/2025", null)]
    [InlineData("01/01/1900", null)]
    [InlineData("17/06/2025", FormTexts.DateInFuture)]
    [InlineData("01/01/2030", FormTexts.DateInFuture)]
    [InlineData("31/02/1990", FormTexts.DateNotReal)]
    [InlineData("29/02/2023", FormTexts.DateNotReal)]
    [InlineData("00/01/1990", FormTexts.DateNotReal)]
    [InlineData("12/13/1990", FormTexts.DateNotReal)]
    [InlineData("31/12/1899", FormTexts.DateTooOld)]
    [InlineData("05/03/198", FormTexts.DateIncomplete)]
    [InlineData("5/3/1980", FormTexts.DateIncomplete)]
    [InlineData("dd/mm/aaaa", FormTexts.DateIncomplete)]
    public void PastDate(string value, string? message) => Assert.Equal(message, Validators.PastDate(Today)(value));

    /// <summary>
    /// Eight digits are not enough by themselves: 0131-0100 has them, but its hyphen is not after
    /// the fifth.
    /// </summary>
    [Theory]
    [InlineData("01310-100", null)]
    [InlineData("01310100", null)]
    [InlineData("0131-0100", FormTexts.PostalCode)]
    [InlineData("01310-10", FormTexts.PostalCode)]
    [InlineData("abcde-fgh", FormTexts.PostalCode)]
    [InlineData("013101000", FormTexts.PostalCode)]
    public void PostalCode(string value, string? message) => Assert.Equal(message, Validators.PostalCode(value));

    /// <summary>
    /// Only the digits 0 to 9 pass. The full-width １２ is refused although Unicode classes those
    /// characters as digits, and so is a sign, even a plus.
    /// </summary>
    [Theory]
    [InlineData("0", null)]
    [InlineData("120", null)]
    [InlineData("", null)]
    [InlineData("-3", FormTexts.Count)]
    [InlineData("12a", FormTexts.Count)]
    [InlineData("1.5", FormTexts.Count)]
    [InlineData("+4", FormTexts.Count)]
    [InlineData("１２", FormTexts.Count)]
    public void Count(string value, string? message) => Assert.Equal(message, Validators.Count(value));

    /// <summary>
    /// Length is the only demand: eight characters pass without a digit or mixed case, and accented
    /// letters count like others.
    /// </summary>
    [Theory]
    [InlineData("", FormTexts.PasswordShort)]
    [InlineData("abcdefg", FormTexts.PasswordShort)]
    [InlineData("abcdefgh", null)]
    [InlineData("ÁÉÍÓÚÇÃÕ", null)]
    public void Password(string value, string? message) => Assert.Equal(message, Validators.Password()(value));

    /// <summary>
    /// The first password is passed as a function, which lets a check built once read the other
    /// field's current text. The comparison is exact: case and a trailing space both matter.
    /// </summary>
    [Theory]
    [InlineData("SenhaForte1", "SenhaForte1", null)]
    [InlineData("SenhaForte1", "senhaforte1", FormTexts.PasswordsDiffer)]
    [InlineData("SenhaForte1", "SenhaForte1 ", FormTexts.PasswordsDiffer)]
    [InlineData("SenhaForte1", "", FormTexts.PasswordsDiffer)]
    public void Repetition(string first, string second, string? message) =>
        Assert.Equal(message, Validators.SameAs(() => first)(second));

    /// <summary>
    /// The limit itself is still allowed, and the message names it.
    /// </summary>
    [Theory]
    [InlineData(60, null)]
    [InlineData(61, "Use no máximo 60 caracteres.")]
    public void Overlong(int length, string? message) => Assert.Equal(message, Validators.MaxLength(60)(new string('a', length)));

    [Fact]
    public void AllGivesTheFirstMessage()
    {
        // Order decides the message: the empty text stops at Required, while "ana" passes it and
        // is refused by Email.
        var check = Validators.All(Validators.Required("Falta E-mail"), Validators.Email);
        Assert.Equal("Falta E-mail", check(""));
        Assert.Equal(FormTexts.Email, check("ana"));
        Assert.Null(check("ana@x.com"));
    }
}
