/*
 * Runs a private gnome-keyring-daemon for tests of the Secret Service client. The constructor
 * prepares the folders, starts the daemon, feeds it the password and returns only once the default
 * collection exists, so callers can use the keyring at once. The daemon and secret-tool get the
 * same environment, which ties both to the test's bus and keeps them off the user's own keyring.
 * The bus must be started first and disposed last, since its folder holds the keyring's home and
 * runtime folders.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux.Tests;

/// <summary>
/// A real gnome-keyring-daemon (secrets component only) on a test's own bus, with a home folder of its own and
/// its login keyring created and unlocked with a test password fed on standard input. (An empty password makes
/// it ask a graphical prompter for confirmation, which a machine without a display cannot show.)
/// </summary>
public sealed class GnomeKeyring : IDisposable
{
    public const string LoginPassword = "keyring-test-password";

    private readonly Process _daemon;

    public GnomeKeyring(SessionBus bus)
    {
        Bus = bus;
        Home = Path.Combine(bus.Folder, "home");
        var runtime = Path.Combine(bus.Folder, "run");
        Directory.CreateDirectory(Home);
        // Only the owner may enter the folder, as the XDG rules ask of a runtime directory.
        Directory.CreateDirectory(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var program = SessionBus.FindProgram("gnome-keyring-daemon")
                      ?? throw new InvalidOperationException("gnome-keyring-daemon is not installed (apt-get install gnome-keyring)");
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { "--foreground", "--unlock", "--components=secrets" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        SetEnvironment(start, bus, Home, runtime);
        _daemon = Process.Start(start) ?? throw new InvalidOperationException("gnome-keyring-daemon did not start");
        // The output is thrown away but must be read: with nobody reading, a full pipe would block
        // the daemon in the middle of a test.
        _daemon.OutputDataReceived += (_, _) => { };
        _daemon.ErrorDataReceived += (_, _) => { };
        _daemon.BeginOutputReadLine();
        _daemon.BeginErrorReadLine();
        _daemon.StandardInput.Write(LoginPassword);
        // Closing the input marks the end of the password; the daemon would otherwise go on
        // waiting for more.
        _daemon.StandardInput.Close();
        WaitForDefaultCollection();
    }

    public SessionBus Bus { get; }

    /// <summary>The keyring's home folder; its keyring files live below it.</summary>
    public string Home { get; }

    /// <summary>Ends the daemon, as when the desktop's keyring goes away during a run.</summary>
    public void Stop()
    {
        // May run twice, once from a test and again from Dispose; the process object is kept, so
        // the second call finds the daemon ended and does nothing more.
        if (!_daemon.HasExited)
            _daemon.Kill();
        _daemon.WaitForExit(5000);
    }

    /// <summary>Runs libsecret's secret-tool against this keyring: an independent client to check what we stored.</summary>
    public (int ExitCode, string Output) SecretTool(params string[] arguments)
    {
        var start = new ProcessStartInfo(SessionBus.FindProgram("secret-tool") ?? throw new InvalidOperationException("secret-tool is not installed (apt-get install libsecret-tools)"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each argument whole, so blanks and quotes need no escaping.
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        SetEnvironment(start, Bus, Home, Path.Combine(Bus.Folder, "run"));
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("secret-tool did not start");
        // Reads to the end before waiting for the exit; the other way round, a tool that fills the
        // pipe would never finish.
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit(10_000);
        return (tool.ExitCode, output);
    }

    /// <summary>Locks the keyring's default collection, as the desktop does after a while or on screen lock.</summary>
    public async Task LockDefaultCollectionAsync()
    {
        using var connection = new DBusConnection(Bus.Address);
        await connection.ConnectAsync();
        // Lock wants object paths and not alias names, so "default" is resolved first. The
        // signature "ao" is an array of such paths, here with one entry.
        var collection = await ReadDefaultAliasAsync(connection);
        var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader("org.freedesktop.secrets", "/org/freedesktop/secrets", "org.freedesktop.Secret.Service", "Lock", "ao");
        writer.WriteArray(new[] { new ObjectPath(collection) });
        await connection.CallMethodAsync(writer.CreateMessage());
    }

    public void Dispose()
    {
        Stop();
        _daemon.Dispose();
    }

    private void WaitForDefaultCollection()
    {
        // Allows 15 seconds, with a pause of 100 ms between attempts.
        var until = DateTime.UtcNow.AddSeconds(15);
        Exception? last = null;
        while (DateTime.UtcNow < until)
        {
            // A daemon that has ended will never answer, so its exit code is reported at once
            // instead of a time-out.
            if (_daemon.HasExited)
                throw new InvalidOperationException($"gnome-keyring-daemon exited with code {_daemon.ExitCode}");
            try
            {
                // Each round opens its own connection, so a failed attempt leaves nothing behind
                // for the next one.
                using var connection = new DBusConnection(Bus.Address);
                connection.ConnectAsync().AsTask().GetAwaiter().GetResult();
                // The Secret Service answers "/" for an alias that points to no collection, so any
                // other path means the login keyring is ready.
                if (ReadDefaultAliasAsync(connection).GetAwaiter().GetResult() != "/")
                    return;
            }
            catch (DBusExceptionBase e)
            {
                // Early failures are expected while the daemon is still claiming its name on the
                // bus. The last one is kept as the inner exception of the time-out.
                last = e;
            }
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("gnome-keyring-daemon did not make its login keyring in time", last);
    }

    private static async Task<string> ReadDefaultAliasAsync(DBusConnection connection)
    {
        var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader("org.freedesktop.secrets", "/org/freedesktop/secrets", "org.freedesktop.Secret.Service", "ReadAlias", "s");
        writer.WriteString("default");
        return await connection.CallMethodAsync(writer.CreateMessage(), static (m, _) => m.GetBodyReader().ReadObjectPathAsString(), null);
    }

    /// <summary>
    /// ProcessStartInfo begins with a copy of the test process's environment. The XDG folders are
    /// therefore set one by one, because inherited values would take precedence over HOME, and the
    /// display variables are removed so that no unlock prompt can open on a developer's screen.
    /// </summary>
    private static void SetEnvironment(ProcessStartInfo start, SessionBus bus, string home, string runtime)
    {
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = bus.Address;
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, ".config");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(home, ".cache");
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
    }
}
