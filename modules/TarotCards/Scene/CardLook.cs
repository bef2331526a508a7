using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>
/// How a card looks: a purple back with a gold star, and on its face the fate's picture and its name (hearts for a
/// wedding, a skull for death, gold coins for riches), so a fate reads by its shape and its word, not by colour alone.
/// </summary>
public static class CardLook
{
    public const float Width = 0.34f;
    public const float Length = 0.5f;
    public const float Thickness = 0.012f;

    public static readonly Color Back = Color.FromHex("#4C1D95");
    public static readonly Color Gold = Color.FromHex("#FBBF24");
    public static readonly Color Face = Color.FromHex("#FFF7E6");
    public static readonly Color Ink = Color.FromHex("#1F2937");

    public static string Name(Fate fate) => fate switch
    {
        Fate.Married => "LOVE",
        Fate.Death => "DEATH",
        _ => "RICHES",
    };

    /// <summary>Builds the card's look under <paramref name="card"/>; returns the printed name, which the card hides while face down.</summary>
    public static Transform Build(Transform card, Fate fate)
    {
        KitShapes.Box(card, "back", new Vector3(0f, -Thickness * 0.25f, 0f), new Vector3(Width, Thickness * 0.5f, Length), Back);
        KitShapes.Box(card, "face", new Vector3(0f, Thickness * 0.25f, 0f), new Vector3(Width, Thickness * 0.5f, Length), Face);
        KitShapes.Box(card, "back star", new Vector3(0f, -Thickness * 0.6f, 0f), new Vector3(0.12f, 0.004f, 0.12f), Gold).Transform.LocalRotation = MathX.Euler(0f, 45f, 0f);
        KitShapes.Box(card, "back frame", new Vector3(0f, -Thickness * 0.55f, 0f), new Vector3(Width * 0.86f, 0.002f, Length * 0.9f), Color.FromHex("#6D28D9"));
        var picture = KitShapes.Empty(card, "picture", new Vector3(0f, Thickness * 0.5f, 0.06f)).Transform;
        switch (fate)
        {
            case Fate.Married:
                Heart(picture, new Vector3(-0.04f, 0f, 0f), Color.FromHex("#E11D48"));
                Heart(picture, new Vector3(0.05f, 0f, -0.02f), Color.FromHex("#F472B6"));
                break;
            case Fate.Death:
                KitShapes.Sphere(picture, "skull", new Vector3(0f, 0.02f, 0f), new Vector3(0.14f, 0.05f, 0.15f), Color.White);
                KitShapes.Sphere(picture, "eye", new Vector3(-0.03f, 0.045f, 0.01f), new Vector3(0.035f, 0.01f, 0.035f), Ink);
                KitShapes.Sphere(picture, "eye", new Vector3(0.03f, 0.045f, 0.01f), new Vector3(0.035f, 0.01f, 0.035f), Ink);
                KitShapes.Box(picture, "jaw", new Vector3(0f, 0.03f, -0.07f), new Vector3(0.08f, 0.02f, 0.03f), Color.White);
                break;
            default:
                for (int i = 0; i < 4; i++)
                    KitShapes.Cylinder(picture, "coin", new Vector3((i % 2) * 0.05f - 0.025f, 0.006f + i * 0.012f, (i / 2) * 0.03f - 0.015f), 0.08f, 0.012f, Gold);
                break;
        }
        var label = KitShapes.Empty(card, "name", new Vector3(0f, Thickness * 0.5f + 0.002f, -0.16f));
        label.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        var text = label.AddComponent<TextMesh>();
        text.Text = Name(fate);
        text.LineHeight = 0.07f;
        text.Bold = true;
        text.Color = Ink;
        return label.Transform;
    }

    // Two lobes and a point, lying on the card.
    private static void Heart(Transform parent, Vector3 at, Color color)
    {
        KitShapes.Sphere(parent, "lobe", at + new Vector3(-0.022f, 0.01f, 0.015f), new Vector3(0.05f, 0.02f, 0.05f), color);
        KitShapes.Sphere(parent, "lobe", at + new Vector3(0.022f, 0.01f, 0.015f), new Vector3(0.05f, 0.02f, 0.05f), color);
        var tip = KitShapes.Box(parent, "tip", at + new Vector3(0f, 0.01f, -0.01f), new Vector3(0.05f, 0.02f, 0.05f), color);
        tip.Transform.LocalRotation = MathX.Euler(0f, 45f, 0f);
    }
}
