namespace Orvanta.Data;

/// <summary>A monthly question, and the answer to a reply.</summary>
public sealed class PerguntaMes
{
    public bool response;
    public int id_pergunta;
    public string? pergunta;
    public int id_place;
    public string? error;
}
