/*
 * Holds the target records for comparing two JSON readers on the same text. Many members start
 * with a value other than the type's default, so a key that was skipped can be told from one read
 * as zero or null.
 */
namespace Orvanta.Platform.Tests.Json;

/// <summary>Records with every kind of field the app's records use, read by both readers and compared.</summary>
public sealed class Everything
{
    public int id = -1;
    public short code = -1;
    public short? small;
    public int? count = 5;
    public float amount = -1;
    public float? optional;
    public double rate = -1;
    public bool active;
    public bool? flag;
    public string? text;
    public string label = "start";
    public DateTime when = new(2000, 1, 1);
    public DateTime? maybe = new DateTime(2000, 1, 1);
    public byte[]? data;
    public List<int>? numbers;
    public List<float?>? floats;
    public List<DateTime>? dates;
    public List<string?>? names;
    /// <summary>
    /// Starts with an element, so replacing the array and appending to it give different results.
    /// </summary>
    public int[]? fixedNumbers = [9];
    public Pivot pivot = new();
    public List<Pivot> pivots = [];
    public List<Everything>? children;
    public Pivot[]? pivotArray;
    public List<List<int>>? grid;
    public int Year { get; set; }
}

public sealed class Pivot
{
    public int executive_id = 7;
    public string? name;
    public List<string> tags = ["first"];
}
