/*
 * Holds one battlefield read from JSON and checks it in Validate, which throws at the first broken
 * rule and names the field at fault. FieldTemplates builds from the layout without checks of its
 * own, so the limits it relies on are kept here. AssetName stays out of the JSON and completes the
 * template's name.
 */
using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// An authored battlefield: the rounds the cannon gets and the enemy towers across the field (where each stands, how
/// many blocks high, wood or stone). A level recipe names it as its start piece, "Field.&lt;file name&gt;".
/// </summary>
public sealed class FieldLayout : IContentAsset
{
    public const int MaxAmmo = 30;
    public const int MaxTowers = 8;

    public int ammo = 8;
    public TowerSpec[] towers = [];

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    public void Validate(string path)
    {
        ContentRange.Check(path, nameof(ammo), ammo, 1, MaxAmmo);
        if (towers == null || towers.Length == 0) throw new ContentException(path, nameof(towers), "needs at least one tower");
        if (towers.Length > MaxTowers) throw new ContentException(path, nameof(towers), $"has {towers.Length} towers, at most {MaxTowers} fit the field");
        for (int i = 0; i < towers.Length; i++)
        {
            var t = towers[i] ?? throw new ContentException(path, $"towers[{i}]", "is empty");
            string field = $"towers[{i}]";
            // Written as a negated test so that NaN, which fails every comparison, is rejected
            // too.
            if (!(Math.Abs(t.x) <= Battlefield.RailHalfWidth))
                throw new ContentException(path, field + ".x", $"must be within the cannon's reach, -{Battlefield.RailHalfWidth} to {Battlefield.RailHalfWidth}, found {t.x}");
            if (!(t.z >= Battlefield.NearestTower && t.z <= Battlefield.FarthestTower))
                throw new ContentException(path, field + ".z", $"must be from {Battlefield.NearestTower} to {Battlefield.FarthestTower}, found {t.z}");
            // Two floors put the crown's centre at 0.4 + 0.802 = 1.202, just above the tower's
            // downHeight of 1.2; a single block, at 0.4, would count as down from the start.
            ContentRange.Check(path, field + ".floors", t.floors, TowerSpec.MinFloors, TowerSpec.MaxFloors);
            for (int k = 0; k < i; k++)
            {
                // Squared distances save the root: 1.6 squared is 2.56, so offsets of 1 and 1.2
                // (2.44) are refused.
                float dx = towers[k].x - t.x, dz = towers[k].z - t.z;
                if (dx * dx + dz * dz < TowerSpec.Spacing * TowerSpec.Spacing)
                    throw new ContentException(path, field, $"stands within {TowerSpec.Spacing} of towers[{k}]");
            }
        }
    }
}
