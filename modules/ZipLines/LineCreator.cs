/*
 * Makes one instance of the prefab up front and reuses it for each crossing: Create shows and
 * rebuilds it, MoveTo shifts its hand point, Hide switches it off. Without a prefab zipline stays
 * null and these calls do nothing.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Owns the one zip line the player leaves while crossing.</summary>
public sealed class LineCreator : Behaviour
{
    public ZipLine? zipLinePrefab;

    private ZipLine? zipline;

    public ZipLine? ZipLine => zipline;

    protected override void OnCreate()
    {
        if (zipLinePrefab == null) return;
        zipline = Instantiate(zipLinePrefab);
        zipline.SceneObject.SetActive(false);
    }

    public void Create(Vector3 from, Vector3 to)
    {
        if (zipline == null) return;
        zipline.SceneObject.SetActive(true);
        zipline.Build(from, to);
    }

    public void Hide() => zipline?.SceneObject.SetActive(false);

    public void MoveTo(Vector3 position) => zipline?.SetHandPoint(position);
}
