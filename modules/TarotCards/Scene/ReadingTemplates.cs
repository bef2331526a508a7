using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>
/// The start pieces the level recipes name, one per authored reading ("Reading.&lt;name&gt;"): the client who walks in
/// from the door to the chair, the partner who would come for a wedding, the deck of cards with the points they are
/// drawn to and laid at, and the fate keys; and the empty end piece "Reading.End".
/// </summary>
public static class ReadingTemplates
{
    public const string Prefix = "Reading.";
    public const string End = "Reading.End";
    public const int CardLayer = 8;
    public const float CardGap = 0.42f;
    public const float RowZ = -0.3f;

    /// <summary>Where a drawn card is shown: raised over the table and turned toward the player.</summary>
    public static readonly Vector3 Middle = new(0f, 1.3f, -0.35f);
    public static readonly Quaternion MiddleTurn = MathX.Euler(-52f, 0f, 0f);
    public static readonly Quaternion FaceDown = MathX.Euler(0f, 0f, 180f);

    public static readonly HumanoidColors Client = HumanoidColors.Civilian;
    public static readonly HumanoidColors Partner = new(Color.FromHex("#8D5524"), Color.FromHex("#F472B6"), Color.FromHex("#9D174D"), Color.FromHex("#1F2937"), Color.FromHex("#F59E0B"));

    public static void Register(Scene scene, IReadOnlyList<ReadingLayout> readings)
    {
        scene.CreateTemplate(End).AddComponent<LevelSlice>();
        foreach (var reading in readings) Build(scene, reading);
    }

    /// <summary>Where the <paramref name="index"/>th of <paramref name="count"/> cards lies on the table.</summary>
    public static Vector3 Place(int index, int count) =>
        new((index - (count - 1) * 0.5f) * CardGap, ParlourBuilder.TableTop + CardLook.Thickness * 0.5f, RowZ);

    private static void Build(Scene scene, ReadingLayout reading)
    {
        var root = scene.CreateTemplate(Prefix + reading.AssetName);
        root.AddComponent<LevelSlice>();
        var info = root.AddComponent<ReadingInfo>();
        info.wish = reading.Wish;
        info.faceDown = reading.faceDown;
        var t = root.Transform;

        var client = Walker(t, "Client", Client, ParlourBuilder.Door, out var clientLook);
        var walk = client.AddComponent<PlayerController>();
        walk.animatorController = clientLook;
        walk.walkToPoints = [Point(t, "client way", new Vector3(0.9f, 0f, -1.35f)), Point(t, "client turn", new Vector3(-1.3f, 0f, -1.05f)), Point(t, "client seat", ParlourBuilder.Chair)];
        walk.walkTime = 1.3f;
        walk.startDelay = 0.3f;

        var partner = Walker(t, "Partner", Partner, ParlourBuilder.Door + new Vector3(0.6f, 0f, -0.6f), out var partnerLook);
        var partnerWalk = partner.AddComponent<WalkController>();
        partnerWalk.walkToPoints = [Point(t, "partner way", new Vector3(0.9f, 0f, -1.5f)), Point(t, "partner spot", new Vector3(-1.25f, 0f, -0.95f))];
        partnerWalk.walkTime = 1.1f;
        var kiss = root.AddComponent<kissAnimationDirector>();
        kiss.man = clientLook;
        kiss.woman = partnerLook;
        kiss.manFinalPosition = Point(t, "wedding spot", ParlourBuilder.Chair);

        var cards = new Transform[reading.cards.Length];
        var ends = new Transform[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            // The deck is a stack, the first card to draw on top.
            var card = KitShapes.Empty(t, $"Card {i}", ParlourBuilder.Deck + new Vector3(0f, (cards.Length - i) * CardLook.Thickness * 1.1f, 0f));
            card.Transform.Rotation = FaceDown;
            card.Layer = CardLayer;
            var c = card.AddComponent<Card>();
            c.fate = reading.CardFate(i);
            KitShapes.AddBoxCollider(card, new Vector3(CardLook.Width, CardLook.Thickness * 3f, CardLook.Length), Vector3.Zero);
            c.label = CardLook.Build(card.Transform, reading.CardFate(i));
            cards[i] = card.Transform;
            var end = Point(t, $"Card place {i}", Place(i, cards.Length));
            end.Rotation = reading.faceDown ? FaceDown : Quaternion.Identity;
            ends[i] = end;
        }
        var middle = Point(t, "Middle", Middle);
        middle.Rotation = MiddleTurn;
        var draw = root.AddComponent<DrawCardController>();
        draw.cards = cards;
        draw.endPoints = ends;
        draw.middlePoint = middle;
        draw.showTime = reading.showTime;
        draw.animationTime = reading.animationTime;
        root.AddComponent<FateController>();
    }

    private static SceneObject Walker(Transform parent, string name, HumanoidColors colors, Vector3 at, out AnimatorController look)
    {
        var figure = HumanoidFigure.Build(parent, colors, name: name, rigs: false);
        figure.Transform.LocalPosition = at;
        figure.Transform.LocalRotation = MathX.Euler(0f, -40f, 0f);
        look = figure.SceneObject.AddComponent<AnimatorController>();
        look.animator = figure.Animator;
        return figure.SceneObject;
    }

    private static Transform Point(Transform parent, string name, Vector3 at) => KitShapes.Empty(parent, name, at).Transform;
}
