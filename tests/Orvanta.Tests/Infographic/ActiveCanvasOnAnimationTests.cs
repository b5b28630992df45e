using System.Numerics;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Widgets;
using Orvanta.Testing;
using Orvanta.Tests.Ar;

namespace Orvanta.Tests.Infographic;

public sealed class ActiveCanvasOnAnimationTests
{
    private static readonly Pose3 Near = new(new Vector3(-40, 30, 500), Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f));
    private static readonly Pose3 Moved = new(new Vector3(60, -20, 700), Quaternion.CreateFromYawPitchRoll(-0.2f, 0.1f, 0.4f));

    private static ActiveCanvasOnAnimation Show(ArRig rig, string scene)
    {
        rig.Open(scene);
        var session = rig.Device.Last;
        session.ShowBlank();
        session.See(scene, Near);
        session.Found(scene);
        rig.Host.Step();
        return rig.Get("Canvases").GetComponent<ActiveCanvasOnAnimation>()!;
    }

    [Fact]
    public void The_card_follows_its_picture_for_seven_seconds_then_flies_six_to_rest_in_front_of_the_viewer()
    {
        using var rig = new ArRig("http://127.0.0.1:9/api/");
        var card = Show(rig, SceneNames.Private);
        var above = rig.Get("Target").GetComponent<ImageTarget>()!.above;
        Assert.True(card.holdPostion);
        Assert.Equal(above.Pose, card.pose);
        Assert.True(above.Pose.Position.Y < Near.Position.Y, "the card starts over the picture's top edge");

        rig.Host.Advance(3);
        rig.Device.Last.See(SceneNames.Private, Moved);
        rig.Host.Advance(3.9);
        Assert.True(card.holdPostion);
        Assert.Equal(above.Pose, card.pose);
        Assert.Equal(Moved.Rotation, card.pose.Rotation);

        rig.Host.Advance(0.2);
        Assert.False(card.holdPostion);
        var end = new Vector3(0, 0, 400);
        var before = Vector3.Distance(card.pose.Position, end);
        rig.Host.Advance(2);
        var after = Vector3.Distance(card.pose.Position, end);
        Assert.True(after < before / 2, "flying towards the end: " + before + " then " + after);
        Assert.True(card.Enabled);

        rig.Host.Advance(4.1);
        Assert.Equal(new Pose3(end, Quaternion.Identity), card.pose);
        Assert.False(card.Enabled);
        // At rest the picture no longer moves it, and the card stays laid where it rests.
        rig.Device.Last.See(SceneNames.Private, Near);
        rig.Host.Advance(1);
        Assert.Equal(end, card.pose.Position);
        Assert.False(card.Element.Rect.Projection.IsIdentity);
    }

    [Theory]
    [InlineData(750, 1334, 400)]
    [InlineData(1080, 1920, 400)]
    [InlineData(1000, 740, 400)]
    [InlineData(1000, 739, 450)]
    [InlineData(1600, 800, 450)]
    public void The_card_rests_nearer_on_a_tall_screen_than_on_a_wide_one(int width, int height, float depth)
    {
        using var rig = new ArRig("http://127.0.0.1:9/api/", width, height);
        var card = Show(rig, SceneNames.Exclusive);
        Assert.Equal(height / (float)width, card.factor);
        Assert.Equal(new Vector3(0, 0, depth), card.endPos.Pose.Position);
    }

    [Fact]
    public async Task A_brokerage_sees_its_own_figures_and_its_view_is_recorded_with_its_group()
    {
        await using var peer = await ScriptedPeer.StartAsync();
        peer.On("POST", "analytics/new", ScriptedAnswer.Json(200, "{\"response\":true}"));
        using var rig = new ArRig(peer.BaseUrl);
        rig.SignIn(RoleCodes.Brokerage, "exclusive", u =>
        {
            (u.anos_atuacao, u.clientes, u.premios) = ("32", "12500", "");
            u.segmentos_atendidos = "AUTO,RESIDENCIAL";
        });
        var card = Show(rig, SceneNames.Exclusive);

        Assert.Equal("32", card.atuacao!.Content);
        Assert.Equal(("12,5", "MIL \nSEGURADOS"), (card.clientes!.Content, card.clientesText!.Content));
        Assert.Equal("AUTO\nRESIDENCIAL", card.segmentos!.Content);
        Assert.Equal("Corretora Horizonte", card.textCorretora!.Content);
        Assert.False(card.premiosContent!.ActiveSelf);
        Assert.False(card.logoImg!.ActiveSelf);
        var sent = await peer.WaitForRequestAsync(r => r.Field("action")!.Contains("Vizualizou", StringComparison.Ordinal));
        Assert.Equal("CORRETORA_Vizualizou_SessãoDaCorretora_exclusive", sent.Field("action"));
        Assert.Equal("", sent.Field("description"));
    }

    [Fact]
    public async Task Any_other_user_sees_the_sample_and_only_the_other_key_is_recorded()
    {
        await using var peer = await ScriptedPeer.StartAsync();
        peer.On("POST", "analytics/new", ScriptedAnswer.Json(200, "{\"response\":true}"));
        using var rig = new ArRig(peer.BaseUrl);
        rig.SignIn(RoleCodes.Executive, "", u => (u.clientes, u.premios) = ("2500000", "3000000"));
        var card = Show(rig, SceneNames.Special);

        Assert.Equal(["20", "5", "DENTAL\nVIDA\nPREVIDÊNCIA", "1,5"],
            new[] { card.atuacao!, card.clientes!, card.segmentos!, card.premios! }.Select(t => t.Content));
        Assert.Equal(InfographicFigures.InsuredMillions, card.clientesText!.Content);
        Assert.True(card.premiosContent!.ActiveSelf);
        Assert.True(card.logoImg!.ActiveSelf);
        var sent = await peer.WaitForRequestAsync(r => r.Field("action")!.Contains("Vizualizou", StringComparison.Ordinal));
        Assert.Equal("ADMIN_Vizualizou_sessãoDaCorretora", sent.Field("action"));
        rig.Host.Advance(0.5);
        Assert.DoesNotContain(peer.Requests, r => r.Field("action")!.StartsWith("CORRETORA_", StringComparison.Ordinal));
    }
}
