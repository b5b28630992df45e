using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The controls of the login screen that its behaviour reads and changes, handed over by the scene builder.</summary>
public sealed class LoginControls
{
    public required InputField DocumentField { get; init; }
    public required InputField PasswordField { get; init; }
    public required Toggle RememberToggle { get; init; }
    public required Text Warning { get; init; }
    public required Element LoadingPanel { get; init; }
    public required Text LoadingMessage { get; init; }
    public required Element RegistrationPanel { get; init; }
    public required Element PasswordPanel { get; init; }
}
