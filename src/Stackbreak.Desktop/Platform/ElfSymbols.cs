using System.Buffers.Binary;
using System.Text;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// The addresses, relative to the library's own start, of named functions in a 64-bit
/// little-endian ELF shared library, read from its full symbol table (which, unlike the export
/// table, also lists the library's internal functions). Used only to reach a function the
/// window library holds but does not export; null when the file is not such a library or does
/// not name them all.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int FunctionSymbol = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    public static Dictionary<string, long>? Find(string path, IReadOnlyCollection<string> names)
    {
        byte[] file = File.ReadAllBytes(path);
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F') return null;
        if (file[4] != 2 || file[5] != 1) return null;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
        var found = new Dictionary<string, long>(StringComparer.Ordinal);
        for (int i = 0; i < sectionCount; i++)
        {
            ReadOnlySpan<byte> section = Slice(file, sectionsAt + (long)i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            long symbolsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);
            long symbolsSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[32..]);
            int namesIndex = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            ReadOnlySpan<byte> namesSection = Slice(file, sectionsAt + (long)namesIndex * SectionHeaderSize, SectionHeaderSize);
            long namesAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(namesSection[24..]);
            for (long at = symbolsAt; at + SymbolSize <= symbolsAt + symbolsSize; at += SymbolSize)
            {
                ReadOnlySpan<byte> symbol = Slice(file, at, SymbolSize);
                if ((symbol[4] & 0xF) != FunctionSymbol) continue;
                long value = (long)BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (value == 0) continue;
                string name = NameAt(file, namesAt + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (names.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found.Count == names.Count ? found : null;
    }

    private static ReadOnlySpan<byte> Slice(byte[] file, long at, int length)
    {
        if (at < 0 || at + length > file.Length) throw new InvalidDataException("the symbol tables run past the end of the file");
        return file.AsSpan((int)at, length);
    }

    private static string NameAt(byte[] file, long at)
    {
        if (at < 0 || at >= file.Length) throw new InvalidDataException("a symbol's name lies past the end of the file");
        int end = Array.IndexOf(file, (byte)0, (int)at);
        return Encoding.ASCII.GetString(file, (int)at, (end < 0 ? file.Length : end) - (int)at);
    }
}
