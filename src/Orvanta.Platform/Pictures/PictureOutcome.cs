namespace Orvanta.Platform.Pictures;

/// <summary>How a picture load ended.</summary>
public enum PictureOutcome
{
    /// <summary>The picture is decoded and ready.</summary>
    Loaded,

    /// <summary>The address is empty, not http(s), or refused by the URL policy: nothing was requested.</summary>
    Refused,

    /// <summary>The request failed: transport, HTTP status, or a body over the size cap.</summary>
    Failed,

    /// <summary>The body is not a picture the decoder knows.</summary>
    NotAPicture,

    /// <summary>The picture has more pixels than the loader decodes.</summary>
    TooManyPixels,
}
