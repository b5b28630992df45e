/*
 * Walks two object graphs in step and describes the first place where they differ, with a path
 * such as $.pivots[0].name, so a test can assert null and print the result on failure. Nulls and
 * run-time types are settled first; then leaves compare by value, lists by count and index, and
 * other objects by recursion through their public instance fields and properties. Visited objects
 * are not tracked, so the graphs must be free of cycles.
 */
using System.Collections;
using System.Reflection;

namespace Orvanta.Platform.Tests.Json;

/// <summary>Compares two read results field by field; floats by their bits, dates with their kind.</summary>
internal static class RecordComparer
{
    /// <summary>The path of the first difference, or null when the values are the same.</summary>
    public static string? FirstDifference(object? expected, object? actual, string path = "$")
    {
        if (expected == null || actual == null)
            return expected == null && actual == null ? null : $"{path}: {Show(expected)} vs {Show(actual)}";
        if (expected.GetType() != actual.GetType())
            return $"{path}: {expected.GetType().Name} vs {actual.GetType().Name}";
        switch (expected)
        {
            // Comparing bits makes a NaN equal to an identical NaN, and tells 0.0 from -0.0, which
            // == would treat as the same.
            case float f:
                return BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits((float)actual) ? null : $"{path}: {f:R} vs {actual:R}";
            case double d:
                return BitConverter.DoubleToInt64Bits(d) == BitConverter.DoubleToInt64Bits((double)actual) ? null : $"{path}: {d:R} vs {actual:R}";
            // DateTime's own equality ignores Kind. This case must stay above the ValueType one,
            // which would otherwise catch dates and floats.
            case DateTime t:
                var other = (DateTime)actual;
                return t.Ticks == other.Ticks && t.Kind == other.Kind ? null : $"{path}: {t:o} vs {other:o}";
            case string or ValueType:
                return Equals(expected, actual) ? null : $"{path}: {Show(expected)} vs {Show(actual)}";
            // Covers arrays as well as List<T>; the cast holds because both run-time types are
            // already known to match.
            case IList list:
                var otherList = (IList)actual;
                if (list.Count != otherList.Count)
                    return $"{path}: {list.Count} items vs {otherList.Count}";
                for (var i = 0; i < list.Count; i++)
                {
                    if (FirstDifference(list[i], otherList[i], $"{path}[{i}]") is { } difference)
                        return difference;
                }
                return null;
        }
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in expected.GetType().GetFields(flags))
        {
            if (FirstDifference(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name) is { } difference)
                return difference;
        }
        foreach (var property in expected.GetType().GetProperties(flags))
        {
            if (FirstDifference(property.GetValue(expected), property.GetValue(actual), path + "." + property.Name) is { } difference)
                return difference;
        }
        return null;
    }

    private static string Show(object? value) => value switch
    {
        null => "null",
        string s => '"' + s + '"',
        _ => value.ToString() ?? "?",
    };
}
