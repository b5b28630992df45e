using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Scenes;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the login screen: brand header, the sign-in card, the loading overlay and the first-access panels.</summary>
public static class LoginScene
{
    public const string Name = SceneNames.Login;

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        root.AddComponent<ResoluctionManager>().isLandscape = false;
        var backdrop = UiKit.Panel(root, "Backdrop", Theme.Navy);
        backdrop.Rect.Stretch();
        backdrop.GetComponent<Image>()!.Gradient = new Gradient(Theme.NavyDeep, Theme.Blue, 90);

        // A centred 750-wide column keeps the phone layout on wide windows.
        var column = root.AddChild("Column");
        column.Rect.AnchorMin = new(0.5f, 0);
        column.Rect.AnchorMax = new(0.5f, 1);
        column.Rect.Pivot = new(0.5f, 0.5f);
        column.Rect.SizeDelta = new(Theme.ColumnWidth, 0);

        BuildBrand(column);
        var login = root.AddComponent<Login>();
        BuildCard(column, login);
        login.loadingPanel = BuildLoading(root, login);
        login.registrationPanel = FirstAccessPanels.Registration(root);
        login.passwordPanel = FirstAccessPanels.Password(root);
    }

    private static void BuildBrand(Element column)
    {
        var brand = column.AddChild("Brand");
        brand.Rect.TopBand(0, 470);
        var logo = UiKit.Logo(brand, "Logo", SKColors.White, Theme.Gold);
        logo.Rect.TopCenter(92, 168, 168);
        var word = UiKit.Label(brand, "Wordmark", "orvanta", 72, FontWeight.Bold, SKColors.White, Alignment.MiddleCenter);
        word.Rect.TopBand(272, 88);
        var tagline = UiKit.Label(brand, "Tagline", "Programa de Incentivo para Corretores", Theme.Caption,
            FontWeight.Medium, new SKColor(0xFF, 0xFF, 0xFF, 0xC8), Alignment.MiddleCenter);
        tagline.Rect.TopBand(360, 40);
    }

    private static void BuildCard(Element column, Login login)
    {
        var card = UiKit.Panel(column, "Card", Theme.Surface, 48);
        card.GetComponent<Image>()!.RoundedCorners = Corners.Top;
        card.Rect.AnchorMin = new(0, 0);
        card.Rect.AnchorMax = new(1, 1);
        card.Rect.OffsetMin = new(0, 0);
        card.Rect.OffsetMax = new(0, -470);

        const float m = Theme.Margin;
        var title = UiKit.Label(card, "Title", "Acesse sua conta", Theme.Title, FontWeight.Bold);
        title.Rect.TopBand(48, 56, m, m);
        var subtitle = UiKit.Label(card, "Subtitle", "Entre com o documento cadastrado no programa.",
            Theme.Caption, FontWeight.Regular, Theme.InkSoft);
        subtitle.Rect.TopBand(106, 36, m, m);

        var docLabel = UiKit.Label(card, "DocumentLabel", "CPF ou CNPJ", Theme.Caption, FontWeight.SemiBold, Theme.InkSoft);
        docLabel.Rect.TopBand(172, 32, m, m);
        login.documentField = UiKit.TextField(card, "DocumentField", "Somente números");
        login.documentField.CharacterLimit = 32;
        login.documentField.Rect.TopBand(212, Theme.FieldHeight, m, m);

        var passLabel = UiKit.Label(card, "PasswordLabel", "Senha", Theme.Caption, FontWeight.SemiBold, Theme.InkSoft);
        passLabel.Rect.TopBand(332, 32, m, m);
        login.passwordField = UiKit.TextField(card, "PasswordField", "Sua senha", ContentType.Password, 150);
        login.passwordField.CharacterLimit = 64;
        login.passwordField.Rect.TopBand(372, Theme.FieldHeight, m, m);
        var show = ShowPasswordToggle(login.passwordField.Element);
        show.OnValueChanged += login.PassShow;

        login.rememberToggle = UiKit.Switch(card, "RememberToggle", "Lembrar meus dados");
        login.rememberToggle.Rect.TopBand(492, 64, m, m);

        login.warning = UiKit.Label(card, "Warning", "", Theme.Caption, FontWeight.Medium, Theme.Bad, Alignment.MiddleCenter);
        login.warning.Wrap = true;
        login.warning.Rect.TopBand(566, 60, m, m);

        var button = UiKit.PrimaryButton(card, "LoginButton", "Entrar");
        button.Rect.TopBand(636, Theme.ButtonHeight, m, m);
        button.OnClick += login.LoginAttempt;
        login.passwordField.OnSubmit += _ => login.LoginAttempt();
        login.documentField.OnSubmit += _ => login.App.Input.Focus(login.passwordField);

        var version = card.AddChild("Version").AddComponent<Version>();
        version.Rect.BottomBand(24, 32);
    }

    private static Toggle ShowPasswordToggle(Element field)
    {
        var e = field.AddChild("ShowPassword");
        e.Rect.AnchorMin = new(1, 0);
        e.Rect.AnchorMax = new(1, 1);
        e.Rect.Pivot = new(1, 0.5f);
        e.Rect.SizeDelta = new(136, -16);
        e.Rect.AnchoredPosition = new(-8, 0);
        var bg = e.AddComponent<Image>();
        bg.Color = SKColors.Transparent;
        bg.CornerRadius = 20;
        var toggle = e.AddComponent<Toggle>();
        var off = UiKit.Label(e, "Show", "Mostrar", Theme.Caption, FontWeight.SemiBold, Theme.Blue, Alignment.MiddleCenter);
        off.Rect.Stretch();
        var on = UiKit.Label(e, "Hide", "Ocultar", Theme.Caption, FontWeight.SemiBold, Theme.Blue, Alignment.MiddleCenter);
        on.Rect.Stretch();
        toggle.Graphic = on.Element;
        toggle.OffGraphic = off.Element;
        return toggle;
    }

    private static Element BuildLoading(Element root, Login login)
    {
        var (overlay, card) = UiKit.Overlay(root, "LoadingPanel", 520, 400);
        var spinner = card.AddChild("Spinner").AddComponent<Spinner>();
        spinner.Color = Theme.Blue;
        spinner.Rect.TopCenter(56, 112, 112);
        var text = UiKit.Label(card, "Message", "Entrando…", Theme.Body, FontWeight.SemiBold, Theme.Ink, Alignment.MiddleCenter);
        text.Rect.TopBand(192, 48);
        var cancel = UiKit.TextButton(card, "CancelButton", "Cancelar");
        cancel.Rect.TopBand(272, 88, 120, 120);
        cancel.OnClick += login.Cancellogin;
        overlay.SetActive(false);
        return overlay;
    }
}
