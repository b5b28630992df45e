namespace Orvanta.DemoServer.Wire;

/// <summary>The answer to a check-in: the new visit's id and its stored row.</summary>
public sealed class CheckinResultWire
{
    public bool response { get; set; } = true;
    public int check_id { get; set; }
    public CheckinDataWire checkin { get; set; } = new();
}

/// <summary>The stored check-in row.</summary>
public sealed class CheckinDataWire
{
    public int id { get; set; }
    public int user_id { get; set; }
    public int place_id { get; set; }
}
