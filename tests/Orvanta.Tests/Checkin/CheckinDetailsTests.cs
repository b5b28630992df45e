/*
 * Checks in at one scripted place, then opens and closes the details on the checked-in card and
 * measures the layout each time. The heights taken before the first click are the reference for
 * both later states. Opening must add exactly the height of the details to the card and its line
 * and push the check-out button down by as much, and closing must bring all of it back.
 */
using System.Globalization;
using Orvanta.Platform.Hosting;
using Orvanta.Testing;

namespace Orvanta.Tests.Checkin;

/// <summary>"Detalhes da visita" on the open check-in: a drop-down that the card, its rule and the buttons below follow.</summary>
public sealed class CheckinDetailsTests
{
    private const string Card = CheckinBuilder.RootName + "/Body/CheckedInSection/CheckedInCard";

    [Fact]
    public void The_details_open_with_the_name_and_both_times_and_two_clicks_restore_every_height()
    {
        using var stage = new CheckinPeerStage();
        stage.Peer.On("GET", "companiesNearby", ScriptedAnswer.Json(200, CheckinPeerStage.Places(CheckinPeerStage.Place(1, "Alfa", "Alfa Comércio de Alimentos Ltda."))));
        stage.Peer.On("POST", "companyCheck/in", ScriptedAnswer.Json(200, """{"response":true,"check_id":41}"""));
        stage.OpenAndSearch();
        stage.App.Host.Click(stage.Screen.Cards().First().Element);
        // The place's detail view enables its button some time after the tap, so the check-in has
        // to wait for it.
        Assert.True(stage.App.RunUntil(() => stage.Screen.confirmOptions.confirmButton!.Interactable, 5));
        stage.Screen.Confirm(true);
        Assert.True(stage.App.RunUntil(() => stage.Screen.sectionIndex == CheckinManager.CheckedInSection, 5));
        stage.App.Host.Step();

        var host = stage.App.Host;
        var details = host.Get(Card + "/" + dropMenu.SectionName(CheckedInCardBuilder.DetailsHeader));
        // Keeps the button's rect object and not a number, so its position is read afresh after
        // each click, while the tuple below freezes the starting values.
        var checkout = stage.Screen.checkoutOptions.checkoutButton!.Element.Rect;
        var (cardHeight, lineHeight, checkoutTop) = (host.Get(Card).Rect.Height, host.Get(Card + "/Line").Rect.Height, checkout.ScreenRect.Top);
        Assert.False(details.ActiveSelf);
        Assert.Equal(0, lineHeight);

        host.ClickLabel(CheckedInCardBuilder.DetailsHeader);
        host.Step();
        Assert.True(details.ActiveInHierarchy);
        var grown = details.Rect.Height;
        Assert.True(grown > 100, "the details opened at " + grown);
        // The line starts at height 0, so once open it is exactly as high as the details, while
        // the card gains that height on top of its own.
        Assert.Equal((cardHeight + grown, grown), (host.Get(Card).Rect.Height, host.Get(Card + "/Line").Rect.Height));
        // The screen position may differ by up to 0.5, but the heights are compared exactly.
        Assert.Equal(checkoutTop + grown, checkout.ScreenRect.Top, 0.5);
        // The expected times come from the app's own clock and time zone, read after the check-in,
        // so they match as long as the minute has not changed since. A visit begun at 10:15 shows
        // 12:15 for the automatic check-out.
        var at = TimeZoneInfo.ConvertTime(stage.App.Clock.GetUtcNow(), stage.App.Clock.LocalTimeZone);
        Assert.Equal<string>(
            ["Alfa Comércio de Alimentos Ltda.", "Check-in às " + at.ToString("HH:mm", CultureInfo.InvariantCulture),
                "Check-out automático às " + at.AddHours(2).ToString("HH:mm", CultureInfo.InvariantCulture)],
            new[] { "CompanyFull", "When", "AutoCheckout" }.Select(n => host.TextOf(details.Path + "/" + n)));
        Assert.True(host.Get(Card + "/" + CheckedInCardBuilder.DetailsHeader + "/Open").ActiveSelf);

        host.ClickLabel(CheckedInCardBuilder.DetailsHeader);
        host.Step();
        Assert.False(details.ActiveSelf);
        Assert.Equal((cardHeight, lineHeight), (host.Get(Card).Rect.Height, host.Get(Card + "/Line").Rect.Height));
        Assert.Equal(checkoutTop, checkout.ScreenRect.Top, 0.5);
        Assert.True(host.Get(Card + "/" + CheckedInCardBuilder.DetailsHeader + "/Closed").ActiveSelf);
    }
}
