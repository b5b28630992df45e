using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux.Tests;

/// <summary>What the stand-in services of the tests share: taking a well-known name on a test bus, and replying.</summary>
public static class StandInBus
{
    public delegate void BodyWriter(ref MessageWriter writer);

    /// <summary>Connects to <paramref name="bus"/>, serves the handler made for the connection there and takes <paramref name="name"/>.</summary>
    public static async Task<T> ServeAsync<T>(SessionBus bus, string name, Func<DBusConnection, T> create) where T : IPathMethodHandler
    {
        var connection = new DBusConnection(bus.Address);
        await connection.ConnectAsync();
        var service = create(connection);
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync(name, RequestNameOptions.Default);
        return service;
    }

    /// <summary>Answers the call with a body of <paramref name="signature"/> (none: an empty reply) written by <paramref name="body"/>.</summary>
    public static void Reply(MethodContext context, string? signature, BodyWriter body)
    {
        var writer = context.CreateReplyWriter(signature);
        body(ref writer);
        context.Reply(writer.CreateMessage());
    }
}
