using System.Globalization;
using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The experts home: dressed in the look of the user's category or role, with the content and rules of its
/// audience, the start-up pop-ups one after another, the unread badges, the management list and the logout.
/// It reads the session store each time it needs the user and keeps no copy of its own.
/// </summary>
public sealed partial class ExpertsManager : Component
{
    public Element? HomeScreen;
    public Image? Menu_Top;
    public List<Image> ChangeColor = [];
    public List<Text> ChangeColorText = [];
    public List<Image> Logo = [];
    public List<Text> TopTexts = [];

    /// <summary>Other bars in the top bar's colour and the icons drawn on them.</summary>
    public List<Image> Menu_TopExtra = [];
    public List<Image> TopIcons = [];
    public List<Text> notificationNew = [];
    public List<Image> notificationImg = [];
    public Element? Regulamento;
    public Text? Greeting;
    public Text? Subtitle;
    public Text? MenuName;

    /// <summary>The notification feed, opened by the badge and the side menu.</summary>
    public Notifications? feed;

    /// <summary>The start-up pop-ups, shown one after another.</summary>
    public StartupPopups Popups { get; } = new();

    /// <summary>The look the home wears now.</summary>
    public ExpertsLook Look { get; private set; } = ExpertsLook.Neutral;

    private static readonly SKColor BadgeOn = new(234, 68, 54);

    internal Database Db => Database.Instance(App) ?? throw new InvalidOperationException("The session store is gone.");

    private ExUser? User => Db.exUser;

    public override void OnStart() => OpenHome();

    /// <summary>Dresses the home for the user and queues the start-up pop-ups.</summary>
    public void OpenHome()
    {
        var user = User;
        Look = ExpertsLook.For(user);
        ApplyLook(Look);
        if (Subtitle != null) Subtitle.Content = Look.Label;
        ShowAudience(HomeScreen, Look.Content);
        ShowAudience(Regulamento, Look.Rules);
        var name = user?.nome_completo ?? user?.razao_social ?? user?.nome_fantasia ?? "";
        if (Greeting != null) Greeting.Content = "Olá, " + name;
        if (MenuName != null) MenuName.Content = name;

        var now = App.Time.GetLocalNow().DateTime;
        if (Db.userData?.user?.is_first == true)
            Popups.Enqueue("password", ShowFirstPassword);
        if (GoalReminder.DaysLeft(user, now) is { } days)
            Popups.Enqueue("reminder", closed => ShowMessage(user?.razao_social ?? "", GoalReminder.Message(days), closed));
        if (user != null && CelebrationOfTheDay.For(user, now) is not null)
            Popups.Enqueue("celebration", ShowCelebration);
        if (user != null && user.aceite == null)
            Popups.Enqueue("terms", ShowTerms);
    }

    private void ApplyLook(ExpertsLook look)
    {
        if (Menu_Top != null) Menu_Top.Color = look.Top;
        foreach (var bar in Menu_TopExtra) bar.Color = look.Top;
        foreach (var t in TopTexts) t.Color = look.TopInk;
        foreach (var icon in TopIcons) icon.Color = look.TopInk;
        foreach (var image in ChangeColor) image.Color = look.Accent;
        foreach (var t in ChangeColorText) t.Color = look.AccentInk;
        foreach (var image in Logo) image.Icon = look.Logo;
    }

    /// <summary>Shows the child named <paramref name="name"/> of <paramref name="panel"/> and hides the others.</summary>
    private static void ShowAudience(Element? panel, string name)
    {
        if (panel == null) return;
        foreach (var child in panel.Children)
            child.SetActive(child.Name == name);
    }

    /// <summary>The unread badges follow the store's count every frame.</summary>
    public override void Update()
    {
        WatchFirstPassword();
        var count = Db.qtd_notificacao_nova;
        var text = count.ToString("0", CultureInfo.InvariantCulture);
        for (var i = 0; i < notificationNew.Count; i++)
        {
            notificationNew[i].Content = text;
            if (i < notificationImg.Count) notificationImg[i].Color = count != 0 ? BadgeOn : SKColors.Black;
        }
    }

    /// <summary>
    /// Forgets the remembered login, the session's token and the experts data, as the main area's logout does,
    /// and goes back to the login screen.
    /// </summary>
    public void Logout()
    {
        var db = Db;
        Popups.Clear();
        _statementTurn++;
        App.Services.Preferences.SetInt(Login.RememberKey, 0);
        db.rememberME = 0;
        db.userData = new UserData();
        db.exUser = new ExUser();
        db.expertExtrato = new ExpertExtrato();
        db.qtd_notificacao_nova = 0;
        db.notificacoes = null;
        // Nobody is addressed by push messages until the next login names its user.
        App.Services.Push.SetExternalUserId("");
        App.Scenes.Load(LoginScene.Name);
    }
}
