using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

public static partial class Utils
{
    /// <summary>The nearest collider on the layers of <paramref name="mask"/> under a screen point (pixels), seen from <paramref name="mainCamera"/>.</summary>
    public static bool TryGetPoint(out RaycastHit hit, Vector2 mousePosition, int mask, Camera? mainCamera)
    {
        hit = default;
        if (mainCamera == null) return false;
        return Physics.Raycast(mainCamera.ScreenPointToRay(mousePosition), out hit, float.PositiveInfinity, mask);
    }
}
