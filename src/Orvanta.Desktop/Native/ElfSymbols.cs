using System.Buffers.Binary;
using System.Text;

namespace Orvanta.Desktop.Native;

/// <summary>
/// Reads the full symbol table (.symtab) of a 64-bit little-endian ELF shared library: the addresses,
/// relative to the library's load address, of functions it contains but does not export.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;

    /// <summary>The relative address of each wanted name found; names that are missing are left out.</summary>
    /// <remarks>Only the headers and the two tables are read, and names are compared as bytes: this runs during start-up.</remarks>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        var wanted = names.Select(n => (Name: n, Bytes: Encoding.ASCII.GetBytes(n))).ToArray();
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        var head = Read(file, 0, 64, length);
        if (head == null || head[0] != 0x7F || head[1] != 'E' || head[2] != 'L' || head[3] != 'F' || head[4] != 2 || head[5] != 1)
            return found;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(head.AsSpan(0x28));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(0x3A));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(0x3C));
        var sections = Read(file, sectionsAt, (long)sectionSize * sectionCount, length);
        if (sections == null || sectionSize < 0x40) return found;
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sections.AsSpan(i * sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType) continue;
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var entrySize = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            if (link >= sectionCount || entrySize < 16) continue;
            var table = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]), length);
            var linked = sections.AsSpan(link * sectionSize);
            var strings = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(linked[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(linked[0x20..]), length);
            if (table == null || strings == null) continue;
            for (var at = 0; at + entrySize <= table.Length; at += entrySize)
            {
                var symbol = table.AsSpan(at);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (value == 0 || nameAt >= strings.Length) continue;
                var rest = strings.AsSpan((int)nameAt);
                var end = rest.IndexOf((byte)0);
                var name = end < 0 ? rest : rest[..end];
                foreach (var w in wanted)
                    if (name.SequenceEqual(w.Bytes)) found[w.Name] = value;
            }
        }
        return found;
    }

    /// <summary>The bytes at a place in the file, or null when they lie outside it.</summary>
    private static byte[]? Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, long offset, long count, long length)
    {
        if (offset < 0 || count < 0 || count > int.MaxValue || offset + count > length) return null;
        var bytes = new byte[count];
        var done = 0;
        while (done < count)
        {
            var n = RandomAccess.Read(file, bytes.AsSpan(done), offset + done);
            if (n <= 0) return null;
            done += n;
        }
        return bytes;
    }
}
