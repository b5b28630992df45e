namespace Orvanta.Platform.Widgets;

/// <summary>
/// The shadow pictures drawn lately in this process, by everything that decides their pixels (colour, blur,
/// shape, size in device pixels, the sub-pixel place and the covered middle). A new scene's cards and buttons
/// mostly look as the last scene's did: their shadows are copied from these instead of blurred again, which was
/// most of the cost of a screen's first frame. At most <see cref="Budget"/> bytes are kept; the pictures used
/// longest ago go first (an image still drawing one keeps it until it lets it go).
/// </summary>
internal static class KeptShadows
{
    public const long Budget = 8L << 20;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<object, LinkedListNode<(object Key, ShadowPicture Picture)>> ByKey = [];
    private static readonly LinkedList<(object Key, ShadowPicture Picture)> Recent = new();
    private static long _bytes;

    /// <summary>The bytes of the pictures kept now.</summary>
    public static long Bytes
    {
        get { lock (Gate) return _bytes; }
    }

    /// <summary>The kept picture for <paramref name="key"/>, with one more holder (the caller), or null.</summary>
    public static ShadowPicture? Take(object key)
    {
        lock (Gate)
        {
            if (!ByKey.TryGetValue(key, out var node)) return null;
            Recent.Remove(node);
            Recent.AddFirst(node);
            return node.Value.Picture.Retain();
        }
    }

    /// <summary>Keeps <paramref name="picture"/> (as one more holder) for the next shadow of the same <paramref name="key"/>.</summary>
    public static void Keep(object key, ShadowPicture picture)
    {
        // A picture of more than a quarter of the budget would push out most of the others.
        if (picture.Bytes > Budget / 4) return;
        lock (Gate)
        {
            if (ByKey.ContainsKey(key)) return;
            ByKey[key] = Recent.AddFirst((key, picture.Retain()));
            _bytes += picture.Bytes;
            while (_bytes > Budget && Recent.Last is { } oldest)
            {
                Recent.RemoveLast();
                ByKey.Remove(oldest.Value.Key);
                _bytes -= oldest.Value.Picture.Bytes;
                oldest.Value.Picture.Release();
            }
        }
    }
}
