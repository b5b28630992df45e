using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// The first-access panels over the login screen: the registration data for a brokerage, a new password for
/// everybody else (<see cref="UpdateCadastro"/>). A saved panel leads into the menu; its way back (the
/// button, Escape or the back key) returns to the idle login.
/// </summary>
public static class FirstAccessPanels
{
    public static UpdateCadastro Build(Element root) => UpdateCadastroBuilder.Build(root, firstAccess: true);
}
