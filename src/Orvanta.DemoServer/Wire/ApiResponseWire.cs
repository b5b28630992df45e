namespace Orvanta.DemoServer.Wire;

/// <summary>
/// The answer record of the profile service (<c>ApiResponse</c>): <c>response</c>, <c>error</c>
/// and, for the update check, whether a package is still to be chosen and by when.
/// </summary>
public sealed class ApiResponseWire
{
    public bool response { get; set; }
    public string error { get; set; } = "";
    public bool pkg_atu { get; set; }
    public string? pkg_date { get; set; }
}
