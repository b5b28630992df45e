/*
 * Assembles the whole experts scene under the root: the home's column, the top bar and then the
 * panels that cover them. The ExpertsManager is added early because nearly everything after it
 * stores elements in its fields and lists or attaches its methods to buttons. Building order
 * matters twice: later children of the root lie over earlier ones, and some parts need objects
 * that earlier builders return. Where a button exists before its target, its handler looks the
 * target up at the click or is attached once the target is built.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Scenes;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the scene "experts": the home's bar, its audience cards, the side menu and its panels.</summary>
public static class ExpertsScene
{
    public const float HeaderHeight = 168;
    private const float M = 32;

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        UiKit.Panel(root, "Background", Theme.Background).Rect.Stretch();
        var manager = root.AddComponent<ExpertsManager>();

        var home = root.AddChild("Home");
        // The top inset equals the bar's height, so the home starts right under the bar, which is
        // added to the root separately.
        home.Rect.Stretch(0, 0, 0, HeaderHeight);
        var column = home.AddChild("Column");
        UiKit.Column(column.Rect);
        manager.Greeting = ExpertsRowView.Plain(UiKit.Label(column, "Greeting", "", Theme.Heading, FontWeight.Bold, Theme.Ink));
        manager.Greeting.Overflow = TextOverflow.Ellipsis;
        manager.Greeting.Rect.TopBand(40, 56, M, M);
        // A fixed area of 380 in which the audience cards are stacked on top of one another, each
        // one switched off when built.
        manager.HomeScreen = column.AddChild("HomeScreen");
        manager.HomeScreen.Rect.TopBand(120, 380, M, M);
        foreach (var (name, heading, text) in ExpertsTexts.Contents)
            AudienceCard(manager, manager.HomeScreen, name, heading, text);

        var gestao = UiKit.PrimaryButton(column, "GestaoButton", "Minha gestão", Theme.Navy);
        gestao.Rect.TopBand(532, Theme.ButtonHeight, M, M);
        gestao.OnClick += manager.OpenGestao;
        // The button's image and texts go into the same two lists as the cards' stripes and
        // headings, so a colour applied to those lists covers them all.
        manager.ChangeColor.Add(gestao.Element.GetComponent<Image>()!);
        manager.ChangeColorText.AddRange(gestao.Element.GetComponentsInChildren<Text>());
        var rules = UiKit.TextButton(column, "RegulamentoButton", "Regulamento do programa", Theme.Blue);
        rules.Rect.TopBand(532 + Theme.ButtonHeight + 24, 80, M, M);
        var recognition = UiKit.PrimaryButton(column, "ReconhecimentoButton", "Reconhecimento", Theme.Navy);
        // Offsets count from the first button at 532. The rules link takes 80 after a gap of 24,
        // so it ends at ButtonHeight + 104, and 128 leaves 24 again; the next button's 152 adds
        // one more gap of 24.
        recognition.Rect.TopBand(532 + Theme.ButtonHeight + 128, Theme.ButtonHeight, M, M);
        recognition.OnClick += () => ReconhecimentoBuilder.Open(root, manager);
        var atividades = UiKit.PrimaryButton(column, "AtividadesButton", ReportTexts.Title, Theme.Navy);
        atividades.Rect.TopBand(532 + Theme.ButtonHeight * 2 + 152, Theme.ButtonHeight, M, M);

        var header = UiKit.Panel(root, "Menu_Top", ExpertsLook.NeutralTop);
        header.Rect.TopBand(0, HeaderHeight);
        manager.Menu_Top = header.GetComponent<Image>();
        var bar = header.AddChild("Bar");
        UiKit.Column(bar.Rect);
        // The side menu is built below, over everything else.
        SideMenu? side = null;
        // The lambda captures the variable, not its present null, so it finds the menu assigned
        // near the end of Build; a click before that would do nothing.
        BarButton.Add(bar, "MenuButton", MenuIcons.Menu, () => side?.Open());
        var logo = bar.AddChild("Logo").AddComponent<Image>();
        logo.Icon = ExpertsLogos.Default;
        logo.PreserveAspect = true;
        logo.Rect.PlaceTopLeft(120, 56, 88, 88);
        manager.Logo.Add(logo);
        var title = UiKit.Label(bar, "Title", "Orvanta Experts", Theme.Heading, FontWeight.Bold, SKColors.White);
        title.Overflow = TextOverflow.Ellipsis;
        // The left inset of 232 follows the logo, which ends at 120 + 88 = 208, and the right
        // inset of 136 leaves 32 beside the badge, which takes up 72 plus the margin of 32.
        title.Rect.TopBand(58, 48, 232, 136);
        var subtitle = ExpertsRowView.Plain(UiKit.Label(bar, "Subtitle", "", Theme.Caption, FontWeight.Medium, SKColors.White));
        subtitle.Overflow = TextOverflow.Ellipsis;
        subtitle.Rect.TopBand(106, 36, 232, 136);
        manager.TopTexts.AddRange([title, subtitle]);
        var badge = UiKit.Panel(bar, "Badge", SKColors.Black, 28);
        badge.Rect.AnchorMin = badge.Rect.AnchorMax = new(1, 1);
        badge.Rect.Pivot = new(1, 1);
        badge.Rect.SizeDelta = new(72, 56);
        badge.Rect.AnchoredPosition = new(-M, -72);
        manager.notificationImg.Add(badge.GetComponent<Image>()!);
        var count = UiKit.Label(badge, "Count", "0", Theme.Caption, FontWeight.Bold, SKColors.White, Alignment.MiddleCenter);
        count.Rect.Stretch();
        // A long count stays on one line inside the pill.
        count.Wrap = false;
        count.AutoShrink = true;
        // The text shrinks to 60% of the caption size at the least; a count still too wide then
        // ends in an ellipsis.
        count.MinFontSize = Theme.Caption * 0.6f;
        count.Overflow = TextOverflow.Ellipsis;
        manager.notificationNew.Add(count);
        // The badge opens the notification feed.
        badge.AddComponent<Button>().OnClick += () => manager.feed?.Toca_Animacao();

        // The home's link is handed over because Rules attaches the opening handler to it.
        ExpertsPanelsBuilder.Rules(root, manager, rules);
        ExpertsListBuilder.Build(root, manager);
        ExpertsPanelsBuilder.Statement(root, manager);
        manager.statement = ExpertsStatementBuilder.Build(root);
        ReconhecimentoBuilder.Build(root);
        manager.feed = NotificationsBuilder.Build(root, manager);
        ExpertsPanelsBuilder.Message(root, manager);
        ExpertsPanelsBuilder.Terms(root, manager);
        var activity = LinkAtividadesBuilder.Build(root);
        manager.Menu_TopExtra.Add(activity.header!);
        // Attached only here because the activities screen did not exist when its button was made.
        atividades.OnClick += activity.Open;
        side = ExpertsSideMenuBuilder.Build(root, manager);
        manager.celebrations = Comemoracoes.Build(root);
        // The feed and the manager share one celebrations object; it is set after both are built,
        // so moving either builder means moving this line.
        manager.feed.popupManager = manager.celebrations;
        manager.Subtitle = subtitle;
    }

    /// <summary>
    /// Builds one card of the home, left inactive; its name comes from ExpertsTexts.Contents and is
    /// what distinguishes it among the cards in the same area.
    /// </summary>
    private static void AudienceCard(ExpertsManager manager, Element parent, string name, string title, string text)
    {
        var card = UiKit.Panel(parent, name, Theme.Surface, 32);
        card.Rect.Stretch();
        var stripe = UiKit.Panel(card, "Stripe", ExpertsLook.NeutralAccent, 32);
        stripe.Rect.TopBand(0, 96);
        manager.ChangeColor.Add(stripe.GetComponent<Image>()!);
        var head = UiKit.Label(stripe, "Title", title, Theme.Body, FontWeight.Bold, SKColors.White);
        head.Rect.Stretch(40, 0, 40, 0);
        manager.ChangeColorText.Add(head);
        var body = UiKit.Label(card, "Text", text, Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperLeft);
        body.Wrap = true;
        body.LineSpacing = 1.3f;
        // The top inset of 128 is the stripe's 96 plus a gap of 32.
        body.Rect.Stretch(40, 32, 40, 128);
        card.SetActive(false);
    }
}
