using Orvanta.Platform.Core;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Web;
using SkiaSharp;

namespace Orvanta.Platform.Pictures;

/// <summary>
/// The app's one loader of remote pictures. An address is used only when it is http(s) and the URL policy
/// allows it; otherwise nothing is requested. A picture comes from memory, else from the disk cache, else
/// from the web through the app's client with a size cap; bytes are decoded off the frame loop and refused
/// when they are no picture or too many pixels. Two loads of one address at once share one request.
/// Failed loads are not remembered: the next load asks again.
/// </summary>
public sealed class RemotePictures
{
    private readonly IWebClient _web;
    private readonly Log _log;
    private readonly DiskPictureCache? _disk;
    private readonly Dictionary<string, Task<PictureResult>> _running = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public RemotePictures(IWebClient web, PictureSettings settings, Log log, TimeProvider time)
    {
        _web = web;
        _log = log;
        Settings = settings;
        Memory = new MemoryPictureCache(settings.MemoryBytes);
        if (settings.DiskFolder != null)
            _disk = new DiskPictureCache(settings.DiskFolder, settings.DiskBytes, time);
    }

    public PictureSettings Settings { get; }

    public MemoryPictureCache Memory { get; }

    public DiskPictureCache? Disk => _disk;

    /// <summary>The loader of <paramref name="app"/>, made on first use from its web client, data folder and settings.</summary>
    public static RemotePictures Of(App app)
    {
        ArgumentNullException.ThrowIfNull(app);
        lock (app.Singletons)
        {
            if (app.Singletons.TryGetValue(typeof(RemotePictures), out var kept) && kept is RemotePictures found)
                return found;
            var s = app.Services;
            var made = new RemotePictures(s.Web, PictureSettings.From(k => s.Setting(k), s.DataDir), s.Log, s.Time);
            app.Singletons[typeof(RemotePictures)] = made;
            return made;
        }
    }

    /// <summary>Only http and https addresses that the URL policy allows are ever requested.</summary>
    public static bool IsUsable(string? url, out string reason)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "endereço de imagem vazio ou inválido";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = "esquema de imagem não aceito: " + uri.Scheme;
            return false;
        }
        return UrlPolicy.IsAllowed(uri, out reason);
    }

    /// <summary>The picture already decoded for <paramref name="url"/>, without any request.</summary>
    public PictureResult? Cached(string url) =>
        Memory.TryGet(url, out var image) && image != null ? PictureResult.Of(image) : null;

    /// <summary>
    /// Loads the picture at <paramref name="url"/>; never throws for a bad address, body or network. A load is
    /// not cancelled when its row moves on: what arrives is cached for the next row that asks.
    /// </summary>
    public Task<PictureResult> LoadAsync(string? url)
    {
        if (!IsUsable(url, out var reason))
        {
            _log.Debug("Imagem recusada: " + reason);
            return Task.FromResult(PictureResult.Refused(reason));
        }
        if (Cached(url!) is { } hit)
            return Task.FromResult(hit);
        lock (_gate)
        {
            if (_running.TryGetValue(url!, out var running))
                return running;
            var task = Task.Run(() => FetchAsync(url!));
            _running[url!] = task;
            _ = task.ContinueWith(_ => { lock (_gate) _running.Remove(url!); }, TaskScheduler.Default);
            return task;
        }
    }

    /// <summary>The copy of <paramref name="url"/>'s picture made at <paramref name="size"/>, when there is one in memory.</summary>
    public SKImage? Scaled(string url, SKSizeI size) => Memory.TryGet(ScaledKey(url, size), out var image) ? image : null;

    /// <summary>Makes (on the thread pool) and keeps a copy of <paramref name="source"/> at <paramref name="size"/>; null when it cannot be made.</summary>
    public Task<SKImage?> ScaleAsync(string url, SKImage source, SKSizeI size) => Task.Run(() =>
    {
        var scaled = PictureScaling.Scale(source, size);
        if (scaled != null) Memory.Put(ScaledKey(url, size), scaled);
        return scaled;
    });

    private static string ScaledKey(string url, SKSizeI size) => url + "\n" + size.Width + "x" + size.Height;

    private async Task<PictureResult> FetchAsync(string url)
    {
        if (_disk?.TryRead(url) is { } stored)
        {
            var fromDisk = PictureDecoder.Decode(stored, Settings.MaxPixels);
            if (fromDisk.Loaded)
            {
                Memory.Put(url, fromDisk.Image!);
                return fromDisk;
            }
            _disk.Remove(url);
        }
        var request = new WebRequest(RequestKind.Get, url) { MaxResponseBytes = Settings.MaxBytes };
        request.Headers.Add(new("Accept", "image/png, image/jpeg, image/*"));
        var response = await _web.SendAsync(request).ConfigureAwait(false);
        if (response.Failed)
        {
            _log.Debug("Imagem não carregada: " + response.ErrorText);
            return PictureResult.Failed(response.Failure, response.ErrorText);
        }
        var decoded = PictureDecoder.Decode(response.Bytes, Settings.MaxPixels);
        if (!decoded.Loaded)
        {
            _log.Debug("Imagem descartada: " + decoded.Reason);
            return decoded;
        }
        Memory.Put(url, decoded.Image!);
        _disk?.Write(url, response.Bytes);
        return decoded;
    }
}
