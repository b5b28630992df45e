/*
 * Lays out the package window once and hands its overlay, form, deadline line and chips to the
 * manager, which does the rest: it shows the window, tracks the choice and saves it. Build must
 * run before the manager's BindSaves, which skips a form that does not exist yet. ClosePackages
 * hides this window only once the postpone window has been built too.
 */
using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// Builds the package window: the list of packages (one may be chosen), the deadline, the confirm button
/// and the way to put the choice off. The back key, a tap beside the card and "Fechar" close it.
/// </summary>
public static class ProfileUpdatePackageWindow
{
    public const string Name = "ProfilePackages";

    public static void Build(Element holder, ProfileUpdateManager manager)
    {
        var sheet = FormSheet.Build(holder, Name, manager.ClosePackages, tapBesideCloses: true);
        manager.packageWindow = sheet.Overlay;
        manager.packageForm = sheet.Form;
        var content = sheet.Content;
        var layout = sheet.Layout;

        FormHead.Build(content, layout, "Escolha seu pacote", manager.ClosePackages, ProfileUpdateBuilder.HeadRowHeight);

        var intro = FormKit.Paragraph(content, "Escolha o modelo de comissão que vale para a sua corretora.");
        layout.Add(intro.Element, 72, 8);
        // Worded for no deadline until the manager's Checked puts in the one from the server's
        // answer.
        var deadline = UiKit.Label(content, "DeadlineLine", ProfileUpdateTexts.DeadlineLine(null), Theme.Body,
            FontWeight.Regular, Theme.Ink);
        manager.packageDeadlineLine = deadline;
        layout.Add(deadline.Element, 48);

        var list = content.AddChild("Packages");
        var names = ProfileUpdateTexts.Packages;
        for (var i = 0; i < names.Length; i++)
        {
            // Declared inside the loop, so each click handler keeps its own chip.
            var item = ProfileUpdateSegments.Chip(list, "Package " + names[i], names[i], i, 1);
            item.button!.OnClick += () => manager.SwitchPackage(item);
            manager.packages.Add(item);
        }
        // One gap fewer than chips, as none follows the last: three chips of 80 with gaps of 16
        // take 3 * 96 - 16 = 272.
        layout.Add(list, names.Length * (ProfileUpdateSegments.ChipHeight + ProfileUpdateSegments.ChipGap)
            - ProfileUpdateSegments.ChipGap);

        var failure = FormKit.FailureLine(content);
        sheet.Form.failureLine = failure;
        // Reads the manager's selection when called, not when built, so it judges the current
        // choice.
        sheet.Form.formCheck = () => manager.selectedPackage == null ? ProfileUpdateTexts.PackageRequired : null;
        layout.Add(failure.Element, 96, 8);
        var confirm = UiKit.PrimaryButton(content, "ConfirmButton", "Confirmar escolha");
        sheet.Form.Bind(confirm);
        layout.Add(confirm.Element, Theme.ButtonHeight, 8);
        var later = UiKit.TextButton(content, "PostponeButton", "Escolher depois");
        later.OnClick += manager.Postpone;
        layout.Add(later.Element, 80, 0);
        sheet.Overlay.SetActive(false);
    }
}
