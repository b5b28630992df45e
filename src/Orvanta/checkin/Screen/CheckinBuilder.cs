/*
 * Assembles the check-in screen as one element tree and hands its controls to CheckinManager,
 * which drives them afterwards through its option objects. Build makes the service and the hidden
 * screen first, then the manager, because the helpers below attach its methods to clicks and store
 * elements in it. The sections and the overlay go into the manager's lists, where position counts:
 * the manager opens the question as overlays[0]. Card and Line are shared helpers that give panels
 * and texts the same look.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the hidden check-in screen over the menu: the bar, the three sections (search with its plan and
/// list, the place's detail, the open check-in), the question overlay and the banner, and the service.
/// </summary>
public static class CheckinBuilder
{
    public const string RootName = "CheckinScreen";
    public const float MapTop = 184;
    public const float MapHeight = 360;
    private const float M = 32;

    public static CheckinManager Build(Element root)
    {
        // The service gets its own element beside the screen, so switching the screen off does not
        // switch off the element that holds it.
        root.AddChild("CheckinService").AddComponent<Orvanta.Service.CheckinService>();
        var screen = UiKit.Panel(root, RootName, Theme.Background);
        screen.Rect.Stretch();
        // Lets the background take pointer hits, so that a tap between the controls stops here
        // instead of reaching the menu underneath.
        screen.GetComponent<Image>()!.RaycastTarget = true;
        screen.SetActive(false);
        var manager = screen.AddComponent<CheckinManager>();
        screen.AddComponent<BackKeyClaim>().onBack = manager.Back;
        Bar(screen, manager);
        var body = screen.AddChild("Body");
        body.Rect.Stretch(0, 0, 0, MenuScene.HeaderHeight);
        manager.sections.Add(CheckinSearchBuilder.Build(body, manager));
        manager.sections.Add(Detail(body, manager));
        manager.sections.Add(CheckedIn(body, manager));
        manager.overlays.Add(CheckinQuestionBuilder.Build(screen, manager));
        // The banner hangs on the screen and not on a section, so a message stays visible when the
        // section changes, as it does after a check-in.
        Banner(screen, manager);
        return manager;
    }

    private static void Bar(Element screen, CheckinManager manager)
    {
        var bar = UiKit.Panel(screen, "Bar", Theme.Navy);
        bar.Rect.TopBand(0, MenuScene.HeaderHeight);
        BarButton.Add(bar, "BackButton", MenuIcons.ChevronLeft, manager.Back);
        UiKit.Label(bar, "Title", CheckinTexts.Title, Theme.Heading, FontWeight.Bold, SKColors.White).Rect.TopBand(72, 56, 128, M);
    }

    /// <summary>
    /// The order of the texts in the card is a contract: GoCompanyDetail fills the first Text child
    /// with the display name and the second with razao_social, by position. A text added ahead of
    /// them would shift both.
    /// </summary>
    private static Element Detail(Element body, CheckinManager manager)
    {
        var section = body.AddChild("DetailSection");
        section.Rect.Stretch();
        // The lines fit the card's height of 300: the name ends at 40 + 112 = 152, the registered
        // name at 160 + 72 = 232 and the distance at 236 + 40 = 276.
        var card = Card(section, "CompanyDetail", 32, 300);
        var name = Line(card, "Name", Theme.Title, FontWeight.Bold, Theme.Ink, 40, 112);
        name.Wrap = true;
        name.Alignment = Alignment.UpperLeft;
        var full = Line(card, "RazaoSocial", Theme.Caption, FontWeight.Regular, Theme.InkSoft, 160, 72);
        full.Wrap = true;
        full.Alignment = Alignment.UpperLeft;
        manager.confirmOptions.distanceText = Line(card, "Distance", Theme.Caption, FontWeight.SemiBold, Theme.Blue, 236, 40);
        manager.confirmOptions.companyDetailObject = card;
        var confirm = UiKit.PrimaryButton(section, "ConfirmButton", CheckinTexts.ConfirmInPerson);
        confirm.Rect.TopBand(372, Theme.ButtonHeight, M, M);
        // False means in person, which puts a question of the month before the check-in; the
        // online button passes true and skips it.
        confirm.OnClick += () => manager.Confirm(false);
        manager.confirmOptions.confirmButton = confirm;
        var online = UiKit.PrimaryButton(section, "ConfirmOnlineButton", CheckinTexts.ConfirmOnline, Theme.Navy);
        online.Rect.TopBand(496, Theme.ButtonHeight, M, M);
        online.OnClick += () => manager.Confirm(true);
        manager.confirmOptions.confirmOnlineButton = online;
        var back = UiKit.TextButton(section, "BackToListButton", CheckinTexts.BackToList);
        back.Rect.TopBand(620, 80, M, M);
        back.OnClick += manager.Back;
        section.SetActive(false);
        return section;
    }

    private static Element CheckedIn(Element body, CheckinManager manager)
    {
        var section = body.AddChild("CheckedInSection");
        section.Rect.Stretch();
        CheckedInCardBuilder.Build(section, manager);
        var checkout = UiKit.PrimaryButton(section, "CheckoutButton", CheckinTexts.Checkout, Theme.Navy);
        checkout.Element.AddComponent<LayoutElement>().PreferredHeight = Theme.ButtonHeight;
        checkout.OnClick += manager.Checkout;
        manager.checkoutOptions.checkoutButton = checkout;
        var forget = UiKit.TextButton(section, "ForgetButton", CheckinTexts.Forget, Theme.BadInk);
        forget.Element.AddComponent<LayoutElement>().PreferredHeight = 80;
        forget.OnClick += manager.Forget;
        // Stays hidden until a check-out fails with RequestFailure.Refused; GoCheckOut hides it
        // again when it shows a visit.
        forget.Element.SetActive(false);
        manager.checkoutOptions.forgetButton = forget;
        section.SetActive(false);
        return section;
    }

    private static void Banner(Element screen, CheckinManager manager)
    {
        var holder = UiKit.Panel(screen, "Banner", SKColors.White, Theme.Radius);
        holder.Rect.BottomBand(48, 112, M, M);
        var img = holder.GetComponent<Image>()!;
        img.BorderWidth = 3;
        img.ShadowColor = new SKColor(0, 0, 0, 0x30);
        img.ShadowBlur = 18;
        img.ShadowOffset = new(0, 6);
        var message = UiKit.Label(holder, "Message", "", Theme.Caption, FontWeight.SemiBold, Theme.Ink, Alignment.MiddleCenter);
        message.Wrap = true;
        // Messages can carry text from the server, so markup in them is shown literally.
        message.RichText = false;
        message.Rect.Stretch(28, 8, 28, 8);
        // One image serves as background and border: DisplayNotification sets Color through the
        // first reference and BorderColor through the second, so neither overwrites the other.
        manager.notificationOptions = new NotificationOptions { holder = holder, messageText = message, backgroundImage = img, borderImage = img };
        holder.SetActive(false);
    }

    internal static Element Card(Element parent, string name, float top, float height)
    {
        var card = UiKit.Panel(parent, name, Theme.Surface, Theme.Radius);
        card.Rect.TopBand(top, height, M, M);
        var img = card.GetComponent<Image>()!;
        img.BorderColor = Theme.Divider;
        img.BorderWidth = 2;
        return card;
    }

    internal static Text Line(Element parent, string name, float size, FontWeight weight, SKColor color, float top, float height)
    {
        var t = UiKit.Label(parent, name, "", size, weight, color);
        t.RichText = false;
        t.Overflow = TextOverflow.Ellipsis;
        t.Rect.TopBand(top, height, 40, 40);
        return t;
    }
}
