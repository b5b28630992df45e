namespace Orvanta.Data;

/// <summary>The answer to both place searches: the places found, in display order.</summary>
public sealed class CheckinSearch : ApiResponse
{
    public List<CheckinCompany>? places;
}
