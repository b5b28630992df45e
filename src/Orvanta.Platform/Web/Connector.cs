using System.Net.Sockets;

namespace Orvanta.Platform.Web;

/// <summary>
/// Opens the TCP connections of the client's handler, each under the connect time-out of the exchange that
/// asked for it; that exchange's idle watch is paused meanwhile. TLS follows in the handler, under the idle watch.
/// </summary>
internal static class Connector
{
    public static async ValueTask<Stream> ConnectAsync(
        SocketsHttpConnectionContext context, TimeSpan fallback, CancellationToken cancellationToken)
    {
        context.InitialRequestMessage.Options.TryGetValue(IdleWatch.OptionKey, out var watch);
        var limit = watch?.Connect ?? fallback;
        watch?.Pause();
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
            if (limit > TimeSpan.Zero && limit != Timeout.InfiniteTimeSpan)
                timer.CancelAfter(limit);
            try
            {
                await socket.ConnectAsync(context.DnsEndPoint, timer.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
            {
                throw new ConnectTimeoutException(limit);
            }
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        finally
        {
            watch?.Resume();
        }
    }
}
