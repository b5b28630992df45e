using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Hosting;

/// <summary>What the routes share: the database, the log and the calendar day.</summary>
public sealed class ServerContext(DemoDatabase database, Action<string> log, Func<DateTime> today)
{
    public DemoDatabase Database { get; } = database;

    public Action<string> Log { get; } = log;

    /// <summary>Today's date, against which birthdays and package deadlines are judged.</summary>
    public DateTime Today => today().Date;
}
