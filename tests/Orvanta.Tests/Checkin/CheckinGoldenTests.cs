/*
 * Compares the rendered check-in screen with stored golden images at four points of a visit.
 * Listed builds a CheckinPeerStage whose scripted peer returns a question with options and six
 * places, then opens the screen and waits for the search to end. One test pictures that list at
 * once; the other goes on through the question, the check-in and the details. In that second test
 * each picture builds on the clicks before it, so the steps can't be reordered.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Testing;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Checkin;

/// <summary>Pictures of the place list with its plan, the multiple-choice question and the open check-in, its details closed and open.</summary>
public sealed class CheckinGoldenTests
{
    /// <summary>
    /// The answers are scripted before the search runs, because OpenAndSearch already asks for the
    /// nearby places. The caller owns the returned stage and must dispose it.
    /// </summary>
    private static CheckinPeerStage Listed()
    {
        var stage = new CheckinPeerStage();
        // This replaces the "no question" answer that the stage's constructor registers for the
        // same path, as the later registration is the one served.
        stage.Peer.On("GET", "pergunta/mes", ScriptedAnswer.Json(200,
            """{"response":true,"pergunta_id":500,"pergunta":"Qual seguro os seus clientes mais procuraram este mês?","multi":["Automóvel","Residencial","Vida","Empresarial"],"place_id":1}"""));
        stage.Peer.On("GET", "companiesNearby", ScriptedAnswer.Json(200, CheckinPeerStage.Places(
            CheckinPeerStage.Place(1, "Padaria Bella Paulista", "Panificadora Bella Paulista Ltda.", -23.5603, -46.6562, 124),
            CheckinPeerStage.Place(2, "Clínica Santa Cecília", "Clínica Santa Cecília Serviços Médicos Eireli", -23.5590, -46.6530, 392),
            CheckinPeerStage.Place(3, "Auto Peças Consolação", "Auto Peças Consolação Comércio Ltda.", -23.5660, -46.6600, 660),
            CheckinPeerStage.Place(4, "Farmácia Jardim Europa", "Farmácia Jardim Europa S.A.", -23.5530, -46.6650, 1310),
            CheckinPeerStage.Place(5, "Ótica Paraíso", "Ótica Paraíso ME", -23.5740, -46.6440, 1870),
            CheckinPeerStage.Place(6, "Gráfica Vila Mariana", "Gráfica Vila Mariana Ltda.", -23.5840, -46.6380, 3060))));
        stage.OpenAndSearch();
        return stage;
    }

    [Fact]
    public void The_place_list_with_its_plan()
    {
        using var stage = Listed();
        GoldenImage.AssertMatches(stage.App.Host.Snapshot(), "checkin-places-map");
    }

    [Fact]
    public void The_question_and_the_open_check_in()
    {
        using var stage = Listed();
        stage.Peer.On("POST", "pergunta/mes", ScriptedAnswer.Json(200, """{"response":true}"""));
        stage.Peer.On("POST", "companyCheck/in", ScriptedAnswer.Json(200, """{"response":true,"check_id":41}"""));
        stage.App.Host.Click(stage.Screen.Cards().First().Element);
        // The confirm button becomes interactable once the question request has ended, so waiting
        // for it ensures that Confirm knows there is a question to show.
        Assert.True(stage.App.RunUntil(() => stage.Screen.confirmOptions.confirmButton!.Interactable, 5));
        stage.Screen.Confirm(false);
        stage.App.Host.Click(stage.Screen.overlays[0].FindDeep("Option 2")!);
        stage.App.Host.Advance(0.5);
        GoldenImage.AssertMatches(stage.App.Host.Snapshot(), "checkin-question");

        stage.Screen.Send();
        Assert.True(stage.App.RunUntil(() => stage.Screen.sectionIndex == CheckinManager.CheckedInSection, 5));
        // Six seconds outlast the five a banner stays up, so no check-in message is left in the
        // picture.
        stage.App.Host.Advance(6);
        GoldenImage.AssertMatches(stage.App.Host.Snapshot(), "checkin-open");

        stage.App.Host.ClickLabel(CheckedInCardBuilder.DetailsHeader);
        stage.App.Host.Advance(0.3);
        GoldenImage.AssertMatches(stage.App.Host.Snapshot(), "checkin-open-details");
    }
}
