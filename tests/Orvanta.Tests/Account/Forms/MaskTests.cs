/*
 * Checks the input masks as plain functions from typed text to shown text. They keep only digits,
 * cut what exceeds the longest form and add separators as the digits arrive, so half-typed values
 * have a defined look too.
 */
using Orvanta.Forms;

namespace Orvanta.Tests.Account.Forms;

public sealed class MaskTests
{
    /// <summary>
    /// The hyphen depends on the length: ten digits give (11) 1234-5678, and an eleventh moves it
    /// one place, to (11) 91234-5678. The parenthesis closes only when a third digit arrives.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("1", "(1")]
    [InlineData("11", "(11")]
    [InlineData("119", "(11) 9")]
    [InlineData("111234", "(11) 1234")]
    [InlineData("1112345", "(11) 1234-5")]
    [InlineData("1112345678", "(11) 1234-5678")]
    [InlineData("11912345678", "(11) 91234-5678")]
    [InlineData("119123456789999", "(11) 91234-5678")]
    [InlineData("(11) 9-1234 5678", "(11) 91234-5678")]
    [InlineData("fone: 11 abc", "(11")]
    public void Phone(string typed, string shown) => Assert.Equal(shown, Masks.Phone(typed));

    /// <summary>
    /// Digits are placed by position alone. 5-3-1980 loses its dashes, becomes 531980 and shows as
    /// 53/19/80, so day and month need their leading zeros.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("0", "0")]
    [InlineData("05", "05")]
    [InlineData("053", "05/3")]
    [InlineData("0503", "05/03")]
    [InlineData("05031", "05/03/1")]
    [InlineData("05031980", "05/03/1980")]
    [InlineData("050319801", "05/03/1980")]
    [InlineData("05/03/1980", "05/03/1980")]
    [InlineData("5-3-1980", "53/19/80")]
    public void Date(string typed, string shown) => Assert.Equal(shown, Masks.Date(typed));

    [Theory]
    [InlineData("", "")]
    [InlineData("01310", "01310")]
    [InlineData("013101", "01310-1")]
    [InlineData("01310100", "01310-100")]
    [InlineData("01310-1009", "01310-100")]
    [InlineData("abcdefgh", "")]
    public void PostalCode(string typed, string shown) => Assert.Equal(shown, Masks.PostalCode(typed));

    /// <summary>
    /// Sign and point are dropped, not interpreted: -5 becomes 5 and 1.000 becomes 1000. Without an
    /// argument the mask keeps nine digits.
    /// </summary>
    [Theory]
    [InlineData("12a3", "123")]
    [InlineData("-5", "5")]
    [InlineData("1.000", "1000")]
    [InlineData("1234567890123", "123456789")]
    public void Count(string typed, string shown) => Assert.Equal(shown, Masks.Count()(typed));

    /// <summary>The field re-applies its mask to its own text on every edit: that must change nothing.</summary>
    [Theory]
    [InlineData("11912345678")]
    [InlineData("1112345")]
    [InlineData("05031980")]
    [InlineData("013101")]
    public void MaskingTwiceChangesNothing(string typed)
    {
        // Each value goes through all three masks, even those it was not typed for: 11912345678 as
        // a date gives 11/91/2345, which must also stay put.
        foreach (var mask in new[] { Masks.Phone, Masks.Date, Masks.PostalCode })
            Assert.Equal(mask(typed), mask(mask(typed)));
    }
}
