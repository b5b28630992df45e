namespace Orvanta;

/// <summary>How a legacy request decides that an answer that is not an error is the server's acceptance.</summary>
internal enum SuccessTest
{
    /// <summary>The body must be longer than 100 characters; a shorter one is the server's refusal.</summary>
    LongerThan100,

    /// <summary>Every answer is parsed; the operation looks at the record (its <c>response</c> flag, or nothing).</summary>
    Parsed,
}
