namespace Orvanta.Data;

/// <summary>
/// The question of the month for one place; <c>response</c> false means there is none to answer now. Without
/// options (an empty or absent <see cref="multi"/>) the answer is free text.
/// </summary>
public sealed class MonthlyQuestion : ApiResponse
{
    public int pergunta_id;
    public string? pergunta;
    public List<string>? multi;

    /// <summary>The place the question is about; the answer is sent for this id.</summary>
    public int place_id;

    /// <summary>The options that can be chosen (blank ones dropped).</summary>
    public IReadOnlyList<string> Options => multi?.Where(o => !string.IsNullOrWhiteSpace(o)).ToList() ?? [];
}
