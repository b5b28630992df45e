namespace Orvanta.DemoServer.Hosting;

/// <summary>
/// One log line per request: method, path and status. Query strings and bodies are never
/// written, since they carry tokens and passwords.
/// </summary>
public static class RequestLog
{
    public static Func<HttpContext, RequestDelegate, Task> Middleware(Action<string> log) => async (context, next) =>
    {
        try
        {
            await next(context);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            log($"{context.Request.Method} {context.Request.Path} 500 ({exception.GetType().Name})");
            throw;
        }
        log($"{context.Request.Method} {context.Request.Path} {context.Response.StatusCode}");
    };
}
