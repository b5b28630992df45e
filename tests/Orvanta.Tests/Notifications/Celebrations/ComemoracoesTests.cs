/*
 * Exercises the pop-up layer through a CelebrationStage: showing each kind, closing it, and
 * passing to the next one in line. A show call activates the overlay, plays the kind's animator
 * state and leaves just that kind's content active. Closing, by a control or by StopAnimations,
 * raises Closed with the kind or starts the next waiting pop-up. The overlay being active and
 * IsShowing are separate facts, because a kind without content can activate the overlay while
 * nothing counts as showing.
 */
using Orvanta.Platform.Input;

namespace Orvanta.Tests.Notifications.Celebrations;

/// <summary>The pop-up layer's operations: what each shows, how it closes, and the line of pop-ups waiting.</summary>
public sealed class ComemoracoesTests
{
    [Theory]
    [InlineData(0, CelebrationKinds.NoneState)]
    [InlineData(1, CelebrationKinds.PartnershipState)]
    [InlineData(2, CelebrationKinds.BrokersDayState)]
    [InlineData(3, CelebrationKinds.MessageState)]
    [InlineData(4, CelebrationKinds.RankingPlaceState)]
    [InlineData(5, CelebrationKinds.ChristmasState)]
    [InlineData(6, CelebrationKinds.BirthdayState)]
    public void Each_kind_plays_its_state_and_shows_only_its_content(int kind, string state)
    {
        using var stage = new CelebrationStage();
        // Christmas is shown first so that the switch has content to hide; without it, leftovers
        // from an earlier kind would go unnoticed. Kind 0 must leave no content active, though the
        // overlay stays on.
        stage.Layer.ShowAnimation(CelebrationKinds.Christmas);
        stage.Layer.ShowAnimation(kind);
        stage.Host.Step();
        Assert.True(stage.Layer.Popups.ActiveInHierarchy);
        Assert.Equal(state, stage.Layer.Animator.CurrentState);
        var shown = stage.Layer.Popups.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();
        Assert.Equal(kind == 0 ? [] : new[] { state }, shown);
    }

    [Fact]
    public void A_kind_outside_the_table_shows_the_overlay_and_plays_nothing()
    {
        using var stage = new CelebrationStage();
        stage.Layer.ShowAnimation(CelebrationKinds.Message);
        var before = stage.Layer.Animator.CurrentState;
        // Kind 7 is one past the last known kind, 6. The animator keeps the message state it had,
        // yet the message's content is hidden and IsShowing turns false.
        stage.Layer.ShowAnimation(7);
        Assert.True(stage.Layer.Popups.ActiveSelf);
        Assert.Equal(before, stage.Layer.Animator.CurrentState);
        Assert.DoesNotContain(stage.Layer.Popups.Children, c => c.ActiveSelf);
        Assert.False(stage.Layer.IsShowing);
    }

    /// <summary>
    /// Only 1 takes the singular "ANO"; 0 takes the plural, like 12.
    /// </summary>
    [Theory]
    [InlineData(1, "1", "ANO")]
    [InlineData(0, "0", "ANOS")]
    [InlineData(12, "12", "ANOS")]
    public void Years_and_their_word(int anos, string number, string word)
    {
        using var stage = new CelebrationStage();
        stage.Layer.ShowAnosOrvanta(anos);
        Assert.Equal((CelebrationKinds.Partnership, number, word), (stage.Layer.Valor, stage.Layer.AnosOrvanta.Content, stage.Layer.AnosOrvanta2.Content));
    }

    [Theory]
    [InlineData(10, "10º lugar")]
    [InlineData(2, "2º lugar")]
    public void Ranking_place_in_decimal_then_the_word(int place, string text)
    {
        using var stage = new CelebrationStage();
        stage.Layer.SpotMsg(place);
        // Valor holds the kind on show, not the place; the place appears in the text alone.
        Assert.Equal((CelebrationKinds.RankingPlace, text), (stage.Layer.Valor, stage.Layer.SpotLugar.Content));
    }

