using System.Collections;
using System.Globalization;

namespace Orvanta.Service;

/// <summary>
/// The query parameters of a service operation: string keys to string values, kept in the order they were
/// added (the server reads them in that order). Typed values are written the way the server reads them:
/// booleans "True"/"False", numbers in the invariant culture. A key may appear once.
/// </summary>
public sealed class QueryParams : IEnumerable<KeyValuePair<string, string>>
{
    private readonly List<KeyValuePair<string, string>> _pairs = [];

    public int Count => _pairs.Count;

    /// <summary>The value under <paramref name="key"/>, or null when it is not set.</summary>
    public string? this[string key]
    {
        get
        {
            foreach (var pair in _pairs)
                if (pair.Key == key)
                    return pair.Value;
            return null;
        }
    }

    public QueryParams Add(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_pairs.Any(p => p.Key == key))
            throw new ArgumentException("The query parameter '" + key + "' is already set.", nameof(key));
        _pairs.Add(new(key, value));
        return this;
    }

    public QueryParams Add(string key, bool value) => Add(key, value ? "True" : "False");

    public QueryParams Add(string key, int value) => Add(key, value.ToString(CultureInfo.InvariantCulture));

    public QueryParams Add(string key, long value) => Add(key, value.ToString(CultureInfo.InvariantCulture));

    public QueryParams Add(string key, double value) => Add(key, value.ToString("R", CultureInfo.InvariantCulture));

    public QueryParams Add(string key, decimal value) => Add(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Adds the value only when it is not empty or white space.</summary>
    public QueryParams AddIfPresent(string key, string? value) =>
        string.IsNullOrWhiteSpace(value) ? this : Add(key, value);

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => _pairs.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
