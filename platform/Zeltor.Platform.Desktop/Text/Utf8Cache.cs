using System.Runtime.InteropServices;
using System.Text;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// Native UTF-8 copies of the texts we draw, made once per distinct text: drawing a cached text allocates nothing.
/// Games cache their number texts, so the set stays small; a runaway set is dropped whole and rebuilt.
/// </summary>
internal sealed unsafe class Utf8Cache : IDisposable
{
    private const int MaxEntries = 4096;
    private readonly Dictionary<string, nint> entries = new(StringComparer.Ordinal);

    public int Count => entries.Count;

    public sbyte* Get(string text)
    {
        if (entries.TryGetValue(text, out var p)) return (sbyte*)p;
        if (entries.Count >= MaxEntries) Clear();
        int n = Encoding.UTF8.GetByteCount(text);
        var mem = (byte*)NativeMemory.Alloc((nuint)(n + 1));
        fixed (char* c = text) Encoding.UTF8.GetBytes(c, text.Length, mem, n);
        mem[n] = 0;
        entries[text] = (nint)mem;
        return (sbyte*)mem;
    }

    public void Clear()
    {
        foreach (var p in entries.Values) NativeMemory.Free((void*)p);
        entries.Clear();
    }

    public void Dispose() => Clear();
}
