using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>The start pieces the level recipes name, one per authored hack ("Hack.&lt;name&gt;"), and the empty end piece "Hack.End".</summary>
public static class HackTemplates
{
    public const string Prefix = "Hack.";
    public const string End = "Hack.End";

    public static void Register(Scene scene, IReadOnlyList<HackLayout> hacks)
    {
        scene.CreateTemplate(End).AddComponent<LevelSlice>();
        foreach (var hack in hacks)
        {
            var root = scene.CreateTemplate(Prefix + hack.AssetName);
            root.AddComponent<LevelSlice>();
            var info = root.AddComponent<HackInfo>();
            info.passwordLength = hack.passwordLength;
            info.awaySeconds = hack.awaySeconds;
            info.walkSpeed = hack.walkSpeed;
            info.loadTime = hack.loadTime;
        }
    }
}
