namespace Orvanta.DemoServer.Wire;

/// <summary>The question of the month of a place; <c>multi</c> is left out for a free-text question.</summary>
public sealed class MonthlyQuestionWire
{
    public bool response { get; set; } = true;
    public int pergunta_id { get; set; }
    public string pergunta { get; set; } = "";
    public List<string>? multi { get; set; }
    public int place_id { get; set; }
}
