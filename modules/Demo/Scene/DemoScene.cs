using Zeltor.Platform;

namespace Zeltor.Demo;

/// <summary>Builds the orb garden: the game's rules object and what it shows.</summary>
public static class DemoScene
{
    public static void Build(Scene scene)
    {
        var game = new SceneObject("Game");
        game.AddComponent<OrbGame>();
    }
}
