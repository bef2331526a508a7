using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>A card of the deck and the fate on its face; shown face up in the middle, then laid at its place.</summary>
public sealed class Card : Behaviour
{
    public Fate fate;

    /// <summary>The fate's name printed on the face; hidden while the face looks down, so it never shows through the back.</summary>
    public Transform? label;

    /// <summary>True once the player has turned it (or it was laid face up).</summary>
    public bool Revealed { get; set; }

    protected override void LateUpdate()
    {
        if (label == null) return;
        bool up = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, Transform.Rotation).Y > 0f;
        if (label.SceneObject.ActiveSelf != up) label.SceneObject.SetActive(up);
    }
}

/// <summary>The fates a card can tell.</summary>
public enum Fate
{
    Married,
    Death,
    Riches,
}
