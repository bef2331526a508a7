using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>Our keys and the native key codes they read, built once.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Native)[] Pairs = Build();

    // Native key codes run up to 348; a code without one of our keys maps to Key.None.
    private static readonly Key[] ByNative = BuildReverse();

    /// <summary>
    /// The keys the window queued as pressed since the last frame, including those already released again (a quick
    /// tap of Esc that a once-per-frame look at the key states would miss).
    /// </summary>
    public static KeySet DrainQueuedPresses()
    {
        var keys = default(KeySet);
        for (int native = Raylib.GetKeyPressed(); native != 0; native = Raylib.GetKeyPressed())
            if (native > 0 && native < ByNative.Length && ByNative[native] != Key.None) keys.Set(ByNative[native], true);
        return keys;
    }

    private static Key[] BuildReverse()
    {
        var map = new Key[512];
        foreach (var (key, native) in Pairs) map[(int)native] = key;
        return map;
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) list.Add(((Key)((int)Key.A + i), KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add(((Key)((int)Key.Alpha0 + i), KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add(((Key)((int)Key.F1 + i), KeyboardKey.F1 + i));
        list.Add((Key.Space, KeyboardKey.Space));
        list.Add((Key.Enter, KeyboardKey.Enter));
        list.Add((Key.Escape, KeyboardKey.Escape));
        list.Add((Key.Backspace, KeyboardKey.Backspace));
        list.Add((Key.Tab, KeyboardKey.Tab));
        list.Add((Key.LeftShift, KeyboardKey.LeftShift));
        list.Add((Key.RightShift, KeyboardKey.RightShift));
        list.Add((Key.LeftControl, KeyboardKey.LeftControl));
        list.Add((Key.RightControl, KeyboardKey.RightControl));
        list.Add((Key.LeftAlt, KeyboardKey.LeftAlt));
        list.Add((Key.RightAlt, KeyboardKey.RightAlt));
        list.Add((Key.UpArrow, KeyboardKey.Up));
        list.Add((Key.DownArrow, KeyboardKey.Down));
        list.Add((Key.LeftArrow, KeyboardKey.Left));
        list.Add((Key.RightArrow, KeyboardKey.Right));
        list.Add((Key.Minus, KeyboardKey.Minus));
        list.Add((Key.Equals, KeyboardKey.Equal));
        list.Add((Key.Comma, KeyboardKey.Comma));
        list.Add((Key.Period, KeyboardKey.Period));
        list.Add((Key.Slash, KeyboardKey.Slash));
        list.Add((Key.Delete, KeyboardKey.Delete));
        list.Add((Key.Home, KeyboardKey.Home));
        list.Add((Key.End, KeyboardKey.End));
        list.Add((Key.PageUp, KeyboardKey.PageUp));
        list.Add((Key.PageDown, KeyboardKey.PageDown));
        return list.ToArray();
    }
}
