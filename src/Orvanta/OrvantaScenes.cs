using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Scenes;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The app's scenes by name; the host registers them and opens <see cref="StartScene"/>.</summary>
public static class OrvantaScenes
{
    public const string StartScene = SceneNames.Login;

    public static void Register(App app)
    {
        app.Scenes.Register(SceneNames.Login, LoginScene.Build);
        app.Scenes.Register(SceneNames.Menu, MenuScene.Build);
        app.Scenes.Register(SceneNames.Corretora, MenuScene.Build);
        app.Scenes.Register(SceneNames.Experts, ExpertsScene.Build);
        app.Scenes.Register(SceneNames.Load, BuildLoad);
        app.Scenes.Register(SceneNames.Private, ArSceneBuilder.Build);
        app.Scenes.Register(SceneNames.Exclusive, ArSceneBuilder.Build);
        app.Scenes.Register(SceneNames.Special, ArSceneBuilder.Build);
    }

    /// <summary>The loading scene: a spinner, then the scene stored in the preference "scene" after two seconds.</summary>
    private static void BuildLoad(Scene scene)
    {
        var bg = UiKit.Panel(scene.Root, "Background", Theme.Navy);
        bg.Rect.Stretch();
        var logo = UiKit.Logo(scene.Root, "Logo", SkiaSharp.SKColors.White, Theme.Gold);
        logo.Rect.Center(176, 176, 0, 120);
        var spinner = scene.Root.AddChild("Spinner").AddComponent<Spinner>();
        spinner.Color = SkiaSharp.SKColors.White;
        spinner.Rect.Center(96, 96, 0, -80);
        var text = UiKit.Label(scene.Root, "Message", "Carregando…", Theme.Body, FontWeight.Medium,
            SkiaSharp.SKColors.White, Alignment.MiddleCenter);
        text.Rect.Center(600, 48, 0, -180);
        var changer = scene.Root.AddComponent<SceneChanger>();
        changer._autoStart = true;
        changer._sceneAutoChange = "";
    }
}
