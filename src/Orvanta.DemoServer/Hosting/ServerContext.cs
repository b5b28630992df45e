using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Hosting;

/// <summary>What the routes share: the database and the log.</summary>
public sealed class ServerContext(DemoDatabase database, Action<string> log)
{
    public DemoDatabase Database { get; } = database;

    public Action<string> Log { get; } = log;
}
