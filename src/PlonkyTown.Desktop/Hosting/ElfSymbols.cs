/*
 * Reads a whole ELF file into memory, walks its section headers and collects the values of wanted
 * names from its symbol tables. WindowEventTap compares the number of results with the number of
 * names it asked for, so a missing name is left out rather than reported. Offsets passed to the
 * small readers count from the start of the file.
 */
using System.Buffers.Binary;
using System.Text;

namespace PlonkyTown.Desktop.Hosting;

/// <summary>Looks up symbols, exported or not, in a 64-bit little-endian ELF file's symbol tables.</summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const uint DynamicSymbolTable = 11;

    /// <summary>Each name found and its value (the address relative to the library's load base).</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlySet<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var elf = File.ReadAllBytes(path);
        // Anything but 64-bit (byte 4 is 2), little-endian (byte 5 is 1) ELF gives an empty
        // result.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F'
            || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }

        var sections = (int)U64(elf, 0x28);
        var sectionSize = U16(elf, 0x3A);
        var sectionCount = U16(elf, 0x3C);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sections + (i * sectionSize);
            var type = U32(elf, header + 4);
            if (type != SymbolTable && type != DynamicSymbolTable)
            {
                continue;
            }

            // The table's link field, at 40, is the index of the section holding its names; that
            // section's file offset is at 24.
            var strings = (int)U64(elf, sections + ((int)U32(elf, header + 40) * sectionSize) + 24);
            var start = (int)U64(elf, header + 24);
            var size = (int)U64(elf, header + 32);
            var entry = (int)U64(elf, header + 56);
            // A zero entry size would never advance. A partial last entry is skipped: 50 bytes of
            // 24-byte entries give two symbols.
            for (var symbol = start; entry > 0 && symbol + entry <= start + size; symbol += entry)
            {
                var value = U64(elf, symbol + 8);
                // Undefined symbols, such as imports, have value zero and no address here.
                if (value == 0)
                {
                    continue;
                }

                var name = Name(elf, strings + (int)U32(elf, symbol));
                if (names.Contains(name))
                {
                    found[name] = value;
                }
            }
        }

        return found;
    }

    private static string Name(byte[] elf, int at)
    {
        // Names end at a zero byte; without one, the name runs to the end of the file.
        var end = Array.IndexOf(elf, (byte)0, at);
        return Encoding.ASCII.GetString(elf, at, (end < 0 ? elf.Length : end) - at);
    }

    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));

    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));

    private static ulong U64(byte[] b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b.AsSpan(at));
}
