/*
 * Runs the AR scenes on a headless host and checks what the user sees and what the device and the
 * video player are told. A test sets up the rig, opens a scene, and then plays the camera through
 * the session the scene opened: a picture, a target seen, found or lost. Steps of the host let the
 * scene react before its elements are checked. Settings of the rig's device, such as a camera
 * failure or missing AR support, are made before the scene opens, because opening is what meets
 * them.
 */
using System.Numerics;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Input;
using Orvanta.Platform.Widgets;
using Orvanta.Testing;
using SkiaSharp;

namespace Orvanta.Tests.Ar;

public sealed class ArSceneTests
{
    /// <summary>
    /// Squarely facing the camera at a distance of 600, with no turn, so the target's outline in
    /// the picture is an upright square around the centre.
    /// </summary>
    private static readonly Pose3 StraightAhead = new(new Vector3(0, 0, 600), Quaternion.Identity);

    [Fact]
    public async Task Found_shows_the_content_and_plays_lost_pauses_found_again_goes_on_with_the_same_player_and_closing_releases_the_camera()
    {
        await using var peer = await ScriptedPeer.StartAsync();
        peer.On("POST", "analytics/new", ScriptedAnswer.Json(200, "{\"response\":true}"));
        // Declared after the peer and so disposed before it: the app has stopped sending by the
        // time its server goes away.
        using var rig = new ArRig(peer.BaseUrl);
        rig.SignIn(RoleCodes.Brokerage, "private");
        rig.Open(SceneNames.Private);
        var session = rig.Device.Last;
        Assert.Equal(["Private"], session.Options.Targets.Select(t => t.Name));
        Assert.Equal(1, rig.ScreenSaver.Held);
        // Pictures arrive from the camera's thread without waking the app: a frame is due at the camera's pace.
        Assert.InRange(rig.App.SecondsToNextTimer ?? double.MaxValue, 0, ArScene.PollSeconds);

        session.Started();
        session.Pause(true);
        session.Pause(false);
        // Starting, pausing and resuming add up to exactly two requests, both for continuous
        // focus; a third would mean one of the steps asked twice.
        Assert.Equal([FocusMode.ContinuousAuto, FocusMode.ContinuousAuto], session.FocusRequests);

        var content = rig.Get("Target/Content");
        var card = rig.Get("Canvases");
        var player = rig.Players.Made.Single();
        Assert.False(content.ActiveSelf);
        Assert.False(card.ActiveSelf);

        session.ShowBlank();
        session.See("Private", StraightAhead);
        session.Found("Private");
        rig.Host.Step();
        Assert.True(content.ActiveSelf);
        Assert.True(card.ActiveSelf);
        // Finding the target shows the content but must not start the video: play comes only after
        // the player has reported itself prepared.
        Assert.DoesNotContain("play", player.Calls);
        player.RaisePrepared(300);
        rig.Host.Step();
        Assert.Equal("play", player.Calls[^1]);
        Assert.True(rig.Get("Target/Content/Video").ActiveSelf);
        // The analytics call travels over real loopback HTTP, so the test waits for it to arrive
        // instead of looking at the requests at once. Scene and group make up the action: Private
        // and private give Play_Video_Private__User_private.
        var sent = await peer.WaitForRequestAsync(r => r.Path == "analytics/new" && r.Field("action")!.StartsWith("Play_Video_", StringComparison.Ordinal));
        Assert.Equal("Play_Video_Private__User_private", sent.Field("action"));

        session.Lost("Private");
        rig.Host.Advance(1);
        Assert.False(content.ActiveSelf);
        Assert.Equal("pause", player.Calls[^1]);
        // Losing the poster hides what lies on it, while the card, which has an element of its
        // own, stays up for the user to read.
        Assert.True(card.ActiveSelf);
        // A paused video is not one that ended: its surface keeps the picture it stopped at.
        Assert.True(rig.Get("Target/Content/Video").ActiveSelf);

        session.See("Private", StraightAhead);
        session.Found("Private");
        rig.Host.Step();
        Assert.True(content.ActiveSelf);
        Assert.Equal("play", player.Calls[^1]);
        // One player made and one prepare call in its list, even after the second find: the video
        // resumes where it was paused and is not loaded anew.
        Assert.Single(rig.Players.Made);
        Assert.Single(player.Calls, "prepare");
        Assert.DoesNotContain("stop", player.Calls);

        rig.App.Scenes.LoadNow(SceneNames.Menu);
        Assert.True(session.Disposed);
        Assert.Equal(0, rig.ScreenSaver.Held);
        // A report that arrives after the session is closed must go by without an error in the
        // log.
        session.Found("Private");
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void The_content_lies_exactly_on_the_picture_seen_straight_ahead_in_the_middle_of_the_window()
    {
        using var rig = new ArRig("http://127.0.0.1:9/api/");
        rig.SignIn(RoleCodes.Executive, null);
        rig.Open(SceneNames.Exclusive);
        var session = rig.Device.Last;
        session.ShowBlank(640, 480);
        var seen = session.See("Exclusive", StraightAhead);
        session.Found("Exclusive");
        rig.Host.Step();
        rig.Host.Step();

        // The 640×480 picture covers the 750×1334 window: scaled by 1334/480, its sides cut off equally.
        var content = rig.Get("Target/Content").Rect;
        var scale = 1334f / 480;
        var r = content.ScreenRect;
        // Clockwise from the top left, the same order as the corners See returns, since the loop
        // compares them by index.
        SKPoint[] corners = [new(r.Left, r.Top), new(r.Right, r.Top), new(r.Right, r.Bottom), new(r.Left, r.Bottom)];
        for (var i = 0; i < 4; i++)
        {
            // The picture's centre (320, 240) goes to the window's centre (375, 667), and
            // distances from it grow by the scale. At 1334 / 480, about 2.78, the picture is some
            // 1779 pixels wide, so about 514 are cut off on either side.
            var expected = new SKPoint(375 + (seen.Corners[i].X - 320) * scale, 667 + (seen.Corners[i].Y - 240) * scale);
            var actual = content.WorldMatrix.MapPoint(corners[i]);
            Assert.True(SKPoint.Distance(expected, actual) < 0.5f, "corner " + i + ": expected " + expected + ", got " + actual);
        }
        // 210 mm at 600 mm in front of a camera of 60° seen across its 640 pixels.
        var width = 210 * (320 / MathF.Tan(MathF.PI / 6)) / 600 * scale;
        // Worked out without See, as a check on both sides of the comparison above: the focal
        // length is about 554 pixels, the poster 194 in the picture and 539 in the window, which
        // puts its left edge near 105.4.
        Assert.Equal(375 - width / 2, content.WorldMatrix.MapPoint(corners[0]).X, 0.5f);
    }

    [Theory]
    [InlineData("/tmp/cartaz/demo-camera.png", "Usando o arquivo demo-camera.png como câmera")]
    [InlineData("", "Nenhum arquivo foi definido para usar como câmera (Ar:FileSource).")]
    public void A_camera_that_fails_says_so_and_the_scene_goes_on_with_the_file_when_one_is_named(string file, string source)
    {
        using var rig = new ArRig("http://127.0.0.1:9/api/", settings: new() { ["Ar:FileSource"] = file });
        rig.Device.CameraFailure = "A câmera /dev/video0 não abriu.";
        rig.Open(SceneNames.Special);
        rig.Device.Last.ShowBlank();
        rig.Host.Step();

        // The label names the file without its folder; an empty setting gives the message that no
        // file was set. In both cases the scene stays usable, with the hint up and the unavailable
        // panel hidden.
        Assert.Equal(source, rig.Get("TopBar/Source").GetComponent<Text>()!.Content);
        var error = rig.Get("TopBar/CameraError");
        Assert.True(error.ActiveInHierarchy);
        Assert.Equal("A câmera /dev/video0 não abriu.", error.GetComponent<Text>()!.Content);
        Assert.False(rig.Get("Unavailable").ActiveSelf);
        Assert.True(rig.Get("Hint").ActiveSelf);
        // The picture of the source fills the window under the bars.
        using var shot = rig.Host.Snapshot();
        Assert.Equal(new SKColor(0x70, 0x78, 0x80), shot.GetPixel(375, 600));
    }

    [Fact]
    public void A_device_without_augmented_reality_says_so_and_goes_back_by_button_or_escape()
    {
        using var rig = new ArRig("http://127.0.0.1:9/api/");
        rig.Device.Unavailable = "Realidade aumentada indisponível neste computador.";
        rig.Open(SceneNames.Private);
        Assert.True(rig.Get("Unavailable").ActiveSelf);
        Assert.Equal(rig.Device.Unavailable, rig.Get("Unavailable/Message").GetComponent<Text>()!.Content);
        // Without AR support the scene opens no session and makes no video player, so there is
        // nothing to release on the way out.
        Assert.Empty(rig.Device.Sessions);
        Assert.Empty(rig.Players.Made);

        rig.Host.Click("Unavailable/VoltarButton");
        rig.Host.Step();
        Assert.Equal(SceneNames.Menu, rig.App.Scenes.Current!.Name);
        Assert.Equal(0, rig.ScreenSaver.Held);

        // The button has already led back to the menu, so the scene is opened afresh to try the
        // Escape key.
        rig.Open(SceneNames.Private);
        rig.Host.Press(Key.Escape);
        rig.Host.Step();
        Assert.Equal(SceneNames.Menu, rig.App.Scenes.Current!.Name);
    }

    [Fact]
    public void A_target_set_without_the_groups_picture_says_so()
    {
        using var rig = new ArRig("http://127.0.0.1:9/api/", targets: _ => [new ImageTargetInfo("Private", "", 210)]);
        rig.Open(SceneNames.Special);
        // The session is still opened, only with no targets to look for, and the missing poster is
        // reported in the line otherwise used for camera errors.
        Assert.Empty(rig.Device.Last.Options.Targets);
        Assert.Equal("O conjunto de cartazes não tem o cartaz do grupo Special.", rig.Get("TopBar/CameraError").GetComponent<Text>()!.Content);
    }
}
