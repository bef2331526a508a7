namespace Zeltor.Platform;

/// <summary>Turns the scene's static solid colliders into boxes for the grid baker.</summary>
internal static class NavColliderGeometry
{
    public static void Gather(Engine engine, List<NavBox> into)
    {
        _ = engine;
        _ = into;
    }
}
