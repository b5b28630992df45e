using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Login;

/// <summary>The ways a request of the login screen fails, made to happen for real on loopback.</summary>
public static class Failures
{
    public const string Refused = "refused connection";
    public const string ServerError = "HTTP 500";
    public const string Truncated = "truncated body";
    public const string Reset = "connection reset";
    public const string Malformed = "malformed JSON";
    public const string OverCap = "body over the cap";
    public const string TimeOut = "time-out";

    public static readonly string[] All = [Refused, ServerError, Truncated, Reset, Malformed, OverCap, TimeOut];

    /// <summary>The kind the session store records for each way.</summary>
    public static RequestFailure Kind(string way) => way switch
    {
        Refused => RequestFailure.Unreachable,
        ServerError => RequestFailure.ServerError,
        Truncated or Reset => RequestFailure.ConnectionLost,
        Malformed => RequestFailure.BadAnswer,
        OverCap => RequestFailure.TooLarge,
        TimeOut => RequestFailure.TimedOut,
        _ => throw new ArgumentOutOfRangeException(nameof(way)),
    };

    /// <summary>An answer that fails in that way; a refused connection has no answer (see <see cref="ClosedPortUrl"/>).</summary>
    public static ScriptedAnswer Answer(string way, long cap) => way switch
    {
        ServerError => ScriptedAnswer.Status(500, "erro interno"),
        Truncated => ScriptedAnswer.Raw(Encoding.ASCII.GetBytes(
            "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 400\r\n\r\n{\"response\":true,\"user\":{\"id\":")),
        Reset => ScriptedAnswer.CloseConnection(),
        Malformed => ScriptedAnswer.Json(200, "{\"response\":true,\"user\":{\"id\":5,\"name\":\"" + new string('x', 150) + "\",,}}"),
        OverCap => ScriptedAnswer.Flood(cap + 1024),
        TimeOut => ScriptedAnswer.Hang(),
        _ => throw new ArgumentOutOfRangeException(nameof(way)),
    };

    /// <summary>An API address on a loopback port that nothing listens on.</summary>
    public static string ClosedPortUrl()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/api/";
    }

    /// <summary>A login answer the store accepts: a brokerage of group "private".</summary>
    public static string BrokerageAnswer(int roleId = 1, string group = "private") => Bodies.Sized(
        "{\"response\":true,\"user\":{\"id\":5,\"role_id\":" + roleId + ",\"auth_token\":\"tok-5\",\"group_zu\":\"" + group + "\"}}", 180);
}
