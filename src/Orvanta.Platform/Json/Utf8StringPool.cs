using System.Buffers.Binary;
using System.Text;

namespace Orvanta.Platform.Json;

/// <summary>
/// Hands out one string per distinct short UTF-8 text while one answer is read: a statement list repeats its
/// group names, period texts, brokerage names and documents in every year, and each copy would otherwise be
/// a string of its own for as long as the lists are kept. The pool is a fixed table sized by the answer, one
/// string per slot: a text whose slot holds another text replaces it, so the pool never grows or rehashes, and
/// a text seen again costs a hash and a compare instead of an allocation.
/// </summary>
internal sealed class Utf8StringPool
{
    /// <summary>Longer texts (addresses, descriptions) are rarely repeated and are read as they are.</summary>
    public const int MaxBytes = 48;

    // Invalid UTF-8 fails as the reader's own GetString does, so such an answer still goes to the serializer.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Entry[] _table;
    private readonly int _mask;

    /// <param name="answerBytes">The size of the answer: about one slot for every 256 bytes, 1,024 to 4,096 slots (a table that stays in the cache costs less than the strings it saves).</param>
    public Utf8StringPool(int answerBytes)
    {
        var size = 1024;
        while (size < 4096 && size * 256L < answerBytes)
            size *= 2;
        _table = new Entry[size];
        _mask = size - 1;
    }

    public string Get(ReadOnlySpan<byte> utf8)
    {
        var hash = Hash(utf8);
        ref var entry = ref _table[hash & _mask];
        if (entry.Hash == hash && entry.Value is { } known && Same(utf8, known))
            return known;
        var value = StrictUtf8.GetString(utf8);
        entry = new Entry(hash, value);
        return value;
    }

    private static bool Same(ReadOnlySpan<byte> utf8, string text)
    {
        // As many bytes as characters: equal only as ASCII. More bytes: accented, compared decoded.
        if (utf8.Length == text.Length)
            return Ascii.Equals(utf8, text);
        return utf8.Length > text.Length && Decoded(utf8, text);
    }

    /// <summary>Texts with accents: the bytes decoded and compared (only when the hashes already agree).</summary>
    private static bool Decoded(ReadOnlySpan<byte> utf8, string text)
    {
        Span<char> chars = stackalloc char[MaxBytes];
        return StrictUtf8.TryGetChars(utf8, chars, out var written) && chars[..written].SequenceEqual(text);
    }

    /// <summary>Eight bytes at a time: short keys cost a few multiplications.</summary>
    private static int Hash(ReadOnlySpan<byte> key)
    {
        var h = (ulong)key.Length * 0x9E3779B97F4A7C15UL;
        while (key.Length >= 8)
        {
            h = (h ^ BinaryPrimitives.ReadUInt64LittleEndian(key)) * 0xBF58476D1CE4E5B9UL;
            h ^= h >> 31;
            key = key[8..];
        }
        ulong tail = 0;
        for (var i = 0; i < key.Length; i++)
            tail |= (ulong)key[i] << (8 * i);
        h = (h ^ tail) * 0x94D049BB133111EBUL;
        h ^= h >> 29;
        return (int)(h ^ (h >> 32));
    }

    private readonly record struct Entry(int Hash, string? Value);
}
