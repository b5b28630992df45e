using Orvanta.Platform.Core;
using Orvanta.Platform.Pictures;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Shows the picture the programme publishes for the logged-in brokerage, from the folder <see cref="mainUrl"/>
/// (the setting <see cref="SettingKey"/>). Only a brokerage outside the "special" group gets one; the picture
/// area (<see cref="rawImg"/>) stays hidden until the picture has arrived, and for good when there is none.
/// </summary>
public sealed class LoadImgFromWeb : Component
{
    public const string SettingKey = "Media:BrokeragePicturesUrl";

    /// <summary>The folder of the embedded demo server, under the web API's address, used when the setting is empty.</summary>
    public const string DemoFolder = "corretoras/imagens";

    /// <summary>The picture once it arrived.</summary>
    public SKImage? tex;

    /// <summary>The image element that shows it; it carries a <see cref="RemotePicture"/>.</summary>
    public Element? rawImg;

    /// <summary>The folder's address, without a trailing "/"; empty: read from the settings at start.</summary>
    public string mainUrl = "";

    /// <summary>The address asked for, or null when this user gets no picture.</summary>
    public string? Requested { get; private set; }

    public override void OnStart()
    {
        rawImg?.SetActive(false);
        var user = Database.Instance(App)?.userData?.user;
        if (rawImg == null || user == null || user.role_id != RoleCodes.Brokerage || user.group_zu == ProgrammeGroups.Special)
            return;
        var name = BrokeragePictureName.For(user.document);
        if (name == null)
        {
            Log.Debug("Imagem da corretora: documento curto demais para o nome do arquivo");
            return;
        }
        Log.Debug("Imagem da corretora: " + name);
        if (mainUrl.Length == 0)
            mainUrl = FolderOf(App);
        Requested = BrokeragePictureName.Address(mainUrl, name);
        var picture = rawImg.GetComponent<RemotePicture>() ?? rawImg.AddComponent<RemotePicture>();
        picture.Settled += Arrived;
        picture.Show(Requested);
    }

    /// <summary>The pictures' folder: the setting, else the demo server's folder next to the web API.</summary>
    public static string FolderOf(App app)
    {
        ArgumentNullException.ThrowIfNull(app);
        var set = app.Services.Setting(SettingKey).Trim();
        return (set.Length > 0 ? set : app.Services.Setting("Api:BaseUrl").TrimEnd('/') + "/" + DemoFolder).TrimEnd('/');
    }

    private void Arrived(RemotePicture picture)
    {
        if (picture.Result is { Loaded: true } result)
        {
            tex = result.Image;
            rawImg?.SetActive(true);
            return;
        }
        Log.Error("Image WWW ERROR: " + (picture.Result?.Reason ?? "sem resposta"));
    }
}
