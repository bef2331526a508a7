/*
 * Describes one stall as plain authored data and rejects values that would not make a playable
 * counter. Validate goes through the timer, tray, goods and produce in that order and throws a
 * ContentException naming the field and the reason. StallTemplates then builds the scene from the
 * same fields without testing them again, so Validate has to run first. The tray, goods and
 * produce share one set of counter coordinates.
 */
using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// An authored stall: the seconds before the inspector turns round, where the tray stands and how big it is, the
/// smuggled goods on the counter and the produce crates among them. A level recipe names it as its start piece,
/// "Stall.&lt;file name&gt;".
/// </summary>
public sealed class StallLayout : IContentAsset
{
    public const int MaxGoods = 7;
    public const float MinRadius = 0.55f;
    public const float MaxRadius = 1.1f;

    public float timer = 25f;
    public StallSpot plate = new() { x = 1.2f, z = 0.8f };
    public float plateRadius = 0.8f;
    public StallItem[] goods = [];
    public StallItem[] produce = [];

    /// <summary>
    /// Kept out of the JSON; StallTemplates appends it to "Stall." to name the template.
    /// </summary>
    [JsonIgnore]
    public string AssetName { get; set; } = "";

    public void Validate(string path)
    {
        ContentRange.Check(path, nameof(timer), timer, 3f, 600f);
        ContentRange.Check(path, nameof(plateRadius), plateRadius, MinRadius, MaxRadius);
        // Has to come before the tray's position check and the OnPlate calls, which read plate
        // without a null test.
        if (plate == null) throw new ContentException(path, nameof(plate), "is missing");
        // Using the radius as margin keeps the whole disc on the counter, not just its centre.
        CheckOnCounter(path, nameof(plate), plate.x, plate.z, plateRadius);
        if (goods == null || goods.Length == 0) throw new ContentException(path, nameof(goods), "needs at least one good");
        if (goods.Length > MaxGoods) throw new ContentException(path, nameof(goods), $"holds {goods.Length}, the tray takes at most {MaxGoods}");
        // Produce is optional: null is replaced on the instance itself, because the loop below and
        // StallTemplates both read its Length.
        produce ??= [];
        for (int i = 0; i < goods.Length; i++)
        {
            string field = $"{nameof(goods)}[{i}]";
            var g = goods[i] ?? throw new ContentException(path, field, "is empty");
            if (!GoodsProps.IsKind(g.kind))
                throw new ContentException(path, field + ".kind", $"'{g.kind}' is not one of {string.Join(", ", GoodsProps.Kinds)}");
            CheckOnCounter(path, field, g.x, g.z, 0.2f);
            if (OnPlate(g.x, g.z)) throw new ContentException(path, field, "starts on the tray");
        }
        for (int i = 0; i < produce.Length; i++)
        {
            string field = $"{nameof(produce)}[{i}]";
            var p = produce[i] ?? throw new ContentException(path, field, "is empty");
            if (!ProduceProps.IsKind(p.kind))
                throw new ContentException(path, field + ".kind", $"'{p.kind}' is not one of {string.Join(", ", ProduceProps.Kinds)}");
            CheckOnCounter(path, field, p.x, p.z, ProduceProps.HalfSize);
            if (OnPlate(p.x, p.z)) throw new ContentException(path, field, "stands on the tray");
        }
    }

    /// <summary>
    /// Tests the item's centre only, by squared distance, and a centre exactly on the rim counts as
    /// off. With the default tray, (0.6, 0.4) gives 0.36 + 0.16 = 0.52, under 0.64, so it is on the
    /// tray.
    /// </summary>
    private bool OnPlate(float x, float z)
    {
        float dx = x - plate.x, dz = z - plate.z;
        return dx * dx + dz * dz < plateRadius * plateRadius;
    }

    private static void CheckOnCounter(string path, string field, float x, float z, float margin)
    {
        ContentRange.Check(path, field + ".x", x, -MarketStall.CounterHalfWidth + margin, MarketStall.CounterHalfWidth - margin);
        ContentRange.Check(path, field + ".z", z, MarketStall.CounterNear + margin, MarketStall.CounterFar - margin);
    }
}
