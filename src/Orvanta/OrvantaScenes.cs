/*
 * Ties each scene name to the method that builds it, and builds the two waiting scenes itself.
 * Register hands the builders over as delegates, each taking the Scene whose root it fills.
 * BuildStart and BuildLoad both draw through LoadingLook, then add the component that moves on to
 * another scene.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Scenes;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The app's scenes by name; the host registers them and opens <see cref="StartScene"/>.</summary>
public static class OrvantaScenes
{
    /// <summary>The start screen: it copies the bundled target set into the data folder, then opens "Login".</summary>
    public const string StartScene = "Start";

    public static void Register(App app)
    {
        app.Scenes.Register(StartScene, BuildStart);
        app.Scenes.Register(SceneNames.Login, LoginScene.Build);
        app.Scenes.Register(SceneNames.Menu, MenuScene.Build);
        // Shares the menu's builder, so a change to MenuScene.Build reaches both names.
        app.Scenes.Register(SceneNames.Corretora, MenuScene.Build);
        app.Scenes.Register(SceneNames.Experts, ExpertsScene.Build);
        app.Scenes.Register(SceneNames.Load, BuildLoad);
        // This name and the next two share one builder; nothing registered here tells them apart.
        app.Scenes.Register(SceneNames.Private, ArSceneBuilder.Build);
        app.Scenes.Register(SceneNames.Exclusive, ArSceneBuilder.Build);
        app.Scenes.Register(SceneNames.Special, ArSceneBuilder.Build);
    }

    /// <summary>The loading scene: a spinner, then the scene stored in the preference "scene" after two seconds.</summary>
    private static void BuildLoad(Scene scene)
    {
        LoadingLook(scene, "Carregando…");
        var changer = scene.Root.AddComponent<SceneChanger>();
        changer._autoStart = true;
        changer._sceneAutoChange = "";
    }

    private static void BuildStart(Scene scene)
    {
        var message = LoadingLook(scene, ArTexts.LoadingResources);
        var detail = UiKit.Label(scene.Root, "Detail", "", Theme.Small, FontWeight.Regular, new SkiaSharp.SKColor(0xD5, 0xDC, 0xE6),
            Alignment.MiddleCenter);
        detail.Overflow = Platform.Text.TextOverflow.Ellipsis;
        detail.Rect.Center(640, 40, 0, -240);
        // Added last because it takes references to both labels, which must exist by then.
        var fix = scene.Root.AddComponent<AndroidExpansionPackFix>();
        (fix.textMessage, fix.detailMessage, fix.nextScene) = (message, detail, SceneNames.Login);
    }

    /// <summary>
    /// Returns the message label so that BuildStart can pass it on; BuildLoad ignores it, as its
    /// text stays fixed.
    /// </summary>
    private static Text LoadingLook(Scene scene, string message)
    {
        // Fills the root and is added first, since the other children must show on top of it.
        var bg = UiKit.Panel(scene.Root, "Background", Theme.Navy);
        bg.Rect.Stretch();
        var logo = UiKit.Logo(scene.Root, "Logo", SkiaSharp.SKColors.White, Theme.Gold);
        logo.Rect.Center(176, 176, 0, 120);
        var spinner = scene.Root.AddChild("Spinner").AddComponent<Spinner>();
        spinner.Color = SkiaSharp.SKColors.White;
        // Offsets count upwards from the centre: the logo spans 208 to 32, the spinner -32 to
        // -128, and the message starts at -132, so resizing one means moving its neighbours.
        spinner.Rect.Center(96, 96, 0, -80);
        var text = UiKit.Label(scene.Root, "Message", message, Theme.Body, FontWeight.Medium,
            SkiaSharp.SKColors.White, Alignment.MiddleCenter);
        text.Wrap = true;
        text.Rect.Center(640, 96, 0, -180);
        return text;
    }
}
