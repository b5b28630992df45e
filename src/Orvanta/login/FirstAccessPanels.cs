using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The two first-access panels shown over the login screen: registration data for a brokerage, a new
/// password for everybody else. Their forms are not built yet: each panel says "Em breve" and keeps the
/// way back to the login (its button, Escape or the back key).
/// </summary>
public static class FirstAccessPanels
{
    public const string ComingSoon = "Em breve: este formulário chega numa próxima versão do aplicativo.";

    public static Element Registration(Element root, Login login) => Build(root, login, "RegistrationPanel", "Primeiro acesso",
        "Confirme os dados de contato da corretora para começar a usar o programa.");

    public static Element Password(Element root, Login login) => Build(root, login, "PasswordPanel", "Crie sua senha",
        "No primeiro acesso é preciso trocar a senha provisória por uma senha sua.");

    private static Element Build(Element root, Login login, string name, string title, string body)
    {
        var (overlay, card) = UiKit.Overlay(root, name, 640, 560);
        var t = UiKit.Label(card, "Title", title, Theme.Title, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        t.Rect.TopBand(56, 60, 48, 48);
        var b = UiKit.Label(card, "Body", body, Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperCenter);
        b.Wrap = true;
        b.Rect.TopBand(140, 130, 48, 48);
        var note = UiKit.Label(card, "ComingSoon", ComingSoon, Theme.Caption, FontWeight.SemiBold, Theme.Blue, Alignment.UpperCenter);
        note.Wrap = true;
        note.Rect.TopBand(290, 80, 48, 48);
        var back = UiKit.PrimaryButton(card, "BackButton", "Voltar ao login");
        back.Rect.TopBand(412, Theme.ButtonHeight, 48, 48);
        back.OnClick += () => login.CloseFirstAccess();
        overlay.SetActive(false);
        return overlay;
    }
}
