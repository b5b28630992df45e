/*
 * Assembles the library's element tree under a parent and hands each piece to the Videoteca
 * component on its root, which does the work afterwards. Build wires the band's back control, the
 * back key and the two layout toggles to that component, then adds both scroll views, the notes
 * and the player panel. Nothing is requested here: the grid and list contents stay empty until
 * Open finds the screen by its name and the component loads the playlist. Build must therefore
 * have run under the same element before Open, which otherwise finds nothing and does nothing.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the video library, hidden: the band "Videoteca" with its back control and the layout switch
/// ("Grade" / "Lista"), the grid and the list, each in its scroll view, the loading, failure and empty
/// notes, a note at the foot of the screen, and over it all the player panel.
/// </summary>
public static class VideotecaBuilder
{
    /// <summary>
    /// Names the element in Build and finds it again in Open. It is kept apart from the title text,
    /// so rewording the title leaves the lookup intact.
    /// </summary>
    public const string RootName = "Videoteca";

    public static Videoteca Build(Element parent, bool experts = false)
    {
        var root = RecognitionKit.Screen(parent, RootName);
        // The background takes the presses that land on no control of the library.
        root.GetComponent<Image>()!.RaycastTarget = true;
        if (experts) root.GetComponent<Image>()!.Color = VideotecaLook.ExpertsBackground;
        var v = root.AddComponent<Videoteca>();
        // Open shows this element and the last step of Back hides it.
        v.root = root;
        root.AddComponent<BackKeyClaim>().onBack = v.Back;
        var (band, back, _, line) = RecognitionKit.Band(root, VideotecaTexts.Title, Theme.Navy);
        line.Content = VideotecaTexts.Line;
        back.OnClick += v.Back;
        var column = band.Element.Find("Column")!;
        // The pills are 156 wide and start 164 apart, leaving 8 between them: the grid's spans 398
        // to 554, the list's 562 to 718, which ends 32 short of the 750 edge.
        v.gridButton = Segment(column, "Grade", VideotecaTexts.Grid, VideotecaIcons.Grid, 750 - 24 - 2 * 164);
        // The toggle's new value is ignored, so pressing the lit pill keeps its layout. ShowLayout
        // then sets both toggles without notifying, which keeps the two handlers from calling each
        // other.
        v.gridButton.OnValueChanged += _ => v.changeScreen(true);
        v.listButton = Segment(column, "Lista", VideotecaTexts.List, VideotecaIcons.List, 750 - 24 - 164);
        v.listButton.OnValueChanged += _ => v.changeScreen(false);

        var grid = Scroll(root, "scroll2");
        var cells = grid.Content!.AddComponent<GridLayoutGroup>();
        // Two cells fill the width exactly: 32 + 331 + 24 + 331 + 32 = 750. A change to the margin
        // or gap flows into the cell width through VideotecaLook.
        cells.CellSize = new(VideotecaLook.GridWidth, VideotecaLook.GridHeight);
        cells.Spacing = new(VideotecaLook.Gap, VideotecaLook.Gap);
        cells.Padding = new Padding(VideotecaLook.Margin, VideotecaLook.Margin, 32, 64);
        cells.Constraint = GridConstraint.FixedColumnCount;
        cells.ConstraintCount = 2;
        cells.ChildAlignment = Alignment.UpperCenter;
        // The scroll component sits on the inner column, so its parent is the holder made by
        // Scroll. SetState switches that whole holder, while the items go into the content.
        v.scroll2 = grid.Element.Parent;
        v.container2x2 = grid.Content;

        var list = Scroll(root, "scroll1");
        var rows = list.Content!.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = VideotecaLook.Gap;
        rows.Padding = new Padding(0, 0, 32, 64);
        // Rows keep the size their builder gave them; the group only places them.
        rows.ControlChildHeight = false;
        rows.ControlChildWidth = false;
        rows.ChildForceExpandWidth = false;
        rows.ChildAlignment = Alignment.UpperCenter;
        v.scroll1 = list.Element.Parent;
        v.container1x1 = list.Content;

        (v.loading, v.failure, v.failureText, v.empty) = VideotecaStates.Build(root, v.Reload);
        VideoScreenBuilder.Build(root, v);
        (v.toastPanel, v.toast) = VideotecaStates.Toast(root);
        // Both layouts stay hidden until loadData has built items and ShowLayout picks one.
        v.scroll1?.SetActive(false);
        v.scroll2?.SetActive(false);
        return v;
    }

    /// <summary>Opens the library built under <paramref name="root"/>.</summary>
    public static void Open(Element root) => root.Find(RootName)?.GetComponent<Videoteca>()?.Open();

    /// <summary>
    /// Makes a holder below the band, a centred column in it and a content element that scrolls.
    /// The caller adds its own layout group to the content.
    /// </summary>
    private static ScrollRect Scroll(Element root, string name)
    {
        var holder = root.AddChild(name);
        holder.Rect.Stretch(0, 0, 0, RecognitionKit.BandHeight);
        var column = holder.AddChild("Column");
        UiKit.Column(column.Rect);
        var scroll = column.AddComponent<ScrollRect>();
        scroll.ScrollSensitivity = 90;
        var content = column.AddChild("Content");
        // Anchored and pivoted at the top edge, the content grows downwards as items arrive. Its
        // width follows the column, and its height comes from the fitter below.
        content.Rect.AnchorMin = new(0, 1);
        content.Rect.AnchorMax = new(1, 1);
        content.Rect.Pivot = new(0.5f, 1);
        content.Rect.SizeDelta = new(0, 0);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>One half of the layout switch: a pill with a symbol and a word, lit while its layout shows.</summary>
    private static Toggle Segment(Element band, string name, string label, Platform.Rendering.VectorIcon icon, float x)
    {
        var pill = UiKit.Panel(band, name, SKColors.White.WithAlpha(0x1A), 36);
        pill.Rect.PlaceTopLeft(x, 44, 156, 72);
        var toggle = pill.AddComponent<Toggle>();
        toggle.TargetGraphic = pill.GetComponent<Image>();
        toggle.FocusRingCornerRadius = 36;
        var lit = UiKit.Panel(pill, "On", SKColors.White, 36);
        lit.Rect.Stretch();
        // The lit layer covers the whole pill, so it must let presses through to the toggle's own
        // graphic.
        lit.GetComponent<Image>()!.RaycastTarget = false;
        toggle.Graphic = lit;
        var glyph = NavigatorPanelBuilder.Icon(pill, "Icon", icon, SKColors.White);
        glyph.Rect.PlaceTopLeft(20, 22, 28, 28);
        var text = UiKit.Label(pill, "Label", label, Theme.Caption, FontWeight.SemiBold, SKColors.White);
        // The word starts 10 after the symbol, which ends at 20 + 28 = 48.
        text.Rect.Stretch(58, 0, 12, 0);
        pill.AddComponent<SegmentInk>().Bind(toggle, glyph, text);
        return toggle;
    }
}
