using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Platform.Widgets;

namespace Orvanta.Tests.Account.Forms;

/// <summary>The registration and password panels of a running app, operated by path the way a user does.</summary>
public sealed class AccountPanels(HeadlessHost host)
{
    public const string Registration = "RegistrationPanel";
    public const string Password = "PasswordPanel";

    public static string Row(string panel, string row) => $"{panel}/Card/Viewport/Content/{row}";
    public static string Input(string panel, string field) => Row(panel, field) + "/Input";

    public bool Shown(string panel) => host.Get(panel).ActiveInHierarchy;

    public string Value(string panel, string field) => host.Component<InputField>(Input(panel, field)).Text;

    /// <summary>The message beside a field; empty while none is shown.</summary>
    public string Error(string panel, string field)
    {
        var line = host.Get(Row(panel, field) + "/Error");
        return line.ActiveInHierarchy ? line.GetComponent<Text>()!.Content : "";
    }

    public string Failure(string panel)
    {
        var line = host.Get(Row(panel, "Failure"));
        return line.ActiveInHierarchy ? line.GetComponent<Text>()!.Content : "";
    }

    /// <summary>Replaces what a field holds with <paramref name="text"/>, typed.</summary>
    public void Fill(string panel, string field, string text)
    {
        Click(Input(panel, field));
        host.Press(Key.A, KeyModifiers.Control);
        host.Press(Key.Backspace);
        if (text.Length > 0) host.Type(text);
    }

    /// <summary>Scrolls the row into view, then clicks it.</summary>
    public void Click(string path)
    {
        var element = host.Get(path);
        var panel = host.Get(path.Split('/')[0]);
        panel.GetComponent<FormLayout>()!.ScrollIntoView(element);
        host.Step();
        host.Click(element);
    }

    public void Confirm(string panel) => Click(Row(panel, "ConfirmButton"));

    public void FillRegistration(string name, string email, string phone, string birthday)
    {
        Fill(Registration, "NameField", name);
        Fill(Registration, "EmailField", email);
        Fill(Registration, "PhoneField", phone);
        Fill(Registration, "BirthdayField", birthday);
    }
}
