namespace Orvanta.Platform.Web;

public enum RequestKind
{
    /// <summary>GET; fields go to the query string, percent-encoded as UTF-8, in order.</summary>
    Get,
    /// <summary>POST of application/x-www-form-urlencoded fields, in order.</summary>
    FormPost,
    /// <summary>POST of multipart/form-data, one text part per field, in order.</summary>
    MultipartPost,
    /// <summary>POST with the fields in the query string and an empty body.</summary>
    QueryPost,
}
