using System.Globalization;
using Orvanta.Platform.Web;

namespace Orvanta;

public sealed partial class Database
{
    public const string SharePictureFailed = "Não foi possível baixar a imagem do extrato. ";
    public const string SharePictureNotAPicture = "O servidor não enviou uma imagem do extrato. Nada foi salvo.";

    /// <summary>
    /// Shares the server's picture of statement entry <paramref name="id"/>: downloads it from the site root
    /// ("entry/{id}/download", beside the API path, without the user's identity), checks that it is a PNG or
    /// JPEG that decodes, and opens the share panel with it. A failed download or a body that is not a
    /// picture is told on the screen and nothing is kept. <paramref name="callback"/> runs once at the end,
    /// whatever the outcome. <paramref name="texto"/> (the period text) is not used.
    /// </summary>
    public void ShareImg(int id, string texto, Action callback)
    {
        _ = texto;
        var entry = id.ToString(CultureInfo.InvariantCulture);
        SendAnalytics(AnalyticsKeys.Whatsapp, entry);
        var request = new WebRequest(RequestKind.Get, SiteRoot() + "entry/" + entry + "/download")
        {
            MaxResponseBytes = 32L * 1024 * 1024,
        };
        _ = ShareImgAsync(request, BrokerageOfEntry(id), callback, CancellationToken);
    }

    /// <summary>The web site's root: the API base URL without its trailing "api/".</summary>
    internal string SiteRoot() =>
        servePath.EndsWith("api/", StringComparison.OrdinalIgnoreCase) ? servePath[..^4] : servePath.TrimEnd('/') + "/";

    private async Task ShareImgAsync(WebRequest request, string? brokerage, Action callback, CancellationToken token)
    {
        try
        {
            var sending = App.Services.Web.SendAsync(request, token);
            if (sending.IsCompleted) await Task.Yield();
            var response = await sending;
            if (response.Failed)
            {
                App.Log.Error("Imagem do extrato: " + response.ErrorText + " (" + response.Bytes.Length + " bytes)");
                ShareSheet.In(App)?.Tell(SharePictureFailed + RequestFailures.Message(FailureOf.Response(response)));
                return;
            }
            // Decoding a large picture takes a moment: it runs off the main loop and comes back to it.
            var bytes = response.Bytes;
            var extension = await Task.Run(() => StatementPicture.ExtensionOf(bytes), token);
            if (extension == null)
            {
                App.Log.Error("Imagem do extrato: a resposta não é uma imagem (" + bytes.Length + " bytes)");
                ShareSheet.In(App)?.Tell(SharePictureNotAPicture);
                return;
            }
            if (ShareSheet.In(App) is { } sheet) sheet.Show(bytes, extension, brokerage);
            else App.Log.Error("Imagem do extrato: a tela não tem painel de compartilhamento");
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return;
        }
        finally
        {
            callback();
        }
    }

    /// <summary>The name of the brokerage whose statement has entry <paramref name="id"/>, in the lists the store holds.</summary>
    private string? BrokerageOfEntry(int id)
    {
        foreach (var list in (List<Data.ExtratoData>[])[extratos, extratosLast, extratosLast2, extratoDireto])
            foreach (var statement in list)
                if (statement?.entries is { Count: > 0 } entries && entries.FirstOrDefault(e => e?.id == id) is { } found)
                    return found.name;
        return null;
    }
}
