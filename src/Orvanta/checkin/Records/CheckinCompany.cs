namespace Orvanta.Data;

/// <summary>
/// One place that can be checked into. The first four fields are the place's record on the wire and, in this
/// order, what the device keeps of an open check-in; <see cref="lat"/> and <see cref="lng"/> place it on the
/// map when the server sends them.
/// </summary>
public sealed class CheckinCompany
{
    /// <summary>The place's id; sent back as <c>place_id</c>.</summary>
    public int id;

    /// <summary>Display name (trade name).</summary>
    public string? name;

    /// <summary>Registered company name, shown under the name.</summary>
    public string? razao_social;

    /// <summary>Distance from the queried position, in metres.</summary>
    public float distance;

    /// <summary>Latitude in degrees, when known.</summary>
    public double? lat;

    /// <summary>Longitude in degrees, when known.</summary>
    public double? lng;

    /// <summary>The place's position, only when both coordinates are present and within their ranges.</summary>
    public (double Lat, double Lng)? Position =>
        lat is { } la && lng is { } lo && double.IsFinite(la) && double.IsFinite(lo) && Math.Abs(la) <= 90 && Math.Abs(lo) <= 180
            ? (la, lo)
            : null;

    /// <summary>The name to show: the trade name, else the registered name, else a placeholder.</summary>
    public string DisplayName =>
        !string.IsNullOrWhiteSpace(name) ? name : !string.IsNullOrWhiteSpace(razao_social) ? razao_social : "Empresa sem nome";
}
