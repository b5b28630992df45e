using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// Builds the postpone window, over the package window: by when the package must be chosen and what holds
/// until then. "Entendi" closes both windows; "Voltar para a escolha" and the back key return to the choice.
/// </summary>
public static class ProfileUpdatePostponeWindow
{
    public const string Name = "ProfilePostpone";

    public static void Build(Element holder, ProfileUpdateManager manager)
    {
        var sheet = FormSheet.Build(holder, Name, manager.ClosePostpone);
        manager.postponeWindow = sheet.Overlay;
        var content = sheet.Content;
        var layout = sheet.Layout;

        var title = FormKit.Title(content, "Escolher depois");
        layout.Add(title.Element, ProfileUpdateBuilder.HeadRowHeight, 8);
        var deadline = UiKit.Label(content, "DeadlineText", ProfileUpdateTexts.Deadline(null), Theme.Body,
            FontWeight.Regular, Theme.Ink, Alignment.UpperCenter);
        deadline.Wrap = true;
        manager.deadlineText = deadline;
        layout.Add(deadline.Element, 260);

        var ok = UiKit.PrimaryButton(content, "OkButton", "Entendi");
        ok.OnClick += manager.ClosePackages;
        layout.Add(ok.Element, Theme.ButtonHeight, 8);
        var back = UiKit.TextButton(content, "BackButton", "Voltar para a escolha");
        back.OnClick += manager.ClosePostpone;
        layout.Add(back.Element, 80, 0);
        sheet.Overlay.SetActive(false);
    }
}
