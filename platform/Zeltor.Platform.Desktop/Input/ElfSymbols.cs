/*
 * Finds the addresses of chosen functions in an ELF library by walking its section headers. Read
 * loads the whole file and hands it to Parse, which goes from a symbol table section to its linked
 * name section, matches the two and keeps the wanted functions. TrySlice checks offsets and sizes
 * taken from the file before a section is sliced. An instance exists only when at least one wanted
 * function was found, so callers handle null first and then ask TryGetFunction.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// Reads the full symbol table (.symtab) of a 64-bit little-endian ELF shared library, so a function the library
/// keeps internal can still be found at its offset from an exported one.
/// </summary>
internal sealed class ElfSymbols
{
    private const uint SymbolTableSection = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const byte FunctionType = 2;

    private readonly Dictionary<string, ulong> functions;

    private ElfSymbols(Dictionary<string, ulong> functions) => this.functions = functions;

    /// <summary>The function's value (its offset from the library's load base), if the table has it.</summary>
    public bool TryGetFunction(string name, out ulong value) => functions.TryGetValue(name, out value);

    /// <summary>Reads the named functions from the file; null when it is no 64-bit little-endian ELF or has no symbol table.</summary>
    public static ElfSymbols? Read(string path, IReadOnlySet<string> wanted)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        // An unreadable file has already returned null above, so a caller sees the same result as
        // for a file with no match.
        return Parse(file, wanted);
    }

    internal static ElfSymbols? Parse(ReadOnlySpan<byte> file, IReadOnlySet<string> wanted)
    {
        // The 64-byte minimum is the size of the ELF64 header, which keeps the fixed header reads
        // below in range.
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F') return null;
        if (file[4] != 2 || file[5] != 1) return null; // 64-bit, little-endian
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (int i = 0; i < sectionCount; i++)
        {
            if (!TrySlice(file, sectionsAt + (ulong)(i * SectionHeaderSize), SectionHeaderSize, out var header)) return null;
            // The section type sits at offset 4 of its header; other sections are skipped, and the
            // loop goes on after a table is read.
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection) continue;
            ulong symbolsAt = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            ulong symbolsSize = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            uint namesIndex = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            // The symbol table's link field is the index of the section holding its names, so that
            // header is located by the same 64-byte stride.
            if (!TrySlice(file, sectionsAt + namesIndex * (ulong)SectionHeaderSize, SectionHeaderSize, out var namesHeader)) return null;
            ulong namesAt = BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x18..]);
            ulong namesSize = BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x20..]);
            if (!TrySlice(file, symbolsAt, (long)symbolsSize, out var symbols) || !TrySlice(file, namesAt, (long)namesSize, out var names)) return null;
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var symbol = symbols.Slice(s, SymbolSize);
                // The low four bits of the info byte hold the symbol type, the high four its
                // binding.
                if ((symbol[4] & 0xF) != FunctionType) continue;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // A zero value marks a function the library imports rather than defines, so it has
                // no offset to report.
                if (value == 0) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= names.Length) continue;
                var rest = names[nameAt..];
                int end = rest.IndexOf((byte)0);
                // Skips a symbol with an empty name (0) or one whose name has no terminator (-1).
                if (end <= 0) continue;
                string name = Encoding.ASCII.GetString(rest[..end]);
                // If a name occurs twice, the later symbol replaces the earlier.
                if (wanted.Contains(name)) found[name] = value;
            }
        }
        return found.Count == 0 ? null : new ElfSymbols(found);
    }

    private static bool TrySlice(ReadOnlySpan<byte> file, ulong at, long length, out ReadOnlySpan<byte> slice)
    {
        slice = default;
        // Subtracting first avoids the overflow that at + length could hit: in a 1,000-byte file,
        // at 900 leaves 100, so a length of 200 is refused. A size too large for long arrives
        // negative and is refused too.
        if (length < 0 || at > (ulong)file.Length || (ulong)length > (ulong)file.Length - at) return false;
        slice = file.Slice((int)at, (int)length);
        return true;
    }
}
