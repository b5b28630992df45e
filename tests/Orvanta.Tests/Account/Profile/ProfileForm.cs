using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Platform.Widgets;

namespace Orvanta.Tests.Account.Profile;

/// <summary>The profile form on a screen, operated the way a user does: by path and by label.</summary>
public sealed class ProfileForm(TestApp app)
{
    public const string Edit = "ProfileUpdateManager/" + ProfileUpdateBuilder.EditName;
    public const string Fields = Edit + "/Card/Viewport/Content/";
    public const string Packages = "ProfileUpdateManager/" + ProfileUpdatePackageWindow.Name;
    public const string PackageRows = Packages + "/Card/Viewport/Content/";
    public const string Postpone = "ProfileUpdateManager/" + ProfileUpdatePostponeWindow.Name;

    public TestApp App { get; } = app;
    public HeadlessHost Host => App.Host;
    public ProfileUpdateManager Manager => ProfileUpdateManager.Instance(App.App) ?? throw new InvalidOperationException("no form");
    public bool EditOpen => Host.Find(Edit)?.ActiveInHierarchy == true;
    public bool PackagesOpen => Host.Find(Packages)?.ActiveInHierarchy == true;
    public bool PostponeOpen => Host.Find(Postpone)?.ActiveInHierarchy == true;
    public string Failure => Host.Find(Fields + "Failure") is { ActiveSelf: true } e ? e.GetComponent<Text>()!.Content : "";
    public string PackageFailure => Host.Find(PackageRows + "Failure") is { ActiveSelf: true } e ? e.GetComponent<Text>()!.Content : "";

    public InputField Input(string field) => Host.Component<InputField>(Fields + field + "/Input");
    public string Value(string field) => Input(field).Text;
    public string Error(string field) => Host.Find(Fields + field + "/Error") is { ActiveSelf: true } e ? e.GetComponent<Text>()!.Content : "";

    /// <summary>Replaces a field's text by typing, as a user who selects all and types over it.</summary>
    public void Type(string field, string text)
    {
        var input = Input(field);
        App.App.Input.Focus(input);
        input.SelectAll();
        if (text.Length == 0) Host.Press(Key.Backspace);
        else Host.Type(text);
        Host.Step();
    }

    /// <summary>Scrolls the button into view, as a user would, and presses it.</summary>
    public void Save() => ClickInView(Fields + "SaveButton");
    public void Speciality(string name) => ClickInView(Fields + "SpecialitiesField/Chips/Speciality " + name);

    public void ClickInView(string path)
    {
        var element = Host.Get(path);
        Host.Get(Edit).GetComponent<FormLayout>()!.ScrollIntoView(element);
        Host.Step();
        Host.Click(element);
    }
    public void Package(string name) => Host.Click(PackageRows + "Packages/Package " + name);
    public void ConfirmPackage() => Host.Click(PackageRows + "ConfirmButton");

    /// <summary>Steps until the check has come back and whatever it opens is shown.</summary>
    public bool RunUntilChecked() => App.RunUntil(() => ProfileUpdateManager.Instance(App.App)?.check != null);

    public bool Busy => Manager.form!.inProgress;

    public void Back()
    {
        Host.Press(Key.Escape);
        Host.Step();
        Host.Step();
    }

    /// <summary>A tap on the dimmed layer just below the top edge of the screen, beside any card.</summary>
    public void TapBeside()
    {
        var s = App.App.PixelsPerUnit;
        Host.Queue(InputEvent.Down(10 * s, 10 * s));
        Host.Queue(InputEvent.Up(10 * s, 10 * s));
        Host.Step();
        Host.Step();
    }

    /// <summary>Every field's error, for a message when a test fails.</summary>
    public string Errors() => string.Join("; ", Manager.fields!.All.Where(f => f.Error != null).Select(f => f.Group.Name + ": " + f.Error));

    public static IEnumerable<FormField> AllFields(ProfileUpdateManager m) => m.fields!.All;
}
