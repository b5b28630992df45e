using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the white sign-in sheet of the login screen, top down: title, the two fields with their labels,
/// the remember switch, the warning line, the button and the version. Every control sits at a fixed
/// distance from the sheet's top within <see cref="LoginSheetLayout.SheetMinHeight"/>; the version keeps to
/// the sheet's bottom.
/// </summary>
public static class LoginSheet
{
    private const float M = Theme.Margin;

    /// <summary>Room for three lines of a caption, the longest message the screen shows.</summary>
    public const float WarningHeight = 92;

    public static InputField DocumentField(Element card)
    {
        var title = UiKit.Label(card, "Title", "Acesse sua conta", Theme.Title, FontWeight.Bold);
        title.Rect.TopBand(40, 56, M, M);
        var subtitle = UiKit.Label(card, "Subtitle", "Entre com o documento cadastrado no programa.",
            Theme.Caption, FontWeight.Regular, Theme.InkSoft);
        subtitle.Rect.TopBand(98, 36, M, M);

        var label = UiKit.Label(card, "DocumentLabel", "CPF ou CNPJ", Theme.Caption, FontWeight.SemiBold, Theme.InkSoft);
        label.Rect.TopBand(156, 32, M, M);
        // Digits only: a pasted "48.151.623/0001-91" keeps its digits.
        var field = UiKit.TextField(card, "DocumentField", "Somente números", ContentType.IntegerNumber);
        field.CharacterLimit = 32;
        field.Rect.TopBand(192, Theme.FieldHeight, M, M);
        return field;
    }

    public static InputField PasswordField(Element card, Login login)
    {
        var label = UiKit.Label(card, "PasswordLabel", "Senha", Theme.Caption, FontWeight.SemiBold, Theme.InkSoft);
        label.Rect.TopBand(308, 32, M, M);
        // No limit in the field: the screen cuts an over-long password itself and says so.
        var field = UiKit.TextField(card, "PasswordField", "Sua senha", ContentType.Password, 150);
        field.CharacterLimit = 0;
        field.Rect.TopBand(344, Theme.FieldHeight, M, M);
        ShowPasswordToggle(field.Element).OnValueChanged += login.PassShow;
        return field;
    }

    public static Toggle RememberToggle(Element card)
    {
        var toggle = UiKit.Switch(card, "RememberToggle", "Lembrar meus dados");
        toggle.Rect.TopBand(456, 64, M, M);
        return toggle;
    }

    public static Text Warning(Element card)
    {
        var warning = UiKit.Label(card, "Warning", "", Theme.Caption, FontWeight.Medium, Theme.BadInk, Alignment.MiddleCenter);
        warning.Wrap = true;
        warning.Rect.TopBand(528, WarningHeight, M, M);
        return warning;
    }

    /// <summary>The button and the version line, and the keys that walk the form.</summary>
    public static void Finish(Element card, Login login)
    {
        var button = UiKit.PrimaryButton(card, "LoginButton", "Entrar");
        button.Rect.TopBand(628, Theme.ButtonHeight, M, M);
        button.OnClick += login.LoginAttempt;
        var fields = login.controls ?? throw new InvalidOperationException("the fields come before the button");
        fields.PasswordField.OnSubmit += _ => login.LoginAttempt();
        fields.DocumentField.OnSubmit += _ => login.FocusPassword();

        var version = card.AddChild("Version").AddComponent<Version>();
        version.Rect.BottomBand(20, 32);
    }

    private static Toggle ShowPasswordToggle(Element field)
    {
        var e = field.AddChild("ShowPassword");
        e.Rect.AnchorMin = new(1, 0);
        e.Rect.AnchorMax = new(1, 1);
        e.Rect.Pivot = new(1, 0.5f);
        e.Rect.SizeDelta = new(136, -16);
        e.Rect.AnchoredPosition = new(-8, 0);
        var bg = e.AddComponent<Image>();
        bg.Color = SKColors.Transparent;
        bg.CornerRadius = 20;
        var toggle = e.AddComponent<Toggle>();
        var off = UiKit.Label(e, "Show", "Mostrar", Theme.Caption, FontWeight.SemiBold, Theme.Blue, Alignment.MiddleCenter);
        off.Rect.Stretch();
        var on = UiKit.Label(e, "Hide", "Ocultar", Theme.Caption, FontWeight.SemiBold, Theme.Blue, Alignment.MiddleCenter);
        on.Rect.Stretch();
        toggle.Graphic = on.Element;
        toggle.OffGraphic = off.Element;
        return toggle;
    }
}
