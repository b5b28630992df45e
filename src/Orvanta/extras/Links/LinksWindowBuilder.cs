/*
 * Lays out a card inside an overlay, fills it with rows top to bottom, and leaves the overlay
 * hidden behind the returned component, whose Abrir shows it. A row's button gets its own link
 * component, and a click runs the one operation bound to it. Some addresses are copied into the
 * component while building, others are looked up at the click. Build needs a root that already
 * belongs to an app, because the settings are read through it.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// Builds the "Links úteis" window of a side menu: one row per link out of the app (the programme's e-mail, its
/// site, the portal and the Tavi site with the user's access, the rules, the insurer's other app, the main app),
/// each reading its address from the settings. Returns the <see cref="Open_Window"/> that opens it.
/// </summary>
public static class LinksWindowBuilder
{
    public const string MenuLabel = "Links úteis";
    /// <summary>
    /// Seven rows take 7 × 96 = 672 units, and the list has 960 − 144 − 140 = 676, so another row
    /// needs a taller card or a smaller step.
    /// </summary>
    private const float RowStep = 96;

    public static Open_Window Build(Element root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var app = root.App ?? throw new InvalidOperationException("The links window is built on a scene of a running app.");
        var (overlay, card) = UiKit.Overlay(root, "LinksWindow", 640, 960, OverlayClosing.Dismissible);
        var title = UiKit.Label(card, "Title", MenuLabel, Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        title.Rect.TopBand(40, 56, 40, 40);
        var hint = UiKit.Label(card, "Hint", "Os links abrem no navegador ou no programa de e-mail.", Theme.Small,
            FontWeight.Regular, Theme.InkSoft, Alignment.MiddleCenter);
        hint.Overflow = TextOverflow.Ellipsis;
        hint.Rect.TopBand(100, 32, 40, 40);

        var list = card.AddChild("Regulamentos");
        list.Rect.Stretch(0, 144, 0, 140);
        var top = 0f;
        // Captures top, so the order of the calls is the order on screen: the first row sits at 0,
        // the second at 96, the seventh at 576.
        Button Row(string name, string label, Platform.Rendering.VectorIcon icon)
        {
            var row = SideMenuFrame.Item(list, name, label, icon, top);
            top += RowStep;
            return row;
        }

        var contact = Row("FaleConosco", "Fale conosco por e-mail", LinkIcons.Mail);
        var contactMail = contact.Element.AddComponent<mail>();
        // Read once here, so a later change of the setting does not reach this row. An empty value
        // still builds the row; the click then refuses it with a message.
        contactMail.mailAdress = LinkSettings.Get(app, LinkSettings.MailAddress);
        contact.OnClick += contactMail.MailTo;

        var site = Row("SiteDoPrograma", "Site do programa", LinkIcons.Globe);
        var goSite = site.Element.AddComponent<Go_Site>();
        goSite.Site = LinkSettings.Get(app, LinkSettings.SiteUrl);
        site.OnClick += goSite.Go_To_Site;

        var portal = Row("Portal", "Portal do corretor", LinkIcons.External);
        var portalMail = portal.Element.AddComponent<mail>();
        portalMail.mailAdress = LinkSettings.Get(app, LinkSettings.PortalUrl);
        // Needs a signed-in user at the click, since the id and token are added only then; without
        // one the link is refused.
        portal.OnClick += portalMail.OpenUrlWithUserData;

        var tavi = Row("Tavi", "Site Tavi", LinkIcons.Link);
        // No mailAdress is set because this operation reads the Tavi address from the settings
        // itself.
        tavi.OnClick += tavi.Element.AddComponent<mail>().OpenExternalTaviSite;

        var rules = Row("Regulamento", "Regulamentos e códigos", LinkIcons.Document);
        var rulesMail = rules.Element.AddComponent<mail>();
        rulesMail.mailAdress = LinkSettings.Get(app, LinkSettings.CodesUrl);
        rules.OnClick += rulesMail.OpenCodes;

        var other = Row("AppVop", "App Orvanta VOP", LinkIcons.Phone);
        other.OnClick += other.Element.AddComponent<VOP>().Go_App;

        var main = Row("AppPrincipal", "App Orvanta", LinkIcons.Phone);
        // watchBackKey stays false, so this row reacts to clicks and not to the back key.
        main.OnClick += main.Element.AddComponent<ReturnToApp>().Return;

        var close = UiKit.PrimaryButton(card, "CloseButton", "Fechar", Theme.Navy);
        close.Rect.BottomBand(32, Theme.ButtonHeight, 64, 64);
        close.OnClick += () => overlay.SetActive(false);
        overlay.SetActive(false);

        var window = overlay.AddComponent<Open_Window>();
        window.Janela = overlay;
        window.Regulamentos = list;
        return window;
    }
}
