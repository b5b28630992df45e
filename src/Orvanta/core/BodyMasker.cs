using System.Text;

namespace Orvanta;

/// <summary>
/// Makes an answer body fit for the debug log. Every text value is replaced by "***", because the text of
/// these answers is names, documents, addresses, e-mails, phones, tokens or free text the user typed; numbers
/// stay, except under keys that hold personal data (documents, phones, birthdays and the like), which are
/// masked whatever their type. Keys and the shape stay, so the line still tells what came. Works on a cut
/// body too: an unfinished value at the end is masked as well.
/// </summary>
internal static class BodyMasker
{
    public const string Mask = "***";

    private static readonly string[] PersonalKeyParts =
    [
        "doc", "cpf", "cnpj", "susep", "name", "nome", "mail", "phone", "fone", "celular", "whats", "token", "pass", "senha",
        "endere", "address", "end_", "cep", "birth", "anivers", "nasc",
    ];

    /// <summary>A value shown in a debug line, masked: only its length is told.</summary>
    public static string MaskValue(string? value) => Mask + " (" + (value?.Length ?? 0) + " caracteres)";

    public static bool IsPersonalKey(string key)
    {
        foreach (var part in PersonalKeyParts)
        {
            if (key.Contains(part, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    public static string MaskBody(string json)
    {
        var first = json.AsSpan().TrimStart();
        if (first.IsEmpty || first[0] is not ('{' or '['))
            return Mask + " (texto de " + json.Length + " caracteres)"; // not JSON: nothing to tell apart
        var output = new StringBuilder(Math.Min(json.Length, 64 * 1024));
        var i = 0;
        string? lastKey = null;
        while (i < json.Length)
        {
            var c = json[i];
            if (c == '"')
            {
                var end = StringEnd(json, i);
                var next = SkipBlanks(json, end);
                if (next < json.Length && json[next] == ':')
                {
                    lastKey = json[(i + 1)..Math.Max(i + 1, end - 1)];
                    output.Append(json, i, end - i); // keys stay
                }
                else
                {
                    output.Append('"').Append(Mask).Append('"');
                    lastKey = null;
                }
                i = end;
            }
            else if (c is '-' or (>= '0' and <= '9') && lastKey != null && IsPersonalKey(lastKey))
            {
                while (i < json.Length && json[i] is '-' or '+' or '.' or 'e' or 'E' or (>= '0' and <= '9'))
                    i++;
                output.Append(Mask);
                lastKey = null;
            }
            else
            {
                if (c is ',' or '{' or '[' or '}' or ']')
                    lastKey = null;
                output.Append(c);
                i++;
            }
        }
        return output.ToString();
    }

    /// <summary>The index after the closing quote of the string that opens at <paramref name="start"/> (the text's end when cut).</summary>
    private static int StringEnd(string json, int start)
    {
        var i = start + 1;
        while (i < json.Length)
        {
            if (json[i] == '\\')
                i += 2;
            else if (json[i] == '"')
                return i + 1;
            else
                i++;
        }
        return json.Length;
    }

    private static int SkipBlanks(string json, int i)
    {
        while (i < json.Length && char.IsWhiteSpace(json[i]))
            i++;
        return i;
    }
}
