namespace Orvanta.Data;

/// <summary>One position of the device for the upload: when it was taken (in the unit the caller and the server agree on) and where.</summary>
public sealed class Localizacao
{
    public long time;
    public double latitude;
    public double longitude;
}
