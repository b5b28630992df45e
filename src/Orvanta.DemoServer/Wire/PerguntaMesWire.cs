namespace Orvanta.DemoServer.Wire;

/// <summary>
/// A question of the month on a brokerage's statement (under the entry's key <c>pergunta_mes</c>), and the
/// answer to an accepted reply, which repeats the question with <c>response</c> true.
/// </summary>
public sealed class PerguntaMesWire
{
    public bool response { get; set; }
    public int id_pergunta { get; set; }
    public string pergunta { get; set; } = "";
    public int id_place { get; set; }
}
