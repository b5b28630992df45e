/*
 * Holds the answers a test has scripted and picks one for each incoming request. On and Enqueue
 * register handlers and one-time answers under a route, which RouteFor finds or creates, and
 * Choose searches the matching routes. One lock guards the routes and the queues, so registration
 * and requests may come from different threads.
 */
namespace Orvanta.Testing;

/// <summary>
/// Chooses the scripted peer's answer to a request. Most specific first: the queue of the request's
/// route, the route's handler, the queue for any request, then the default answer.
/// </summary>
internal sealed class AnswerBook
{
    private readonly object _gate = new();
    /// <summary>
    /// Kept in order of registration, which decides between several matching routes.
    /// </summary>
    private readonly List<Route> _routes = [];
    private readonly Queue<ScriptedAnswer> _anyQueue = new();

    public ScriptedAnswer DefaultAnswer { get; set; } = ScriptedAnswer.Status(404, "no scripted answer");

    public void On(string method, string path, Func<RecordedRequest, ScriptedAnswer> handler)
    {
        // A second call for the same route replaces its handler.
        lock (_gate) RouteFor(method, path).Handler = handler;
    }

    public void Enqueue(string method, string path, ScriptedAnswer answer)
    {
        lock (_gate) RouteFor(method, path).Queue.Enqueue(answer);
    }

    public void Enqueue(ScriptedAnswer answer)
    {
        lock (_gate) _anyQueue.Enqueue(answer);
    }

    public ScriptedAnswer Choose(RecordedRequest request)
    {
        Func<RecordedRequest, ScriptedAnswer>? handler = null;
        lock (_gate)
        {
            foreach (var route in _routes.Where(r => r.Matches(request)))
            {
                if (route.Queue.TryDequeue(out var queued))
                    return queued;
                handler ??= route.Handler;
            }
            if (handler == null)
                return _anyQueue.TryDequeue(out var any) ? any : DefaultAnswer;
        }
        // Runs outside the lock, so a slow handler does not hold up other requests or
        // registrations.
        return handler(request);
    }

    private Route RouteFor(string method, string path)
    {
        // "/api/me" and "api/me" share one route. Wildcards are compared literally here, so "*"
        // and "GET" on the same path stay separate routes.
        var key = path.TrimStart('/');
        var route = _routes.FirstOrDefault(r =>
            string.Equals(r.Method, method, StringComparison.OrdinalIgnoreCase) && r.Path == key);
        if (route == null)
        {
            route = new Route(method, key);
            _routes.Add(route);
        }
        return route;
    }

    /// <summary>Method "*" matches any method; a path ending in "*" matches by prefix.</summary>
    private sealed class Route(string method, string path)
    {
        public string Method { get; } = method;
        public string Path { get; } = path;
        public Queue<ScriptedAnswer> Queue { get; } = new();
        public Func<RecordedRequest, ScriptedAnswer>? Handler { get; set; }

        public bool Matches(RecordedRequest request)
        {
            if (Method != "*" && !string.Equals(Method, request.Method, StringComparison.OrdinalIgnoreCase))
                return false;
            var full = request.FullPath.TrimStart('/');
            if (Path.EndsWith('*'))
            {
                var prefix = Path[..^1];
                return request.Path.StartsWith(prefix, StringComparison.Ordinal) ||
                       full.StartsWith(prefix, StringComparison.Ordinal);
            }
            return request.Path == Path || full == Path;
        }
    }
}
