/*
 * Builds a header band and a card of labels and buttons, then hands the labels to a SessionSummary
 * on the scene's root, which writes their text and handles the logout. For returns a builder that
 * runs once it is given a scene. The experts variant has a taller card with two account entries
 * above the logout button. Positions in the card are fixed offsets from its top, so changing one
 * height means moving what lies below it.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Scenes;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the temporary area screens ("menu", "experts", "corretora") around <see cref="SessionSummary"/>.</summary>
public static class SessionSummaryScene
{
    public static Action<Scene> For(string title, bool experts) => scene => Build(scene, title, experts);

    private static void Build(Scene scene, string title, bool experts)
    {
        var root = scene.Root;
        var bg = UiKit.Panel(root, "Background", Theme.Background);
        bg.Rect.Stretch();

        var band = UiKit.Panel(root, "Header", Theme.Navy);
        band.Rect.TopBand(0, 280);
        band.GetComponent<Image>()!.Gradient = new Gradient(Theme.NavyDeep, Theme.Blue, 0);
        var column = root.AddChild("Column");
        // The coloured band spans the whole screen, while the logo, title and card sit in this
        // centred 750-unit column.
        UiKit.Column(column.Rect);
        var header = column.AddChild("Top");
        header.Rect.TopBand(0, 280);
        var logo = UiKit.Logo(header, "Logo", SKColors.White, Theme.Gold);
        logo.Rect.PlaceTopLeft(Theme.Margin, 72, 96, 96);
        var t = UiKit.Label(header, "Title", title, Theme.Title, FontWeight.Bold, SKColors.White);
        // The left inset is 48 + 120 = 168: the logo ends at 48 + 96 = 144, which leaves a gap of
        // 24.
        t.Rect.TopBand(72, 96, Theme.Margin + 120, Theme.Margin);

        var card = UiKit.Panel(column, "Card", Theme.Surface, 32);
        // Starting at 232, the card overlaps the 280-unit header by 48. Its width is 750 - 96 =
        // 654.
        card.Rect.TopCenter(232, Theme.ColumnWidth - 2 * Theme.Margin, experts ? 880 : 700);
        var img = card.GetComponent<Image>()!;
        img.ShadowColor = new SKColor(0, 0, 0, 0x22);
        img.ShadowBlur = 24;
        img.ShadowOffset = new(0, 8);

        var summary = root.AddComponent<SessionSummary>();
        summary.experts = experts;
        // The greeting, details and coming-soon labels start empty; SessionSummary.Refresh
        // supplies their text.
        summary.greeting = UiKit.Label(card, "Greeting", "", Theme.Heading, FontWeight.Bold);
        summary.greeting.Rect.TopBand(40, 56, 40, 40);
        summary.details = UiKit.Label(card, "Details", "", Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperLeft);
        summary.details.Wrap = true;
        summary.details.LineSpacing = 1.35f;
        // The details end at 120 + 300 = 420 and the next label runs from 436 to 556, so longer
        // text needs these offsets moved together.
        summary.details.Rect.TopBand(120, 300, 40, 40);
        summary.soon = UiKit.Label(card, "Soon", "", Theme.Body, FontWeight.SemiBold, Theme.Blue, Alignment.UpperLeft);
        summary.soon.Wrap = true;
        summary.soon.Rect.TopBand(436, 120, 40, 40);

        var logoutTop = 572f;
        if (experts)
        {
            // The experts area keeps its account entries here until its own side menu exists.
            var account = UpdateCadastroBuilder.Build(root, firstAccess: false);
            var data = UiKit.TextButton(card, "MeusDadosButton", AccountTexts.MenuRegistration, Theme.Blue);
            data.Rect.TopBand(572, 80, 40, 40);
            data.OnClick += account.OpenRegistration;
            var password = UiKit.TextButton(card, "SenhaButton", AccountTexts.MenuPassword, Theme.Blue);
            password.Rect.TopBand(652, 80, 40, 40);
            password.OnClick += account.OpenPassword;
            // The two entries fill 572 to 732, so the logout button moves down to 748 and ends at
            // 848 inside the 880-unit card. Without them it ends at 672 of 700.
            logoutTop = 748;
        }
        var logout = UiKit.PrimaryButton(card, "LogoutButton", "Sair", Theme.Navy);
        logout.Rect.TopBand(logoutTop, Theme.ButtonHeight, 40, 40);
        logout.OnClick += summary.Logout;
    }
}
