/*
 * Builds the commission package panel on a form sheet and leaves its live parts in the fields of
 * CorretoraManager. Turning a card on calls the manager's SetPackage and then ConfirmPackage.
 * Pressing the confirm button runs Form.Submit, which asks CheckPackage and, when that returns no
 * message, calls SendPackage. Card only draws a package and its toggle; Build attaches the
 * behaviour.
 */
using System.Numerics;
using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The package panel of the brokerage form: one card per package (at most one chosen), the question that
/// names the choice, and the confirm button, which cannot be pressed until a package is chosen.
/// </summary>
public static class CorretoraPackageBuilder
{
    /// <summary>
    /// Returns the sheet's overlay, not the content that holds the cards. Call it once per manager:
    /// packageToggles is only appended to, so a second call would leave two sets in it.
    /// </summary>
    public static Element Build(Element root, CorretoraManager m, string? group)
    {
        var sheet = FormSheet.Build(root, "PackagePanel", m.Close);
        var c = sheet.Content;
        var layout = sheet.Layout;
        layout.Add(FormKit.Title(c, CorretoraTexts.PackageTitle).Element, 56, 8);
        layout.Add(FormKit.Paragraph(c, CorretoraTexts.PackageIntro).Element, 104);

        var accent = CorretoraLook.Accent(group);
        var choices = c.AddComponent<ToggleGroup>();
        foreach (var (id, name, about) in CorretoraTexts.Packages)
        {
            var card = Card(c, id, name, about, accent, CorretoraLook.AccentText(group));
            var toggle = card.GetComponent<Toggle>()!;
            toggle.Group = choices;
            toggle.OnValueChanged += on =>
            {
                // The event also fires for a card going off: without this test, moving from Vendas
                // to Mix would report Vendas too. ConfirmPackage takes no argument, so SetPackage
                // has to store the choice first.
                if (!on) return;
                m.SetPackage(id);
                m.ConfirmPackage();
            };
            m.packageToggles.Add(toggle);
            layout.Add(card, CorretoraLook.PackageCardHeight);
        }

        m.packageWarning = UiKit.Label(c, "Question", CorretoraTexts.PackageWaiting, Theme.Body, FontWeight.SemiBold, Theme.Ink,
            Alignment.MiddleCenter);
        m.packageWarning.Wrap = true;
        layout.Add(m.packageWarning.Element, 80, 8);
        var failure = FormKit.FailureLine(c);
        sheet.Form.failureLine = failure;
        layout.Add(failure.Element, 64, 8);

        var confirm = UiKit.PrimaryButton(c, "ConfirmButton", CorretoraTexts.PackageConfirm, accent);
        // Form.SetBusy looks up the same "Label" child to swap its text during a save, so that
        // name must stay.
        confirm.Element.Find("Label")!.GetComponent<Text>()!.Color = CorretoraLook.OnAccent(group);
        sheet.Form.Bind(confirm);
        sheet.Form.formCheck = m.CheckPackage;
        // Submit marks the form busy before this call, so the send must end in Succeeded or
        // Failed, or the button stays disabled.
        sheet.Form.onSend = m.SendPackage;
        m.packageForm = sheet.Form;
        m.packageButton = confirm;
        layout.Add(confirm.Element, Theme.ButtonHeight, 8);
        var later = UiKit.TextButton(c, "LaterButton", CorretoraTexts.PackageLater, CorretoraLook.AccentText(group));
        // Close returns at once while tryLog or tryLog2 is set, so this button does nothing during
        // a save.
        later.OnClick += m.Close;
        layout.Add(later.Element, 80);
        return sheet.Overlay;
    }

    /// <summary>A package card: its name and what it rewards; while chosen, a ring and a check in the group's colour.</summary>
    private static Element Card(Element parent, string id, string name, string about, SKColor accent, SKColor accentText)
    {
        var card = parent.AddChild("Package_" + id);
        var bg = card.AddComponent<Image>();
        bg.Color = Theme.FieldFill;
        bg.CornerRadius = Theme.Radius;
        bg.BorderColor = Theme.FieldBorder;
        bg.BorderWidth = 2;
        var toggle = card.AddComponent<Toggle>();
        toggle.FocusRingCornerRadius = Theme.Radius;
        var ring = card.AddChild("Chosen");
        ring.Rect.Stretch();
        var ringImage = ring.AddComponent<Image>();
        ringImage.Color = accent.WithAlpha(0x14);
        ringImage.CornerRadius = Theme.Radius;
        ringImage.BorderColor = accent;
        ringImage.BorderWidth = 4;
        // The ring stretches over the whole card, so it must not catch the presses meant for the
        // toggle beneath it.
        ringImage.RaycastTarget = false;
        var check = UiKit.Panel(ring, "Check", accent, 24);
        // Pinned to the middle of the right edge, the check takes 28 + 48 = 76 units there; the
        // 100 kept free beside the texts leaves 24 between them.
        check.Rect.AnchorMin = check.Rect.AnchorMax = check.Rect.Pivot = new Vector2(1, 0.5f);
        check.Rect.AnchoredPosition = new Vector2(-28, 0);
        check.Rect.SizeDelta = new Vector2(48, 48);
        var mark = UiKit.Label(check, "Mark", "✓", Theme.Caption, FontWeight.Bold, Contrast.TextOn(accent, SKColors.White), Alignment.MiddleCenter);
        mark.Rect.Stretch();
        var title = UiKit.Label(card, "Name", name, Theme.Body, FontWeight.Bold, accentText);
        title.Rect.TopBand(20, 44, 32, 100);
        var text = UiKit.Label(card, "About", about, Theme.Caption, FontWeight.Regular, Theme.InkSoft, Alignment.UpperLeft);
        text.Wrap = true;
        text.Overflow = TextOverflow.Ellipsis;
        text.Rect.TopBand(68, 64, 32, 100);
        toggle.Graphic = ring;
        toggle.SetIsOnWithoutNotify(false);
        return card;
    }
}
