/*
 * Splits a combined text anchor into one alignment per axis, so that screen and world text can
 * place their boxes horizontally and vertically on their own.
 */
namespace Zeltor.Platform.Desktop;

/// <summary>Maps a text anchor to horizontal and vertical alignment.</summary>
internal static class TextLayout
{
    /// <summary>
    /// The last arm carries the centred case: an anchor not listed above it, even an undefined enum
    /// value, gives centre and middle instead of throwing.
    /// </summary>
    public static (TextAlign Align, TextVAlign VAlign) Split(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (TextAlign.Left, TextVAlign.Top),
        TextAnchor.UpperCenter => (TextAlign.Center, TextVAlign.Top),
        TextAnchor.UpperRight => (TextAlign.Right, TextVAlign.Top),
        TextAnchor.MiddleLeft => (TextAlign.Left, TextVAlign.Middle),
        TextAnchor.MiddleRight => (TextAlign.Right, TextVAlign.Middle),
        TextAnchor.LowerLeft => (TextAlign.Left, TextVAlign.Bottom),
        TextAnchor.LowerCenter => (TextAlign.Center, TextVAlign.Bottom),
        TextAnchor.LowerRight => (TextAlign.Right, TextVAlign.Bottom),
        _ => (TextAlign.Center, TextVAlign.Middle),
    };
}
