/*
 * Compares snapshots of the profile form and the package window with stored pictures. Each test
 * brings a ProfilePeer into a fixed state, takes the focus away, steps once so that the change is
 * drawn, and then takes the snapshot. The size is part of the picture's name, so each size has its
 * own reference.
 */
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Account.Profile;

/// <summary>Pictures of the profile form and the package window at a common window size and at the smallest one.</summary>
public sealed class ProfileGoldenTests
{
    [Theory]
    [InlineData(450, 720)]
    [InlineData(360, 560)]
    public void The_due_form_with_a_refused_field(int width, int height)
    {
        using var s = new ProfilePeer("""{"response":true,"pkg_atu":false}""", width: width, height: height);
        s.Form.Type("NameField", "");
        s.Form.Save();
        s.App.App.Input.Focus(null);
        // Saving scrolled down to the button and the refused field took the focus, so the form is
        // brought back to its head to give the picture a fixed scroll position.
        s.App.Host.Get(ProfileForm.Edit).GetComponent<Orvanta.Forms.FormLayout>()!.ScrollIntoView(s.App.Host.Get(ProfileForm.Fields + "Head"));
        s.App.Host.Step();

        using var picture = s.App.Host.Snapshot();
        GoldenImage.AssertMatches(picture, $"profile-form-{width}x{height}");
    }

    [Theory]
    [InlineData(450, 720)]
    [InlineData(360, 560)]
    public void The_package_window_with_its_deadline(int width, int height)
    {
        using var s = new ProfilePeer("""{"response":false,"pkg_atu":true,"pkg_date":"2025-07-31T00:00:00"}""",
            group: "exclusive", width: width, height: height);
        s.Form.Package("Mix");
        s.App.App.Input.Focus(null);
        s.App.Host.Step();

        using var picture = s.App.Host.Snapshot();
        GoldenImage.AssertMatches(picture, $"profile-packages-{width}x{height}");
    }
}
