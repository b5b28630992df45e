namespace Orvanta.Data;

/// <summary>The answer to a check-in: the id of the new visit, kept until check-out.</summary>
public sealed class CheckinResult : ApiResponse
{
    public int check_id;
    public CheckinData? checkin;
}
