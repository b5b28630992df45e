using Orvanta.Data;

namespace Orvanta;

/// <summary>
/// The management list's local search over the user's brokerages: full name, trade name and company name
/// lower-cased (culture-independent), or the document as written, holding the text. Each brokerage counts once.
/// </summary>
public static class ExpertsSearch
{
    public const int MinimumLength = 2;

    /// <summary>The text as searched: lower-cased; null when it is too short to search.</summary>
    public static string? Needle(string? text)
    {
        var lowered = (text ?? "").ToLowerInvariant();
        return lowered.Length < MinimumLength ? null : lowered;
    }

    /// <summary>Fills <paramref name="hits"/> with the positions in <paramref name="brokerages"/> that match.</summary>
    public static void Filter(IReadOnlyList<ExUser>? brokerages, string needle, List<int> hits)
    {
        hits.Clear();
        if (brokerages == null) return;
        for (var i = 0; i < brokerages.Count; i++)
            if (Matches(brokerages[i], needle)) hits.Add(i);
    }

    public static bool Matches(ExUser b, string needle) =>
        Holds(b.nome_completo, needle, true) || Holds(b.nome_fantasia, needle, true)
        || Holds(b.razao_social, needle, true) || Holds(b.document, needle, false);

    private static bool Holds(string? value, string needle, bool lower)
    {
        if (string.IsNullOrEmpty(value)) return false;
        return (lower ? value.ToLowerInvariant() : value).Contains(needle, StringComparison.Ordinal);
    }
}
