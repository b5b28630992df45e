using Orvanta.Platform.Linux.Secrets;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux;

/// <summary>
/// Chooses the secure store of a desktop run from the setting <see cref="SettingKey"/>:
/// "auto" (the default): the desktop's secret service when it answers within <see cref="DefaultAnswerTimeout"/>,
/// else the encrypted file in the data folder, which also takes over if the service fails during the run
/// (opened at the first change while the folder holds no file yet: see <see cref="LazyFileSecureStore"/>);
/// "secret-service": the secret service only (when it does not answer or fails, secrets live in memory for the
/// rest of the run and are never written to disk); "file": the encrypted file.
/// Logs once, at Info, which store is in use.
/// </summary>
public static class DesktopSecureStore
{
    public const string SettingKey = "SecureStore";
    public const string Auto = "auto";
    public const string SecretService = "secret-service";
    public const string File = "file";

    public static readonly TimeSpan DefaultAnswerTimeout = TimeSpan.FromSeconds(3);

    /// <param name="dataDir">the data folder, for the encrypted file</param>
    /// <param name="log">the app's log</param>
    /// <param name="setting">the value of <see cref="SettingKey"/>; null or empty means "auto"</param>
    /// <param name="busAddress">the session bus; null: the one the desktop session names (DBUS_SESSION_BUS_ADDRESS)</param>
    /// <param name="answerTimeout">how long the secret service may take to answer at start</param>
    public static ISecureStore Open(string dataDir, Log log, string? setting, string? busAddress = null, TimeSpan? answerTimeout = null)
    {
        var choice = string.IsNullOrWhiteSpace(setting) ? Auto : setting.Trim().ToLowerInvariant();
        if (choice is not (Auto or SecretService or File))
        {
            log.Warning($"Valor desconhecido para {SettingKey}: \"{setting}\"; usando \"{Auto}\"");
            choice = Auto;
        }
        if (choice == File)
            return OpenFile(dataDir, log, $"escolhido em {SettingKey}");

        var keyring = TryConnect(SessionBusAddress.For(busAddress).Value, answerTimeout ?? DefaultAnswerTimeout, out var why);
        if (keyring != null)
        {
            log.Info($"Armazenamento seguro: serviço de segredos do desktop (sessão {keyring.Algorithm})");
            // the file of earlier runs is read once per key to move its values into the keyring
            var file = new FileSecureStore(dataDir, log);
            ISecureStore fallback = choice == Auto ? file : new MemorySecureStore();
            return new FallbackSecureStore(keyring, fallback, file, log);
        }
        if (choice == Auto)
            return OpenFile(dataDir, log, $"o serviço de segredos do desktop não respondeu: {why}");

        log.Warning($"Armazenamento seguro: o serviço de segredos do desktop não respondeu ({why}); "
                    + $"{SettingKey}={SecretService}, então nada será gravado em disco nesta execução");
        return new FallbackSecureStore(null, new MemorySecureStore(), null, log);
    }

    /// <summary>The encrypted file; while the data folder holds none yet, one that opens at the first change.</summary>
    private static ISecureStore OpenFile(string dataDir, Log log, string reason)
    {
        var path = Path.Combine(dataDir, FileSecureStore.StoreFileName);
        ISecureStore store = System.IO.File.Exists(path) ? new FileSecureStore(dataDir, log) : new LazyFileSecureStore(dataDir, log);
        log.Info($"Armazenamento seguro: arquivo cifrado {path} ({reason})");
        return store;
    }

    private static SecretServiceStore? TryConnect(string? busAddress, TimeSpan answerTimeout, out string why)
    {
        if (string.IsNullOrEmpty(busAddress))
        {
            why = "não há barramento de sessão";
            return null;
        }
        try
        {
            why = "";
            return SecretServiceStore.Connect(busAddress, answerTimeout);
        }
        catch (SecretServiceException e)
        {
            why = e.Message;
            return null;
        }
    }
}
