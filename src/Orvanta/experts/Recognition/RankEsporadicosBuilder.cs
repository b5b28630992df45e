/*
 * Lays out the occasional-ranking sub-screen and hands its parts to a RankEsporadicos component.
 * Build makes a hidden layer, then the head, the colour line and the row list from top to bottom,
 * and stores the pictures, the line and the list in the component's fields. Picture makes both the
 * title and the badge, each with a placeholder of its own. No ranking data is read here, and the
 * layer stays hidden when Build returns.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The occasional-ranking sub-screen: a white head with the back control, the ranking's title picture and its
/// badge, a line in the ranking's colour beneath, and the rows.
/// </summary>
public static class RankEsporadicosBuilder
{
    /// <summary>
    /// The rows start at this height and the colour line covers the last 8 units above it, 384 to
    /// 392, so both move with it.
    /// </summary>
    public const float HeadHeight = 392;

    public static RankEsporadicos Build(Element root)
    {
        var screen = RecognitionKit.Screen(root, "esporadicos");
        var s = screen.AddComponent<RankEsporadicos>();
        var head = UiKit.Panel(screen, "Head", Theme.Surface);
        head.Rect.TopBand(0, HeadHeight);
        var column = head.AddChild("Column");
        UiKit.Column(column.Rect);

        var backEl = UiKit.Panel(column, "BackButton", Theme.Background, 40);
        backEl.Rect.PlaceTopLeft(24, 32, 80, 80);
        var back = backEl.AddComponent<Button>();
        back.TargetGraphic = backEl.GetComponent<Image>();
        NavigatorPanelBuilder.Icon(backEl, "Icon", MenuIcons.ChevronLeft, Theme.Ink).Rect.Center(44, 44);
        back.OnClick += () => screen.SetActive(false);

        s.title = Picture(column, "title", "Ranking especial");
        // The right inset of 200 keeps the title clear of the badge, which takes 152 plus a margin
        // of 32, or 184.
        s.title.Element.Rect.TopBand(128, 224, 32, 200);
        s.badge = Picture(column, "badge", "");
        var badge = s.badge.Element.Rect;
        // Anchor and pivot share the top right corner, so the offsets below are negative. The
        // badge runs from 164 to 316 down, centred at 240 like the title (128 + 224 / 2).
        badge.AnchorMin = badge.AnchorMax = new(1, 1);
        badge.Pivot = new(1, 1);
        badge.SizeDelta = new(152, 152);
        badge.AnchoredPosition = new(-32, -164);
        // Half of 152 turns the square into a disc, replacing the radius of 20 that Picture set.
        s.badge.Element.GetComponent<Image>()!.CornerRadius = 76;

        var line = UiKit.Panel(screen, "line", RankEsporadicos.DefaultColor);
        line.Rect.TopBand(HeadHeight - 8, 8);
        s.line = line.GetComponent<Image>();
        s.container = RecognitionKit.List(screen, "container", RankingRow.Consultant, HeadHeight);
        return s;
    }

    private static RemotePicture Picture(Element parent, string name, string caption)
    {
        var e = parent.AddChild(name);
        var image = e.AddComponent<Image>();
        image.CornerRadius = 20;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var picture = e.AddComponent<RemotePicture>();
        var placeholder = e.AddChild("Placeholder");
        placeholder.Rect.Stretch();
        var glyph = NavigatorPanelBuilder.Icon(placeholder, "Glyph", StatementIcons.Star, Theme.InkFaint);
        // With a caption the star moves up 22 to make room for the text at -36; without one it
        // stays centred.
        glyph.Rect.Center(56, 56, 0, caption.Length > 0 ? 22 : 0);
        if (caption.Length > 0)
        {
            var text = UiKit.Label(placeholder, "Caption", caption, Theme.Caption, FontWeight.SemiBold, Theme.InkSoft, Alignment.MiddleCenter);
            text.Rect.Center(400, 40, 0, -36);
            text.Overflow = TextOverflow.Ellipsis;
        }
        picture.Placeholder = placeholder;
        return picture;
    }
}
