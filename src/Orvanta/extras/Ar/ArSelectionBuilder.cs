/*
 * Builds two separate overlays under the given root: the dismissible selection screen with a
 * button for each programme, and a blocking panel with a spinner. The OpenRASelectionScreen
 * component on the first overlay receives references to the choices, the no-group message and the
 * pre-loading panel, and the buttons call its Choose and Close. Both overlays are returned to
 * hiding at the end, so the caller shows them through the returned screen.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the AR selection screen of the main area and its pre-loading panel, both hidden.</summary>
public static class ArSelectionBuilder
{
    public static OpenRASelectionScreen Build(Element root)
    {
        var (overlay, card) = UiKit.Overlay(root, "ArSelection", 640, 820, OverlayClosing.Dismissible);
        var screen = overlay.AddComponent<OpenRASelectionScreen>();
        var icon = NavigatorPanelBuilder.Icon(card, "Icon", ArIcons.Camera, Theme.Navy);
        icon.Rect.TopCenter(48, 88, 88);
        UiKit.Label(card, "Title", ArTexts.SelectionTitle, Theme.Title, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter)
            .Rect.TopBand(152, 60, 40, 40);
        var lead = UiKit.Label(card, "Lead", ArTexts.SelectionLead, Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperCenter);
        lead.Wrap = true;
        lead.Rect.TopBand(224, 90, 48, 48);

        var choices = card.AddChild("Choices");
        // Room for three buttons and the two gaps of 20 between them; adding a programme to the
        // loop means changing this count too.
        choices.Rect.TopBand(336, 3 * Theme.ButtonHeight + 2 * 20, 56, 56);
        var top = 0f;
        foreach (var (scene, color) in new[] { (SceneNames.Private, Theme.Private), (SceneNames.Exclusive, Theme.Exclusive), (SceneNames.Special, Theme.Special) })
        {
            var button = UiKit.PrimaryButton(choices, scene + "Button", ArSceneBuilder.ProgrammeTitle(scene), color);
            button.Element.Rect.TopBand(top, Theme.ButtonHeight);
            var label = button.Element.GetComponentInChildren<Text>();
            if (label != null) label.Color = Contrast.TextOn(color, SKColors.White);
            // Each pass of the loop has its own scene variable, so each button keeps its own name.
            button.OnClick += () => screen.Choose(scene);
            top += Theme.ButtonHeight + 20;
        }
        screen.choices = choices;

        // Its band starts at 360, inside the buttons' band that starts at 336, so the two would
        // overlap if shown together.
        var noGroup = UiKit.Label(card, "NoGroup", ArTexts.NoGroup, Theme.Body, FontWeight.Medium, Theme.Ink, Alignment.MiddleCenter);
        noGroup.Wrap = true;
        noGroup.Rect.TopBand(360, 200, 56, 56);
        noGroup.Element.SetActive(false);
        screen.noGroup = noGroup;

        var close = UiKit.TextButton(card, "FecharButton", ArTexts.Close);
        close.Element.Rect.BottomBand(32, 80, 160, 160);
        close.OnClick += screen.Close;

        // Placed under the root, not inside the selection overlay, so it can be shown while that
        // one is hidden.
        var (preload, box) = UiKit.Overlay(root, "ArPreload", 560, 300, OverlayClosing.Blocking);
        var spinner = box.AddChild("Spinner").AddComponent<Spinner>();
        spinner.Color = Theme.Blue;
        spinner.Rect.TopCenter(56, 88, 88);
        UiKit.Label(box, "Message", ArTexts.Preloading, Theme.Body, FontWeight.Medium, Theme.Ink, Alignment.MiddleCenter)
            .Rect.TopBand(176, 60, 32, 32);
        preload.SetActive(false);
        screen.preload = preload;
        overlay.SetActive(false);
        return screen;
    }
}
