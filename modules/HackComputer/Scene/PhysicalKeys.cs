using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>The real keyboard types too: each letter key pressed and let go presses and lets go its 3D key.</summary>
public sealed class PhysicalKeys : Behaviour
{
    public Keyboard? keyboard;

    // By letter, A to Z; letters the 3D keyboard lacks stay empty.
    private readonly KeyboardKey?[] byLetter = new KeyboardKey?[26];

    public void Map(IReadOnlyList<KeyboardKey> keys)
    {
        Array.Clear(byLetter);
        for (int i = 0; i < keys.Count; i++)
        {
            var v = keys[i].value;
            if (v.Length == 1 && v[0] is >= 'A' and <= 'Z') byLetter[v[0] - 'A'] = keys[i];
        }
    }

    protected override void Update()
    {
        if (keyboard == null) return;
        for (int i = 0; i < byLetter.Length; i++)
        {
            var key = byLetter[i];
            if (key == null) continue;
            var k = (Key)((int)Key.A + i);
            if (Input.GetKeyDown(k)) keyboard.Press(key);
            else if (Input.GetKeyUp(k) && key.IsDown) keyboard.Release(key);
        }
    }
}
