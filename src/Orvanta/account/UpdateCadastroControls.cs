using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The panels, forms and fields of <see cref="UpdateCadastro"/>, handed over by its builder.</summary>
public sealed class UpdateCadastroControls
{
    public required Element RegistrationPanel { get; init; }
    public required Form Registration { get; init; }
    public required FormField Name { get; init; }
    public required FormField Email { get; init; }
    public required FormField Phone { get; init; }
    public required FormField Birthday { get; init; }

    public required Element PasswordPanel { get; init; }
    public required Form Password { get; init; }
    public required FormField PasswordA { get; init; }
    public required FormField PasswordB { get; init; }

    public required Element CompletePanel { get; init; }
    public required Text CompleteMessage { get; init; }

    /// <summary>An optional text that echoes the e-mail as it is typed.</summary>
    public Text? EmailLabel { get; init; }

    /// <summary>An optional text with the registration data the session holds.</summary>
    public Text? CurrentData { get; init; }
}
