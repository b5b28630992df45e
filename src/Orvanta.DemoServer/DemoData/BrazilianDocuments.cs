/*
 * Check digits are computed one at a time as a weighted sum modulo 11, the second over the digits
 * plus the first, so the order of the two steps is fixed. The validators recompute the check
 * digits from the leading digits and compare the whole text.
 */
namespace Orvanta.DemoServer.DemoData;

/// <summary>Check digits of the Brazilian personal (CPF, 11 digits) and company (CNPJ, 14 digits) documents.</summary>
public static class BrazilianDocuments
{
    private static readonly int[] CnpjFirstWeights = [5, 4, 3, 2, 9, 8, 7, 6, 5, 4, 3, 2];
    private static readonly int[] CnpjSecondWeights = [6, 5, 4, 3, 2, 9, 8, 7, 6, 5, 4, 3, 2];

    /// <summary>Completes nine digits into a CPF with its two check digits.</summary>
    public static string CompleteCpf(string nineDigits)
    {
        Require(nineDigits, 9);
        var first = CpfDigit(nineDigits, 10);
        var second = CpfDigit(nineDigits + first, 11);
        // The check digits are chars, so + appends them as text and leading zeros in the base
        // survive.
        return nineDigits + first + second;
    }

    /// <summary>Completes twelve digits (root, branch) into a CNPJ with its two check digits.</summary>
    public static string CompleteCnpj(string twelveDigits)
    {
        Require(twelveDigits, 12);
        var first = CnpjDigit(twelveDigits, CnpjFirstWeights);
        var second = CnpjDigit(twelveDigits + first, CnpjSecondWeights);
        return twelveDigits + first + second;
    }

    /// <summary>
    /// Length and digits are tested first, so the slice and CompleteCpf cannot throw on malformed
    /// text; a null document does throw.
    /// </summary>
    public static bool IsValidCpf(string document) =>
        document.Length == 11 && document.All(char.IsAsciiDigit) && CompleteCpf(document[..9]) == document;

    public static bool IsValidCnpj(string document) =>
        document.Length == 14 && document.All(char.IsAsciiDigit) && CompleteCnpj(document[..12]) == document;

    /// <summary>
    /// Weights fall by one per digit, from firstWeight down to 2. A sum of 162 gives 1620 % 11 = 3,
    /// so the digit is 3; a rest of 10 becomes 0.
    /// </summary>
    private static char CpfDigit(string digits, int firstWeight)
    {
        var sum = 0;
        for (var i = 0; i < digits.Length; i++)
        {
            sum += (digits[i] - '0') * (firstWeight - i);
        }
        var rest = sum * 10 % 11;
        return (char)('0' + (rest == 10 ? 0 : rest));
    }

    /// <summary>
    /// The weights must cover each digit. A sum of 102 leaves 3, so the digit is 11 - 3 = 8; rests
    /// 0 and 1 give 0, as 11 and 10 are not single digits.
    /// </summary>
    private static char CnpjDigit(string digits, int[] weights)
    {
        var sum = 0;
        for (var i = 0; i < digits.Length; i++)
        {
            sum += (digits[i] - '0') * weights[i];
        }
        var rest = sum % 11;
        return (char)('0' + (rest < 2 ? 0 : 11 - rest));
    }

    private static void Require(string digits, int length)
    {
        if (digits.Length != length || !digits.All(char.IsAsciiDigit))
        {
            throw new ArgumentException($"Expected {length} digits.", nameof(digits));
        }
    }
}
