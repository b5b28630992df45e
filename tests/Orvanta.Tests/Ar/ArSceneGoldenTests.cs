/*
 * Compares snapshots of whole AR scenes with named golden pictures. Found brings a scene to the
 * moment its target is found and its video has a picture, acting as camera and player itself; each
 * test then moves the clock on and hands a snapshot to GoldenImage. Pose, window size, user
 * figures and pictures are fixed, so a mismatch points to the drawing. The caller disposes the rig
 * that Found returns.
 */
using System.Numerics;
using Orvanta.Platform.Ar;
using Orvanta.Tests.Statement.View;
using SkiaSharp;

namespace Orvanta.Tests.Ar;

public sealed class ArSceneGoldenTests
{
    private static readonly Pose3 OnTheDesk = new(new Vector3(-20, 70, 700),
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f));

    private static ArRig Found(string scene, SKColor accent)
    {
        var rig = new ArRig("http://127.0.0.1:9/api/", 450, 800);
        rig.SignIn(RoleCodes.Brokerage, scene.ToLowerInvariant(), u =>
        {
            (u.anos_atuacao, u.clientes, u.premios) = ("32", "2500000", "1500000");
            u.segmentos_atendidos = "AUTO,RESIDENCIAL,VIDA";
        });
        rig.Open(scene);
        var session = rig.Device.Last;
        session.ShowBlank();
        // The corners See gives back tell DeskPicture where to draw the poster; the target is then
        // seen again once that picture has replaced the blank one.
        var seen = session.See(scene, OnTheDesk);
        using var picture = DeskPicture.Draw(seen.Corners, accent);
        session.Show(picture);
        session.See(scene, OnTheDesk);
        session.Found(scene);
        // The video's first picture: colour bars, as a test pattern shows.
        var player = rig.Players.Made.Single();
        using (var bars = new SKBitmap(320, 180))
        {
            using var canvas = new SKCanvas(bars);
            SKColor[] colours = [SKColors.White, SKColors.Yellow, SKColors.Cyan, SKColors.Lime, SKColors.Magenta, SKColors.Red, SKColors.Blue];
            for (var i = 0; i < colours.Length; i++)
            {
                using var paint = new SKPaint { Color = colours[i] };
                // Seven bars of 320 / 7, about 45.7 pixels, each drawn one pixel wider so that no
                // gap shows; the next bar covers the excess.
                canvas.DrawRect(i * 320f / colours.Length, 0, 320f / colours.Length + 1, 180, paint);
            }
            player.CurrentFrame = SKImage.FromBitmap(bars);
        }
        player.RaisePrepared(300);
        rig.Host.Step();
        return rig;
    }

    [Fact]
    public void The_scene_with_its_picture_found_shows_the_frame_on_the_poster_and_the_card_over_it()
    {
        using var rig = Found(SceneNames.Exclusive, Theme.Exclusive);
        rig.Host.Advance(0.5);
        using var shot = rig.Host.Snapshot();
        GoldenImage.AssertMatches(shot, "ar-scene-found-exclusive-450x800");
    }

    [Fact]
    public void The_card_at_rest_in_front_of_the_viewer()
    {
        using var rig = Found(SceneNames.Private, Theme.Private);
        rig.Host.Advance(13.5, 0.1);
        using var shot = rig.Host.Snapshot();
        GoldenImage.AssertMatches(shot, "ar-card-at-rest-private-450x800");
    }
}
