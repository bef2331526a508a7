using System.Numerics;

namespace Zeltor.FindThekey;

/// <summary>
/// A recording of joystick steps, one direction per physics step, kept with the project so a replayed opponent can
/// run the player's moves. Starting a recording writes from the first slot again.
/// </summary>
public sealed class RecordInput
{
    public const int Capacity = 5000;

    public Vector3[] records = new Vector3[Capacity];

    /// <summary>Next slot to write.</summary>
    public int index;

    /// <summary>Next slot to read.</summary>
    public int cursor;

    public bool recording;

    public bool Recording
    {
        get => recording;
        set
        {
            recording = value;
            // A new recording or a new replay starts at the first slot.
            if (value) index = 0;
            cursor = 0;
        }
    }

    /// <summary>Steps written so far.</summary>
    public int Count => index;

    /// <summary>Keeps <paramref name="input"/> in the next slot; ignored when not recording or when every slot is used.</summary>
    public void Record(Vector3 input)
    {
        if (!recording || index >= records.Length) return;
        records[index] = input;
        index++;
    }

    /// <summary>The next recorded step, or zero when recording or past the end.</summary>
    public Vector3 Read()
    {
        if (recording || cursor >= records.Length) return Vector3.Zero;
        return records[cursor++];
    }
}