    [Fact]
    public void Server_texts_are_shown_as_written_never_as_markup()
    {
        using var stage = new CelebrationStage();
        const string title = "<b>Meta</b> <size=90>grande";
        const string message = "faltam <color=#FF0000>8</color> dias\n<i>boas vendas</i>";
        stage.Layer.ShowMsg(title, message);
        // PlainText equals the full input, tags and line break included, so none of it was taken
        // as formatting. Null texts below become empty strings.
        Assert.Equal((title, message), (stage.Layer.PopupTitulo.PlainText, stage.Layer.PopupMsg.PlainText));
        stage.Layer.ShowMsg(null, null);
        Assert.Equal(("", ""), (stage.Layer.PopupTitulo.Content, stage.Layer.PopupMsg.Content));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("cross")]
    [InlineData("back key")]
    [InlineData("backdrop")]
    public void Every_close_control_hides_the_overlay_and_says_which_kind_closed(string how)
    {
        using var stage = new CelebrationStage();
        var closed = new List<int>();
        stage.Layer.Closed += closed.Add;
        stage.Layer.ShowAnimation(CelebrationKinds.Birthday);
        stage.Host.Advance(0.6);
        var card = CelebrationKinds.BirthdayState + "/Card/";
        switch (how)
        {
            case "button": stage.Host.Click("Comemoracoes/Popups/" + card + "Botao"); break;
            case "cross": stage.Host.Click("Comemoracoes/Popups/" + card + "Fechar"); break;
            case "back key": stage.Host.Press(Key.Escape); break;
            default:
                // The point (10, 10) lies near the corner of the screen, outside the card. Press
                // and release are queued together and handled in one step, which makes a tap on
                // the backdrop.
                stage.Host.Queue(InputEvent.Down(10, 10));
                stage.Host.Queue(InputEvent.Up(10, 10));
                stage.Host.Step();
                break;
        }
        Assert.False(stage.Layer.Popups.ActiveSelf);
        Assert.False(stage.Layer.Animator.Enabled);
        // The list must hold one entry, so a close that raised the event twice would fail here.
        Assert.Equal([CelebrationKinds.Birthday], closed);
    }

    [Fact]
    public void It_shows_over_what_the_screen_added_after_it()
    {
        using var stage = new CelebrationStage();
        var root = stage.App.Scenes.Current!.Root;
        UiKit.Panel(root, "Painel", Theme.Surface).Rect.Stretch();
        stage.Layer.ShowAnimation(CelebrationKinds.BrokersDay);
        // The panel was added after the layer and would be drawn over it, so showing a pop-up has
        // to move the layer to the end of its parent's children.
        Assert.Same(stage.Layer.Element, root.Children[^1]);
    }

    [Fact]
    public void A_tap_on_the_card_itself_keeps_it_open()
    {
        using var stage = new CelebrationStage();
        stage.Layer.ShowAnimation(CelebrationKinds.Birthday);
        stage.Host.Advance(0.6);
        // The title lies inside the card, above the backdrop that closes the pop-up, so the tap
        // must not pass through to it.
        stage.Host.Click("Comemoracoes/Popups/" + CelebrationKinds.BirthdayState + "/Card/Titulo");
        Assert.True(stage.Layer.IsShowing);
    }

    [Fact]
    public void Pop_ups_due_at_the_same_start_follow_one_another()
    {
        using var stage = new CelebrationStage();
        stage.SetToday(2026, 12, 25);
        var layer = stage.Layer;
        // Pop-ups are queued as actions, so their texts and states are set when their turn comes.
        // With nothing on show the first one runs at once, and the rest wait for StopAnimations:
        // message, Christmas, kind 7, then third place.
        layer.Enqueue(() => layer.ShowMsg("Corretora", "faltam 8 dias"));
        layer.ShowCelebrationOfTheDay(new Data.ExUser());
        layer.Enqueue(() => layer.ShowAnimation(7));
        layer.Enqueue(() => layer.SpotMsg(3));
        Assert.Equal(CelebrationKinds.MessageState, layer.Animator.CurrentState);
        layer.StopAnimations();
        Assert.Equal(CelebrationKinds.ChristmasState, layer.Animator.CurrentState);
        layer.StopAnimations();
        // The empty kind shows nothing to close, so the next one follows at once.
        Assert.Equal(CelebrationKinds.RankingPlaceState, layer.Animator.CurrentState);
        layer.StopAnimations();
        Assert.False(layer.Popups.ActiveSelf);
    }

    [Fact]
    public void Once_the_animation_ends_an_idle_screen_draws_nothing()
    {
        using var stage = new CelebrationStage();
        stage.Layer.ShowAnimation(CelebrationKinds.Christmas);
        stage.Host.Advance(1);
        // Taking a snapshot draws the pending frame, so the Step that follows reports whether a
        // new redraw is due and not one left over from before.
        using (stage.Host.Snapshot()) { }
        Assert.True(stage.Host.Step(), "a frame mid-animation asks for a redraw");
        stage.Host.Advance(CelebrationTimeline.End);
        using (stage.Host.Snapshot()) { }
        Assert.False(stage.Host.Step());
        // No idle timeout means that no timer is set to wake the app either. The pop-up itself
        // stays open, as the end of its animation does not close it.
        Assert.Null(stage.App.IdleTimeout);
        Assert.True(stage.Layer.IsShowing);
    }
}
