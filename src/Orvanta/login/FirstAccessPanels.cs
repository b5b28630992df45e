using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The two first-access panels shown over the login screen: registration data for a brokerage, a new
/// password for everybody else. Their forms are not in this version yet: each panel says so and offers
/// the way back to the login.
/// </summary>
public static class FirstAccessPanels
{
    public static Element Registration(Element root) => Build(root, "RegistrationPanel", "Primeiro acesso",
        "Confirme os dados de contato da corretora para começar a usar o programa.");

    public static Element Password(Element root) => Build(root, "PasswordPanel", "Crie sua senha",
        "No primeiro acesso é preciso trocar a senha provisória por uma senha sua.");

    private static Element Build(Element root, string name, string title, string body)
    {
        var (overlay, card) = UiKit.Overlay(root, name, 640, 560);
        var t = UiKit.Label(card, "Title", title, Theme.Title, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        t.Rect.TopBand(56, 60, 48, 48);
        var b = UiKit.Label(card, "Body", body, Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperCenter);
        b.Wrap = true;
        b.Rect.TopBand(140, 130, 48, 48);
        var note = UiKit.Label(card, "Unfinished", "Este formulário ainda não está disponível nesta versão do aplicativo.",
            Theme.Caption, FontWeight.Medium, Theme.Bad, Alignment.UpperCenter);
        note.Wrap = true;
        note.Rect.TopBand(290, 80, 48, 48);
        var back = UiKit.PrimaryButton(card, "BackButton", "Voltar ao login");
        back.Rect.TopBand(412, Theme.ButtonHeight, 48, 48);
        back.OnClick += () => overlay.SetActive(false);
        overlay.SetActive(false);
        return overlay;
    }
}
