/*
 * Takes one picture of each kind of pop-up and compares it with a stored one. A name from Kinds
 * picks the call that shows the pop-up and also ends the name of its picture, so renaming it means
 * renaming the picture. The stage's fixed seed and the exact advance of 1.5 seconds make the frame
 * repeatable.
 */
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Notifications.Celebrations;

/// <summary>A still frame of every kind of pop-up, 1.5 seconds into its state, at the reference size.</summary>
public sealed class CelebrationGoldenTests
{
    public static TheoryData<string> Kinds => ["partnership", "birthday", "christmas", "brokers-day", "message", "ranking-place"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Frame_of_each_kind_matches_its_picture(string kind)
    {
        using var stage = new CelebrationStage();
        var layer = stage.Layer;
        switch (kind)
        {
            case "partnership": layer.ShowAnosOrvanta(8); break;
            case "birthday": layer.ShowAnimation(CelebrationKinds.Birthday); break;
            case "christmas": layer.ShowAnimation(CelebrationKinds.Christmas); break;
            case "brokers-day": layer.ShowAnimation(CelebrationKinds.BrokersDay); break;
            case "message":
                layer.ShowMsg("Corretora Horizonte Seguros",
                    "faltam 8 dias para atingir seu objetivo, confira o extrato de sua corretora e boas vendas!");
                break;
            // This arm serves "ranking-place" and any name without a case, so a new kind needs its
            // own case or it would be drawn as second place.
            default: layer.SpotMsg(2); break;
        }
        stage.Host.Advance(1.5);
        using var picture = stage.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "celebration-" + kind);
    }
}
