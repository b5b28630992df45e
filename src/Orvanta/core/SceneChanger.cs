using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// Opens scenes for screens and buttons, directly or through the loading scene "Load", and keeps the
/// target of the loading scene in the preference "scene". With <see cref="_autoStart"/> set it opens
/// <see cref="_sceneAutoChange"/> by itself two seconds (frame time) after its screen starts.
/// </summary>
public sealed class SceneChanger : Component
{
    public const string ScenePreference = "scene";
    public const string LoadScene = "Load";
    public const double AutoChangeDelaySeconds = 2;

    public bool _autoStart;

    /// <summary>Target of the automatic change; empty means the scene stored in "scene".</summary>
    public string _sceneAutoChange = "";

    public override void OnStart()
    {
        if (_autoStart)
            Invoke(AutoChangeDelaySeconds, () => ChangeSceneDirect(_sceneAutoChange));
    }

    /// <summary>Opens <paramref name="sceneToGo"/>; empty means the scene stored in "scene".</summary>
    public void ChangeSceneDirect(string sceneToGo)
    {
        var target = string.IsNullOrEmpty(sceneToGo) ? App.Services.Preferences.GetString(ScenePreference) : sceneToGo;
        App.Scenes.Load(target);
    }

    /// <summary>Only stores <paramref name="sceneToGo"/> in "scene"; nothing opens.</summary>
    public void ChangeScene(string sceneToGo) => App.Services.Preferences.SetString(ScenePreference, sceneToGo);

    /// <summary>Stores <paramref name="sceneToGo"/> in "scene", then opens the loading scene, which goes on to it.</summary>
    public void ChangeLOADScene(string sceneToGo)
    {
        ChangeScene(sceneToGo);
        App.Scenes.Load(LoadScene);
    }
}
