using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Scenes;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the login screen: the centred column, scrolled by the screen, (brand header and the sign-in sheet),
/// the loading overlay and the first-access panels. The column's heights follow the window (see
/// <see cref="LoginSheetLayout"/>).
/// </summary>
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

        // The whole screen is the scroll area, so the column scrolls when the window is too short for it;
        // the backdrop and the overlays stay where they are.
        var scrollRect = root.AddComponent<ScrollRect>();
        var sheetLayout = root.AddComponent<LoginSheetLayout>();

        // A centred 750-wide column keeps the phone layout on wide windows.
        var column = root.AddChild("Column");
        column.Rect.AnchorMin = column.Rect.AnchorMax = new(0.5f, 1);
        column.Rect.Pivot = new(0.5f, 1);
        column.Rect.SizeDelta = new(Theme.ColumnWidth, LoginSheetLayout.BrandHeight + LoginSheetLayout.SheetMinHeight);
        scrollRect.Content = column;

        var (brand, stack) = BuildBrand(column);
        var card = UiKit.Panel(column, "Card", Theme.Surface, 48);
        card.GetComponent<Image>()!.RoundedCorners = Corners.Top;
        card.Rect.Stretch(0, 0, 0, LoginSheetLayout.BrandHeight);
        sheetLayout.column = column;
        sheetLayout.brand = brand;
        sheetLayout.brandStack = stack;
        sheetLayout.sheet = card;

        root.AddComponent<PushStart>();
        var login = root.AddComponent<Login>();
        var loading = BuildLoading(root, login);
        var firstAccess = FirstAccessPanels.Build(root).Controls;
        login.controls = new LoginControls
        {
            DocumentField = LoginSheet.DocumentField(card),
            PasswordField = LoginSheet.PasswordField(card, login),
            RememberToggle = LoginSheet.RememberToggle(card),
            Warning = LoginSheet.Warning(card),
            LoadingPanel = loading.Overlay,
            LoadingMessage = loading.Message,
            RegistrationPanel = firstAccess.RegistrationPanel,
            PasswordPanel = firstAccess.PasswordPanel,
        };
        LoginSheet.Finish(card, login);
    }

    private static (Element Brand, Element Stack) BuildBrand(Element column)
    {
        var brand = column.AddChild("Brand");
        brand.Rect.TopBand(0, LoginSheetLayout.BrandHeight);
        // The mark, the name and the tagline shrink together, about their centre, when the window is short.
        var stack = brand.AddChild("Mark");
        stack.Rect.Center(Theme.ColumnWidth, LoginSheetLayout.BrandStackHeight, 0, 4);
        var logo = UiKit.Logo(stack, "Logo", SKColors.White, Theme.Gold);
        logo.Rect.TopCenter(0, 168, 168);
        var word = UiKit.Label(stack, "Wordmark", "orvanta", 72, FontWeight.Bold, SKColors.White, Alignment.MiddleCenter);
        word.Rect.TopBand(176, 88);
        var tagline = UiKit.Label(stack, "Tagline", "Programa de Incentivo para Corretores", Theme.Caption,
            FontWeight.Medium, new SKColor(0xFF, 0xFF, 0xFF, 0xC8), Alignment.MiddleCenter);
        tagline.Rect.TopBand(264, 40);
        return (brand, stack);
    }

    private static (Element Overlay, Text Message) BuildLoading(Element root, Login login)
    {
        var (overlay, card) = UiKit.Overlay(root, "LoadingPanel", 520, 400);
        var spinner = card.AddChild("Spinner").AddComponent<Spinner>();
        spinner.Color = Theme.Blue;
        spinner.Rect.TopCenter(56, 112, 112);
        var text = UiKit.Label(card, "Message", LoginTexts.SigningIn, Theme.Body, FontWeight.SemiBold, Theme.Ink, Alignment.MiddleCenter);
        text.Rect.TopBand(192, 48);
        var cancel = UiKit.TextButton(card, "CancelButton", "Cancelar");
        cancel.Rect.TopBand(272, 88, 120, 120);
        cancel.OnClick += login.Cancellogin;
        overlay.SetActive(false);
        return (overlay, text);
    }
}
