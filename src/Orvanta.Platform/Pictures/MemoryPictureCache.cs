using SkiaSharp;

namespace Orvanta.Platform.Pictures;

/// <summary>
/// Decoded pictures by address, least recently used first out, bounded in bytes of pixels. A picture that
/// leaves the cache is not disposed here: a row may still show it, and the collector frees it once nothing
/// does. Safe from any thread.
/// </summary>
public sealed class MemoryPictureCache(long capacityBytes)
{
    private readonly LinkedList<(string Key, SKImage Image, long Weight)> _order = new();
    private readonly Dictionary<string, LinkedListNode<(string Key, SKImage Image, long Weight)>> _index = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private long _bytes;

    public long Bytes { get { lock (_gate) return _bytes; } }

    public int Count { get { lock (_gate) return _index.Count; } }

    public bool TryGet(string key, out SKImage? image)
    {
        lock (_gate)
        {
            if (_index.TryGetValue(key, out var node))
            {
                _order.Remove(node);
                _order.AddFirst(node);
                image = node.Value.Image;
                return true;
            }
        }
        image = null;
        return false;
    }

    public void Put(string key, SKImage image)
    {
        var weight = PictureDecoder.Weight(image);
        lock (_gate)
        {
            if (_index.Remove(key, out var old))
            {
                _order.Remove(old);
                _bytes -= old.Value.Weight;
            }
            // A picture bigger than the whole cache is shown but not kept.
            if (weight > capacityBytes)
                return;
            _index[key] = _order.AddFirst((key, image, weight));
            _bytes += weight;
            while (_bytes > capacityBytes && _order.Last is { } last)
            {
                _order.RemoveLast();
                _index.Remove(last.Value.Key);
                _bytes -= last.Value.Weight;
            }
        }
    }
}
