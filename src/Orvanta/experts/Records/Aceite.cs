namespace Orvanta.Data;

/// <summary>The stored acceptance of the programme terms.</summary>
public sealed class Aceite
{
    public int id;
    public int user_id;
    public bool is_active;
    public DateTime? created_at;
    public DateTime? updated_at;
}
