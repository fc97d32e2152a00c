/*
 * Reads a whole ELF file into memory and walks its section headers for symbol tables, keeping the
 * value of each requested name it meets. The small readers at the end decode little-endian fields
 * at byte offsets. MouseTapHook compares one returned value with that function's loaded address,
 * and the difference turns the other values into callable addresses.
 */
namespace HeroCity.Desktop.Hosting;

/// <summary>Looks up symbols by name in the symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// Matches the full symbol table only; the dynamic one has a different section type, so a
    /// stripped library yields no names.
    /// </summary>
    const int SymbolTable = 2;
    const int SymbolSize = 24;

    /// <summary>The values (addresses relative to the load base) of those <paramref name="names"/> the file defines.</summary>
    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 64 || bytes[0] != 0x7F || bytes[1] != (byte)'E' || bytes[2] != (byte)'L' || bytes[3] != (byte)'F' || bytes[4] != 2 || bytes[5] != 1)
            throw new InvalidDataException($"{path} is not a 64-bit little-endian ELF file");
        var span = bytes.AsSpan();
        long sectionsAt = (long)U64(span, 0x28);
        int entrySize = U16(span, 0x3A), count = U16(span, 0x3C);
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        for (int s = 0; s < count; s++)
        {
            var section = span.Slice(checked((int)(sectionsAt + s * entrySize)), entrySize);
            if (U32(section, 4) != SymbolTable)
                continue;
            long at = (long)U64(section, 0x18), size = (long)U64(section, 0x20);
            int link = (int)U32(section, 0x28);
            // The table's link field is the index of the section holding its names; with 64-byte
            // headers, link 5 is read 320 bytes past the first header.
            var strings = span.Slice(checked((int)(sectionsAt + link * entrySize)), entrySize);
            long stringsAt = (long)U64(strings, 0x18);
            for (long off = at; off + SymbolSize <= at + size; off += SymbolSize)
            {
                var sym = span.Slice((int)off, SymbolSize);
                ulong value = U64(sym, 8);
                // Undefined symbols carry value 0 and have no address to offer.
                if (value == 0)
                    continue;
                int nameAt = (int)(stringsAt + U32(sym, 0));
                int end = span[nameAt..].IndexOf((byte)0);
                if (end <= 0)
                    continue;
                string name = System.Text.Encoding.ASCII.GetString(span.Slice(nameAt, end));
                // A repeated name keeps its last value; a missing one is simply absent, so callers
                // check the count.
                if (wanted.Contains(name))
                    found[name] = value;
            }
        }
        return found;
    }

    static ushort U16(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);

    static uint U32(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);

    static ulong U64(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
