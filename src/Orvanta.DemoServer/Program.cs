/*
 * Runs one of three jobs chosen from the command line, tried in this order: sending a push
 * message, writing the seed files, or hosting the server. The first two return before a host is
 * started here. Hosting turns the settings into options, starts the host and waits on a task that
 * the signal handler completes.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Orvanta.DemoServer;
using Orvanta.DemoServer.DemoData;

// Runs the demo server alone: --Port=5080 --DataDir=folder [--LargePortfolio=true | --PortfolioSize=20000] [--DemoPassword=...]
// --WriteSeed=folder regenerates the seed files instead of starting the server.
// --PushSendKey=key turns on the push service's send route; --PushSend=external-id --Title=... --Body=...
// [--Server=http://127.0.0.1:5080/] sends one message to a running server instead (see the README).
var settings = new ConfigurationBuilder().AddCommandLine(args).Build();

if (settings["PushSend"] is { Length: > 0 })
{
    return await Orvanta.DemoServer.Push.PushSendCommand.RunAsync(settings, Console.Out);
}

if (settings["WriteSeed"] is { Length: > 0 } seedFolder)
{
    SeedFiles.Write(seedFolder, SeedGenerator.Generate());
    Console.WriteLine("Arquivos de dados gravados em " + Path.GetFullPath(seedFolder));
    return 0;
}

// A missing or malformed Today becomes null and an unparsable LargePortfolio false, but a Port or
// PortfolioSize that is not an integer throws before the host starts.
var options = new DemoServerOptions
{
    DataDir = settings["DataDir"] is { Length: > 0 } dataDir
        ? dataDir
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Orvanta", "demo-server"),
    Port = int.Parse(settings["Port"] ?? "5080", CultureInfo.InvariantCulture),
    LargePortfolio = bool.TryParse(settings["LargePortfolio"], out var large) && large,
    PortfolioSize = settings["PortfolioSize"] is { Length: > 0 } size ? int.Parse(size, CultureInfo.InvariantCulture) : null,
    Log = Console.WriteLine,
    Today = DateTime.TryParseExact(settings["Today"], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
        ? day
        : null,
};
// An empty value counts as absent here and below, leaving the option as its class set it.
if (settings["PushSendKey"] is { Length: > 0 } sendKey)
{
    options.PushSendKey = sendKey;
}
if (settings["PushAppId"] is { Length: > 0 } pushAppId)
{
    options.PushAppId = pushAppId;
}
if (settings["DemoPassword"] is { Length: > 0 } demoPassword)
{
    options.DemoPassword = demoPassword;
}

await using var host = await DemoServerHost.StartAsync(options);
Console.WriteLine("Servidor de demonstração em " + host.BaseUrl);
Console.WriteLine("Ctrl+C encerra.");
var stop = new TaskCompletionSource();
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
await stop.Task;
return 0;

void Stop(PosixSignalContext context)
{
    // Without this the signal's default action would end the process before the await resumes and
    // the host is disposed. A repeated signal is harmless, as TrySetResult does not throw.
    context.Cancel = true;
    stop.TrySetResult();
}
