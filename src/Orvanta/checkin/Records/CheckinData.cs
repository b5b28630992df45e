namespace Orvanta.Data;

/// <summary>The stored check-in row, as the server echoes it.</summary>
public sealed class CheckinData
{
    public int id;
    public int user_id;
    public int place_id;
}
