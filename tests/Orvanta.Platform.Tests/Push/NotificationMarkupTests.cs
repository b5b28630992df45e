/*
 * Pins how NotificationMarkup.Escape turns ampersands and angle brackets into entities, leaving
 * quotes and accented letters alone.
 */
using Orvanta.Platform.Push;

namespace Orvanta.Platform.Tests.Push;

public sealed class NotificationMarkupTests
{
    /// <summary>
    /// An ampersand that already starts an entity is escaped again, so a text must pass through
    /// Escape just once.
    /// </summary>
    [Theory]
    [InlineData("Meta batida!", "Meta batida!")]
    [InlineData("<b>Parabéns</b>", "&lt;b&gt;Parabéns&lt;/b&gt;")]
    [InlineData("Vendas & Renovações", "Vendas &amp; Renovações")]
    [InlineData("&amp; já escrito", "&amp;amp; já escrito")]
    [InlineData("<a href=\"https://x.test\">clique</a>", "&lt;a href=\"https://x.test\"&gt;clique&lt;/a&gt;")]
    public void Markup_characters_reach_the_server_as_text(string text, string escaped) =>
        Assert.Equal(escaped, NotificationMarkup.Escape(text));
}
