/*
 * Recomputes the last two digits of a document from the digits before them and compares. IsValid
 * chooses the rule by length, and a wrong length or a character other than 0 to 9 gives false.
 */
namespace Orvanta.DemoServer.Tests;

/// <summary>The registry's check-digit rules for CPF (11 digits) and CNPJ (14 digits), written out for the tests.</summary>
public static class DocumentRules
{
    public static bool IsValid(string document) => document.Length switch
    {
        11 => IsValidCpf(document),
        14 => IsValidCnpj(document),
        _ => false,
    };

    public static bool IsValidCpf(string d)
    {
        if (d.Length != 11 || !d.All(char.IsAsciiDigit))
        {
            return false;
        }
        // Weights fall from count + 1 to 2. For 111444777 the sum is 162, and 1620 % 11 is 3; with
        // that 3 appended the sum is 204, and 2040 % 11 is 5, so 11144477735 is valid.
        int Digit(int count)
        {
            var sum = 0;
            for (var i = 0; i < count; i++)
            {
                sum += (d[i] - '0') * (count + 1 - i);
            }
            var rest = sum * 10 % 11;
            return rest == 10 ? 0 : rest;
        }
        return Digit(9) == d[9] - '0' && Digit(10) == d[10] - '0';
    }

    public static bool IsValidCnpj(string d)
    {
        if (d.Length != 14 || !d.All(char.IsAsciiDigit))
        {
            return false;
        }
        // Weights run down to 2 and start again at 9. For 112223330001 the sum is 102, the
        // remainder 3 and the digit 11 - 3 = 8.
        int Digit(int count)
        {
            var sum = 0;
            var weight = count - 7; // 5 for the first check digit, 6 for the second
            for (var i = 0; i < count; i++)
            {
                sum += (d[i] - '0') * weight;
                weight = weight == 2 ? 9 : weight - 1;
            }
            var rest = sum % 11;
            return rest < 2 ? 0 : 11 - rest;
        }
        return Digit(12) == d[12] - '0' && Digit(13) == d[13] - '0';
    }
}
