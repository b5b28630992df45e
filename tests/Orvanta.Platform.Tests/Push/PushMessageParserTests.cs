/*
 * Feeds PushMessageParser.Parse hand-made server-sent events and checks whether a notice or null
 * comes back. A theory runs data of type message through it: well-formed, partial, mistyped and
 * broken JSON. Two facts cover a foreign event type and an event with no id.
 */
using Orvanta.Platform.Device;
using Orvanta.Platform.Push;

namespace Orvanta.Platform.Tests.Push;

public sealed class PushMessageParserTests
{
    /// <summary>Event data, and the message read from it as "id|to|title|body" (empty: no message).</summary>
    [Theory]
    [InlineData("""{"id":"4","to":"exp_3001","title":"Oi","body":"<b>texto</b>"}""", "4|exp_3001|Oi|<b>texto</b>")]
    [InlineData("""{"id":4,"to":"1001","body":"só texto"}""", "4|1001||só texto")]
    [InlineData("""{"to":"1001","title":"sem id","extra":{"a":[1,{"b":2}]},"flag":true}""", "9|1001|sem id|")]
    [InlineData("""{"to":"1001","title":"2027-01-04T10:00:00Z"}""", "9|1001|2027-01-04T10:00:00Z|")]
    [InlineData("""{"to":1001,"title":"número"}""", "9|1001|número|")]
    [InlineData("""{"title":"sem destinatário","body":"x"}""", "")]
    [InlineData("""{"to":"1001","title":"","body":""}""", "")]
    [InlineData("""{"to":["1001"],"title":"lista"}""", "")]
    [InlineData("""["to","1001"]""", "")]
    [InlineData("""{"to":"1001","title":"a"} lixo""", "")]
    [InlineData("{\"to\":\"1001\",\"title\":\"a", "")]
    [InlineData("", "")]
    public void The_data_of_a_message_event_is_read_into_a_notice(string data, string expected)
    {
        // The event carries id 9, so a 9 in an expected row shows the event's id standing in for
        // one missing from the data; the rows with 4 show that the data's own id wins.
        var notice = PushMessageParser.Parse(new SseEvent("message", data, "9"));

        // Null is written as empty text, while a notice leaves its three bars even when blank, so
        // the two can't be confused.
        Assert.Equal(expected, notice is null ? "" : $"{notice.Id}|{notice.To}|{notice.Title}|{notice.Body}");
    }

    [Fact]
    public void Other_event_types_carry_no_message() =>
        Assert.Null(PushMessageParser.Parse(new SseEvent("aviso", """{"to":"1001","title":"x"}""", null)));

    [Fact]
    public void A_notice_without_its_own_id_keeps_an_empty_one_when_the_event_had_none() =>
        Assert.Equal(new PushNotice("", "1001", "x", ""), PushMessageParser.Parse(new SseEvent("message", """{"to":"1001","title":"x"}""", null)));
}
