/*
 * Assembles the recognition screen's element tree and hands the parts that change later to one
 * Reconhecimento component. Build works from the back forwards: root and band, scrolling column, a
 * sub-screen per ranking kind, the cards that open them, the two containers with their templates
 * and empty notes, then the state notes and the last sub-screens. Surface supplies the tappable
 * card that ranking cards, hall of fame rows and picture buttons share. Stack lays out a
 * container's active children and sizes it, and Open finds the built screen by RootName, so Build
 * must have run under the same element first.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the recognition screen, hidden: the band "Reconhecimento", then a scrolling column with a section
/// per kind of ranking (a button per ranking in its colour, with its reference date and size), the hall of
/// fame's channels and the occasional rankings' picture buttons; the loading and failure notes; and over it
/// the sub-screens of every ranking, of the hall of fame and of the occasional rankings.
/// </summary>
public static class ReconhecimentoBuilder
{
    public const string RootName = "Reconhecimento";
    public const float CardWidth = 686;
    public const float CardHeight = 132;
    public const float FamaRowHeight = 104;
    public const float ButtonHeight = 244;
    private const float Gap = 16;

    public static Reconhecimento Build(Element parent)
    {
        var root = RecognitionKit.Screen(parent, RootName);
        // The background takes touches itself, so a tap on an empty area does not fall through to
        // whatever lies behind the screen.
        root.GetComponent<Image>()!.RaycastTarget = true;
        var r = root.AddComponent<Reconhecimento>();
        r.tela_principal = root;
        root.AddComponent<BackKeyClaim>().onBack = r.Back;
        var (band, back, _, line) = RecognitionKit.Band(root, "Reconhecimento", Theme.Navy);
        r.band = band;
        line.Content = "Rankings, hall da fama e campanhas especiais";
        back.OnClick += r.Back;

        var scroll = WidgetFactory.ScrollView(root, "Scroll", Gap, new Padding(0, 0, 32, 64));
        scroll.Rect.Stretch(0, 0, 0, RecognitionKit.BandHeight);
        scroll.ScrollSensitivity = 90;
        r.content = scroll.Element;
        var column = scroll.Content!;
        var group = column.GetComponent<VerticalLayoutGroup>()!;
        // The group only positions its children and leaves their sizes alone, so each one added to
        // the column has to carry its own width and height.
        group.ControlChildHeight = false;
        group.ControlChildWidth = false;
        group.ChildForceExpandWidth = false;
        group.ChildAlignment = Alignment.UpperCenter;

        // All ranking screens are created before any card, so each card can be wired to a finished
        // screen in the next loop.
        var screens = new List<(RankingKind Kind, Element Screen, Text Line, RankingList Rows)>();
        foreach (var kind in RankingKind.All)
            screens.Add(RankingScreen(root, kind));
        string? lastSection = null;
        foreach (var (kind, screen, screenLine, rows) in screens)
        {
            // A heading appears only when the section differs from the previous kind's, so kinds
            // of one section must be adjacent in RankingKind.All: sections A, A, B give two
            // headings, while A, B, A would give three.
            if (kind.Section != lastSection) Heading(column, kind.Section);
            lastSection = kind.Section;
            var (button, period, size) = Card(column, kind);
            // The loop variables are new on each pass, so each handler keeps its own screen.
            button.OnClick += () => screen.SetActive(true);
            r.sections.Add(new RankingSection(kind, button, period, size, screen, screenLine, rows));
            // This list gathers the sub-screens of the rankings here, and those of the hall of
            // fame and occasional rankings below; a new sub-screen has to be added to it too.
            r.telas.Add(screen);
        }

        Heading(column, "Hall da fama");
        r.Fama_container = Container(column, "Fama_container");
        r.Fama_template = FamaRow(r.Fama_container);
        r.Fama_empty = Note(r.Fama_container, "Fama_empty", "Nenhum canal no hall da fama ainda.");
        Heading(column, "Rankings especiais");
        r.btns_container = Container(column, "btns_container");
        r.btns_template = PictureButton(r.btns_container);
        r.btns_empty = Note(r.btns_container, "btns_empty", "Nenhum ranking especial no momento.");
        r.btns_container.AddChild("Footer").Rect.SizeDelta = new(CardWidth, 8);

        (r.loading, r.failure, r.failureText) = RecognitionStates.Build(root, r.GetData);
        // Must run before the next line, which reads Fama_screen from r and assumes it has been
        // set.
        FamaScreenBuilder.Build(root, r);
        r.telas.Add(r.Fama_screen!);
        r.esporadicos = RankEsporadicosBuilder.Build(root);
        r.telas.Add(r.esporadicos.Element);
        return r;
    }

    /// <summary>Opens the recognition screen built under <paramref name="root"/>, in the colour of the home's top bar.</summary>
    public static void Open(Element root, ExpertsManager home)
    {
        // A null home throws, whereas a missing screen or component makes the call do nothing.
        ArgumentNullException.ThrowIfNull(home);
        root.Find(RootName)?.GetComponent<Reconhecimento>()?.Open(home.Look.Top);
    }

    /// <summary>Stacks the shown children of <paramref name="container"/> from its top and fits its height to them.</summary>
    public static void Stack(Element container, float rowHeight)
    {
        var y = 0f;
        foreach (var child in container.Children)
        {
            // Hidden children take no space, so inactive templates and notes leave no hole in the
            // stack.
            if (!child.ActiveSelf) continue;
            // A child's own positive height wins; rowHeight serves only those that have none.
            var h = child.Rect.SizeDelta.Y > 0 ? child.Rect.SizeDelta.Y : rowHeight;
            child.Rect.TopBand(y, h);
            y += h + Gap;
        }
        // Takes off the gap added after the last child: two rows of 104 bring y to 240 and the
        // height to 224. With no active child y stays 0, and Max turns -16 into 0.
        container.Rect.SizeDelta = new(CardWidth, MathF.Max(0, y - Gap));
    }

    private static (RankingKind, Element, Text, RankingList) RankingScreen(Element root, RankingKind kind)
    {
        var screen = RecognitionKit.Screen(root, kind.Key + "_screen");
        var (_, back, _, line) = RecognitionKit.Band(screen, kind.Title, kind.Color);
        back.OnClick += () => screen.SetActive(false);
        var rows = RecognitionKit.List(screen, kind.Key + "_container", kind.Row, RecognitionKit.BandHeight);
        // The list knows only rows and entries, so the closure supplies the kind each row is
        // created with.
        rows.fill = (row, entry) => row.Create(kind, entry);
        return (kind, screen, line, rows);
    }

    private static void Heading(Element column, string text)
    {
        // Text sits at the bottom of a 56-high box, which puts the spare height above it and ties
        // the heading to the section below.
        var label = UiKit.Label(column, "Heading " + text, text, Theme.Caption, FontWeight.Bold, Theme.InkSoft, Alignment.LowerLeft);
        label.Rect.SizeDelta = new(CardWidth, 56);
    }

    /// <summary>A white card that is a button.</summary>
    private static Element Surface(Element parent, string name, float height)
    {
        var card = StatementKit.Card(parent, name, height);
        var img = card.GetComponent<Image>()!;
        // The image has to accept touches for the button on the same element to be pressed.
        img.RaycastTarget = true;
        var button = card.AddComponent<Button>();
        button.TargetGraphic = img;
        return card;
    }

    /// <summary>
    /// Period and size start empty and are returned with the button, so that they can be filled
    /// once data is there.
    /// </summary>
    private static (Button, Text, Text) Card(Element column, RankingKind kind)
    {
        var card = Surface(column, kind.Key + "_button", CardHeight);
        var stripe = UiKit.Panel(card, "Stripe", kind.Color, 6);
        // Leaves 24 above and below: 132 - 48 gives a stripe 84 high.
        stripe.Rect.PlaceTopLeft(24, 24, 12, CardHeight - 48);
        stripe.GetComponent<Image>()!.RaycastTarget = false;
        var title = UiKit.Label(card, "Title", kind.Title, Theme.Body, FontWeight.Bold, Theme.Ink);
        title.Rect.TopBand(24, 44, 60, 250);
        var period = RecognitionKit.Plain(UiKit.Label(card, "Period", "", Theme.Caption, FontWeight.Regular, Theme.InkSoft));
        period.Rect.TopBand(72, 36, 60, 80);
        var size = UiKit.Label(card, "Size", "", Theme.Caption, FontWeight.SemiBold, Theme.InkSoft, Alignment.MiddleRight);
        size.Rect.TopBand(24, 44, 300, 80);
        var chevron = NavigatorPanelBuilder.Icon(card, "Chevron", MenuIcons.ChevronRight, Theme.InkFaint);
        // Both anchors sit at the middle of the right edge, so the chevron keeps its distance from
        // that edge whatever the card's width.
        chevron.Rect.AnchorMin = chevron.Rect.AnchorMax = new(1, 0.5f);
        chevron.Rect.SizeDelta = new(40, 40);
        chevron.Rect.AnchoredPosition = new(-44, 0);
        return (card.GetComponent<Button>()!, period, size);
    }

    private static Element Container(Element column, string name)
    {
        var container = column.AddChild(name);
        // Height starts at 0 and the column's group will not change it; Stack sets it to fit the
        // children.
        container.Rect.SizeDelta = new(CardWidth, 0);
        return container;
    }

    private static Element Note(Element container, string name, string text)
    {
        var note = UiKit.Label(container, name, text, Theme.Body, FontWeight.Medium, Theme.InkSoft, Alignment.MiddleCenter);
        note.Wrap = true;
        // Stack uses this height of 96 for the note instead of the row height passed to it.
        note.Element.Rect.SizeDelta = new(CardWidth, 96);
        return note.Element;
    }

    private static Element FamaRow(Element container)
    {
        var row = Surface(container, "FamaRow", FamaRowHeight);
        var trophy = NavigatorPanelBuilder.Icon(row, "Trophy", StatementIcons.Trophy, Theme.Gold);
        // Centred vertically: 26 + 52 + 26 makes the row's 104.
        trophy.Rect.PlaceTopLeft(28, 26, 52, 52);
        var drop = row.AddComponent<RankingDrop>();
        drop.txt = RecognitionKit.Plain(UiKit.Label(row, "txt", "", Theme.Body, FontWeight.SemiBold, Theme.Ink));
        drop.txt.Rect.Stretch(104, 0, 84, 0);
        var chevron = NavigatorPanelBuilder.Icon(row, "Chevron", MenuIcons.ChevronRight, Theme.InkFaint);
        chevron.Rect.AnchorMin = chevron.Rect.AnchorMax = new(1, 0.5f);
        chevron.Rect.SizeDelta = new(40, 40);
        chevron.Rect.AnchoredPosition = new(-44, 0);
        // The template stays inactive, so Stack skips it; a copy has to be activated to show.
        row.SetActive(false);
        return row;
    }

    private static Element PictureButton(Element container)
    {
        var card = Surface(container, "EsporadicoButton", ButtonHeight);
        var holder = card.AddChild("img");
        holder.Rect.Stretch(12, 12, 12, 12);
        var image = holder.AddComponent<Image>();
        image.CornerRadius = 20;
        image.PreserveAspect = true;
        // Picture lets touches through to the card, whose image is the button's target.
        image.RaycastTarget = false;
        var picture = holder.AddComponent<RemotePicture>();
        var caption = UiKit.Label(holder, "Caption", "", Theme.Body, FontWeight.SemiBold, Theme.InkSoft, Alignment.MiddleCenter);
        // Caption text is shown literally, so any markup in a name is not interpreted.
        caption.RichText = false;
        caption.Wrap = true;
        caption.Rect.Stretch(24, 0, 24, 0);
        // The caption doubles as the picture's placeholder, which is why it is a child of the
        // picture's holder.
        picture.Placeholder = caption.Element;
        var bound = card.AddComponent<RankBtnEsporadico>();
        bound.img = picture;
        bound.caption = caption;
        card.SetActive(false);
        return card;
    }
}
