using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The share panel of a statement picture: "Salvar em Imagens" writes it to the user's pictures folder,
/// "Copiar" puts it on the clipboard, "Abrir pasta" shows the folder. Every outcome is told on the panel
/// and in a short toast that says where the picture went.
/// </summary>
public sealed class ShareSheet : Component
{
    public const string CopyUnavailable = "Copiar indisponível";

    public Element? panel;
    public Image? preview;
    public Text? status;
    public Button? copyButton;
    public ShareToast? toast;

    /// <summary>Where pictures are saved; null: "Orvanta" in the user's pictures folder.</summary>
    public string? picturesFolder;

    /// <summary>The environment the pictures folder and the home folder are read from.</summary>
    public Func<string, string?> environment = Environment.GetEnvironmentVariable;

    private byte[]? _picture;
    private string _extension = "png";
    private string? _brokerage;
    private SKImage? _previewImage;

    /// <summary>The sheet of the app's statement screen, if it has one.</summary>
    public static ShareSheet? In(App app) => app.FindAll<ShareSheet>().FirstOrDefault();

    public bool IsOpen => panel?.ActiveSelf == true;

    /// <summary>Where the picture on the sheet was saved; null until it is.</summary>
    public string? SavedPath { get; private set; }

    public string Folder => picturesFolder ?? SharePictureFolder.Resolve(environment);

    /// <summary>Opens the sheet with a checked picture (PNG or JPEG, by <paramref name="extension"/>) of a brokerage's statement.</summary>
    public void Show(byte[] picture, string extension, string? brokerage)
    {
        _picture = picture;
        _extension = extension;
        _brokerage = brokerage;
        SavedPath = null;
        var old = _previewImage;
        _previewImage = SKImage.FromEncodedData(picture);
        if (preview != null) preview.Picture = _previewImage;
        old?.Dispose();
        Say("");
        panel?.SetActive(true);
    }

    /// <summary>Tells a failure when there is no picture to show (a download that failed, a capture that could not be made).</summary>
    public void Tell(string message) => toast?.Show(message);

    public void Save()
    {
        if (_picture == null) return;
        if (SavedPath != null)
        {
            Said("Imagem salva em " + Shown(SavedPath));
            return;
        }
        var day = DateOnly.FromDateTime(App.Time.GetLocalNow().DateTime);
        try
        {
            SavedPath = SharedPictureSaver.Save(Folder, _picture, _brokerage, day, _extension);
            App.Log.Debug("PATH:" + SavedPath);
            Said("Imagem salva em " + Shown(SavedPath));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            App.Log.Error("Imagem do extrato não salva: " + ex.Message);
            Said("Não foi possível salvar a imagem em " + Shown(Folder) + ". Verifique o espaço livre e as permissões da pasta.");
        }
    }

    public void Copy()
    {
        if (_picture == null) return;
        var png = _extension == "png" ? _picture : AsPng(_picture);
        if (png == null)
        {
            Said("Não foi possível copiar a imagem.");
            return;
        }
        App.Services.Clipboard.SetImage(png, (ok, why) =>
        {
            if (ok)
            {
                Said("Imagem copiada para a área de transferência.");
                return;
            }
            if (why == Platform.Input.ImageClipboardCommand.NoProgram || why == Platform.Input.IClipboard.NoPictures)
                copyButton?.Element.Find("Label")?.GetComponent<Text>()?.Content = CopyUnavailable;
            Said(why ?? "Não foi possível copiar a imagem.");
        });
    }

    /// <summary>Shows the pictures folder, saving the picture there first so that it is found in it.</summary>
    public void OpenFolder()
    {
        if (_picture == null) return;
        if (SavedPath == null) Save();
        if (SavedPath == null) return;
        var folder = Path.GetDirectoryName(SavedPath) ?? Folder;
        App.Services.UrlOpener.OpenFolder(folder, (ok, why) =>
            Said(ok ? "Imagem salva em " + Shown(SavedPath) + " (pasta aberta)." : why ?? "Não foi possível abrir a pasta."));
    }

    public void Close() => panel?.SetActive(false);

    public override void OnDestroy()
    {
        if (preview != null) preview.Picture = null;
        _previewImage?.Dispose();
    }

    private string Shown(string path) => SharePictureFolder.Display(path, environment);

    private void Said(string text)
    {
        Say(text);
        toast?.Show(text);
    }

    private void Say(string text)
    {
        if (status != null) status.Content = text;
    }

    private static byte[]? AsPng(byte[] picture)
    {
        using var bitmap = SKBitmap.Decode(picture);
        using var data = bitmap?.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray();
    }
}
