using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The AR selection screen. Each time it is shown, a brokerage is sent straight to its group's scene: the
/// preference "scene" is set, the pre-loading panel shows and the loading scene opens it. Every other user
/// keeps the screen and chooses one of the three groups. A brokerage whose group has no scene is told so.
/// </summary>
public sealed class OpenRASelectionScreen : Component
{
    public Element? preload;

    /// <summary>The three group buttons, for the users who choose.</summary>
    public Element? choices;

    /// <summary>The line that tells a brokerage that its group has no scene.</summary>
    public Text? noGroup;

    public void Open() => Element.SetActive(true);

    public void Close() => Element.SetActive(false);

    public override void OnEnable()
    {
        var user = Database.Instance(App)?.userData?.user;
        var brokerage = user?.role_id == RoleCodes.Brokerage;
        choices?.SetActive(!brokerage);
        noGroup?.Element.SetActive(false);
        if (!brokerage) return;
        if (SceneOf(user!.group_zu) is not { } scene)
        {
            noGroup?.Element.SetActive(true);
            return;
        }
        App.Services.Preferences.SetString(SceneChanger.ScenePreference, scene);
        ShowPreload();
    }

    /// <summary>A group button: the chosen group's scene, through the loading scene.</summary>
    public void Choose(string scene)
    {
        App.Services.Preferences.SetString(SceneChanger.ScenePreference, scene);
        ShowPreload();
    }

    /// <summary>"Private", "Exclusive" or "Special" for the groups "private", "exclusive" and "special"; null for any other.</summary>
    public static string? SceneOf(string? group) => group switch
    {
        ProgrammeGroups.Private => SceneNames.Private,
        ProgrammeGroups.Exclusive => SceneNames.Exclusive,
        ProgrammeGroups.Special => SceneNames.Special,
        _ => null,
    };

    private void ShowPreload()
    {
        preload?.SetActive(true);
        Element.SetActive(false);
        App.Scenes.Load(SceneNames.Load);
    }
}
