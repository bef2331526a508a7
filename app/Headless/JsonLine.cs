/*
 * Builds the object in memory first, so a callback that throws leaves no partial line in the
 * output.
 */
using System.Text;
using System.Text.Json;

namespace Zeltor.Game;

/// <summary>Writes one compact JSON object as one output line.</summary>
public static class JsonLine
{
    public static void Write(TextWriter output, Action<Utf8JsonWriter> fields)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so this block must end before the buffer is read.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            fields(w);
            w.WriteEndObject();
        }
        output.WriteLine(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
        output.Flush();
    }
}
