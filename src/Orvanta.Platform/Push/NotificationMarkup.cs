using System.Text;

namespace Orvanta.Platform.Push;

/// <summary>
/// Push texts are plain text. A notification server that renders markup in the body would read "&lt;b&gt;" or
/// "&amp;amp;" as markup, so before it gets the body the three characters that open markup or an entity are escaped
/// (quotes matter only inside tags, and no tag is left).
/// </summary>
public static class NotificationMarkup
{
    public static string Escape(string text)
    {
        if (text.AsSpan().IndexOfAny("&<>") < 0)
            return text;
        var escaped = new StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            escaped.Append(c switch
            {
                '&' => "&amp;",
                '<' => "&lt;",
                '>' => "&gt;",
                _ => c.ToString(),
            });
        }
        return escaped.ToString();
    }
}
