namespace Orvanta.Data;

/// <summary>
/// The answer of a typed service operation, and the base of every typed response record; its public fields
/// are the JSON keys. A failed request is a fresh record of the same type whose <see cref="response"/> is
/// false, with the reason in <see cref="error"/> and its kind in <see cref="Failure"/>. A record type must
/// be creatable empty.
/// </summary>
public class ApiResponse
{
    /// <summary>True when the server accepted the request; false on refusal or failure.</summary>
    public bool response;

    /// <summary>The server's message on refusal, or the transport's (or the reader's) error text on failure.</summary>
    public string? error;

    /// <summary>Profile-update check: the user still has to choose a package.</summary>
    public bool pkg_atu;

    /// <summary>Profile-update check: the deadline for that choice; empty when the server gives none.</summary>
    public DateTime? pkg_date;

    // Kept beside the wire fields (private, so neither read from nor written to JSON).
    private RequestFailure _failure;

    /// <summary>
    /// Why the request did not succeed: a transport kind, <see cref="RequestFailure.ServerError"/> for an HTTP
    /// error status, <see cref="RequestFailure.BadAnswer"/> for an unreadable body, <see cref="RequestFailure.Refused"/>
    /// for the server's own refusal; <see cref="RequestFailure.None"/> when accepted.
    /// </summary>
    public RequestFailure Failure() => _failure;

    /// <summary>What a screen shows for this answer: the server's own text on a refusal that has one, else the failure's message.</summary>
    public string ScreenMessage()
    {
        if (_failure == RequestFailure.Refused && !string.IsNullOrWhiteSpace(error))
            return error;
        return RequestFailures.Message(_failure);
    }

    internal void SetFailure(RequestFailure failure) => _failure = failure;

    /// <summary>A fresh record of <typeparamref name="T"/> that reports a failed request.</summary>
    internal static T Failed<T>(RequestFailure failure, string errorText) where T : ApiResponse, new()
    {
        var record = new T { response = false, error = errorText };
        record._failure = failure;
        return record;
    }
}
