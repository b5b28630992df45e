using System.Text;
using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>
/// The members of one record type and how a key finds its member: exactly, else ignoring case (as the
/// serializer does). Keys usually come in the same order in every record of a list, so each member
/// remembers which member followed it last time and that guess is tried first.
/// </summary>
internal sealed class RecordContract
{
    private readonly RecordMember[] _members;
    /// <summary>
    /// Open-addressing table holding member index + 1, so that 0 can mean an empty slot.
    /// </summary>
    private readonly int[] _table;
    private readonly int _mask;
    /// <summary>
    /// Slot 0 guesses the first key and slot i + 1 the key after member i; -1 is no guess.
    /// Concurrent reads may overwrite each other's guesses, which costs only a lookup, because Find
    /// compares the key before using one.
    /// </summary>
    private readonly int[] _follows;

    public RecordContract(RecordMember[] members)
    {
        _members = members;
        // A power of two, so that the mask can replace a remainder, and at least four times the
        // member count: 10 members give 64 slots. The empty slots left over are what ends each
        // probe.
        var size = 8;
        while (size < members.Length * 4)
            size *= 2;
        _table = new int[size];
        _mask = size - 1;
        for (var i = 0; i < members.Length; i++)
        {
            var slot = Hash(members[i].Utf8Name) & _mask;
            while (_table[slot] != 0)
                slot = (slot + 1) & _mask;
            _table[slot] = i + 1;
        }
        // Starts by assuming declaration order as listed in members, with no guess after the last
        // one.
        _follows = new int[members.Length + 1];
        for (var i = 0; i < _follows.Length; i++)
            _follows[i] = i < members.Length ? i : -1;
    }

    /// <summary>Reads the object starting at the current token into <paramref name="target"/>.</summary>
    public void Populate(ref Utf8JsonReader reader, object target, bool ignoreNulls)
    {
        var cursor = 0;
        while (RecordReader.Next(ref reader) && reader.TokenType != JsonTokenType.EndObject)
        {
            var index = Find(ref reader, ref cursor);
            if (index < 0)
            {
                RecordReader.Skip(ref reader);
                continue;
            }
            var member = _members[index];
            RecordReader.Next(ref reader);
            try
            {
                member.Read(ref reader, target, ignoreNulls);
            }
            catch (RecordReadException e)
            {
                e.AtMember(member.Name);
                throw;
            }
            catch (JsonException e)
            {
                throw RecordReadException.Malformed(e).AtMember(member.Name);
            }
        }
    }

    private int Find(ref Utf8JsonReader reader, ref int cursor)
    {
        int found;
        if (reader.ValueIsEscaped)
        {
            // Escaped bytes cannot be compared with Utf8Name, so the key is unescaped to text
            // first.
            found = FindText(reader.GetString()!);
        }
        else
        {
            var key = reader.ValueSpan;
            var guess = _follows[cursor];
            if (guess >= 0 && key.SequenceEqual(_members[guess].Utf8Name))
            {
                cursor = guess + 1;
                return guess;
            }
            found = FindExact(key);
            // Bytes outside ASCII need Unicode case rules, hence the decoding to text.
            if (found < 0)
                found = Ascii.IsValid(key) ? FindAsciiIgnoringCase(key) : FindText(Encoding.UTF8.GetString(key));
            // Refused instead of skipped like other unknown keys, since Newtonsoft can give keys
            // such as $ref a meaning.
            if (found < 0 && key.Length > 0 && key[0] == '$')
                throw new RecordReadException("Propriedade de metadados ($) não suportada");
        }
        if (found >= 0)
        {
            // With members A, B, C and keys A, C, B, the first record stores C after A and B after
            // C; the next is matched by guesses alone. Unknown keys leave the cursor where it was.
            _follows[cursor] = found;
            cursor = found + 1;
        }
        return found;
    }

    private int FindExact(ReadOnlySpan<byte> key)
    {
        var slot = Hash(key) & _mask;
        while (_table[slot] != 0)
        {
            var index = _table[slot] - 1;
            if (key.SequenceEqual(_members[index].Utf8Name))
                return index;
            slot = (slot + 1) & _mask;
        }
        return -1;
    }

    private int FindAsciiIgnoringCase(ReadOnlySpan<byte> key)
    {
        for (var i = 0; i < _members.Length; i++)
        {
            var m = _members[i];
            // Ascii.EqualsIgnoreCase is false for any non-ASCII byte, so names holding one are
            // compared as strings. The first match in member order wins.
            if (m.IsAsciiName ? Ascii.EqualsIgnoreCase(key, m.Utf8Name) : string.Equals(Encoding.UTF8.GetString(key), m.Name, StringComparison.OrdinalIgnoreCase))
                return i;
        }
        return -1;
    }

    private int FindText(string key)
    {
        if (key.StartsWith('$'))
            throw new RecordReadException("Propriedade de metadados ($) não suportada");
        var exact = Array.FindIndex(_members, m => m.Name == key);
        return exact >= 0 ? exact : Array.FindIndex(_members, m => string.Equals(m.Name, key, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// FNV-1a, with the high bits folded into the low ones because the mask keeps only those. The
    /// result may be negative; masking still yields a valid slot.
    /// </summary>
    private static int Hash(ReadOnlySpan<byte> key)
    {
        var h = 2166136261u;
        foreach (var b in key)
            h = (h ^ b) * 16777619u;
        return (int)(h ^ (h >> 15));
    }
}
