using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>The chunky 3D keyboard on the desk: three rows of letter keys, each a collider on the key layer with its letter on the cap.</summary>
public static class KeyboardBuilder
{
    public const int KeyLayer = 8;
    public const float Pitch = 0.064f;
    public const float Cap = 0.056f;

    public static readonly string[] Rows = ["QWERTYUIOP", "ASDFGHJKL", "ZXCVBNM"];

    public static readonly Color BaseColor = Color.FromHex("#2B2F3A");
    public static readonly Color CapColor = Color.FromHex("#F3F4F6");
    public static readonly Color LetterColor = Color.FromHex("#111827");

    /// <summary>Builds the keyboard with its centre at <paramref name="centre"/> (on the desk top); returns its keys in row order.</summary>
    public static List<KeyboardKey> Build(Vector3 centre)
    {
        var keys = new List<KeyboardKey>();
        var board = KitShapes.Empty(null, "Keyboard", centre);
        // Tilted toward the player like a real keyboard.
        board.Transform.Rotation = MathX.Euler(-6f, 0f, 0f);
        KitShapes.Box(board.Transform, "base", new Vector3(0f, 0.008f, 0f), new Vector3(Pitch * 10.6f, 0.022f, Pitch * 3.8f), BaseColor);
        for (int r = 0; r < Rows.Length; r++)
        {
            string row = Rows[r];
            float z = (1 - r) * Pitch;
            float shift = r * Pitch * 0.25f;
            for (int c = 0; c < row.Length; c++)
            {
                float x = (c - (row.Length - 1) * 0.5f) * Pitch + shift;
                keys.Add(Key(board.Transform, row[c].ToString(), new Vector3(x, 0.03f, z)));
            }
        }
        return keys;
    }

    private static KeyboardKey Key(Transform board, string letter, Vector3 at)
    {
        // A holder at the key's rest place; the key itself moves down in it when pressed.
        var holder = KitShapes.Empty(board, "slot " + letter, at);
        var o = KitShapes.Empty(holder.Transform, "key " + letter, Vector3.Zero);
        o.Layer = KeyLayer;
        var key = o.AddComponent<KeyboardKey>();
        key.value = letter;
        KitShapes.AddBoxCollider(o, new Vector3(Pitch, 0.03f, Pitch), Vector3.Zero);
        KitShapes.Box(o.Transform, "cap", Vector3.Zero, new Vector3(Cap, 0.026f, Cap), CapColor);
        var label = KitShapes.Empty(o.Transform, "letter", new Vector3(0f, 0.016f, 0f));
        label.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        var text = label.AddComponent<TextMesh>();
        text.Text = letter;
        text.LineHeight = 0.036f;
        text.Bold = true;
        text.Color = LetterColor;
        return key;
    }
}
