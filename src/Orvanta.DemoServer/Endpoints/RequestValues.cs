using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>Reads the query and form values of a request.</summary>
public static class RequestValues
{
    public static string? Query(HttpContext context, string key)
    {
        var values = context.Request.Query[key];
        return values.Count == 0 ? null : values[0];
    }

    /// <summary>The form of a multipart or URL-encoded POST, or null when the body is neither.</summary>
    public static async Task<IFormCollection?> FormAsync(HttpContext context)
    {
        if (!context.Request.HasFormContentType)
        {
            return null;
        }
        try
        {
            return await context.Request.ReadFormAsync(context.RequestAborted);
        }
        catch (InvalidDataException)
        {
            return null;
        }
        catch (BadHttpRequestException)
        {
            return null;
        }
    }

    public static string? Value(IFormCollection form, string key)
    {
        var values = form[key];
        return values.Count == 0 ? null : values[0];
    }

    /// <summary>A decimal integer, or null when the text is missing or not one.</summary>
    public static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;
}
