/*
 * Holds one search as read from content and checks it before a level is made of it. Validate stops
 * at the first bad field with a ContentException that names the file path and the field.
 * SearchTemplates then copies the numbers into SearchInfo and builds the car from the paint and
 * objects without checking them again.
 */
using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>
/// An authored car search: the car's paint, the objects in it (what, where, and whether contraband hides inside), the
/// level's time and how many clean objects may be tapped, and the dog's pace. A level recipe names it as its start
/// piece, "Search.&lt;file name&gt;".
/// </summary>
public sealed class SearchLayout : IContentAsset
{
    public string paint = "#2563EB";
    public float timer = 60f;
    public int allowance = 2;
    public float dogSpeed = 2.4f;
    public float sniffTime = 1.2f;
    public SearchObject[] objects = [];

    /// <summary>
    /// Kept out of the JSON; SearchTemplates appends it to its prefix to name the template that a
    /// level recipe asks for.
    /// </summary>
    [JsonIgnore]
    public string AssetName { get; set; } = "";

    [JsonIgnore]
    public int Contraband
    {
        // Counted afresh on each read, and it needs a non-null array without null entries, so
        // Validate reads it last.
        get
        {
            int n = 0;
            for (int i = 0; i < objects.Length; i++)
                if (objects[i].contraband) n++;
            return n;
        }
    }

    public void Validate(string path)
    {
        try
        {
            // Called only for its FormatException; the colour is parsed again when the car is
            // built.
            Color.FromHex(paint ?? "");
        }
        catch (FormatException)
        {
            throw new ContentException(path, nameof(paint), $"'{paint}' is not a colour like #2563EB");
        }
        // Written as a negated test so that NaN fails too, which timer <= 0 would let through.
        if (!(timer > 0f)) throw new ContentException(path, nameof(timer), $"must be more than 0 seconds, found {timer}");
        if (allowance < 0) throw new ContentException(path, nameof(allowance), $"must be 0 or more, found {allowance}");
        if (!(dogSpeed > 0f)) throw new ContentException(path, nameof(dogSpeed), $"must be more than 0, found {dogSpeed}");
        if (!(sniffTime > 0f)) throw new ContentException(path, nameof(sniffTime), $"must be more than 0 seconds, found {sniffTime}");
        if (objects == null || objects.Length == 0) throw new ContentException(path, nameof(objects), "needs at least one object");
        for (int i = 0; i < objects.Length; i++)
        {
            var o = objects[i] ?? throw new ContentException(path, $"objects[{i}]", "is empty");
            if (!CargoProps.IsKind(o.kind))
                throw new ContentException(path, $"objects[{i}].kind", $"'{o.kind}' is not one of {string.Join(", ", CargoProps.Kinds)}");
            if (!CarSlots.IsSlot(o.slot))
                throw new ContentException(path, $"objects[{i}].slot", $"'{o.slot}' is not one of {string.Join(", ", CarSlots.Names)}");
            // Compares with the earlier entries only, which are already known not to be null. With
            // slots A, B, A the error is on objects[2] and names objects[0].
            for (int k = 0; k < i; k++)
                if (objects[k].slot == o.slot)
                    throw new ContentException(path, $"objects[{i}].slot", $"'{o.slot}' is already taken by objects[{k}]");
        }
        if (Contraband == 0) throw new ContentException(path, nameof(objects), "needs at least one object with contraband");
    }
}
