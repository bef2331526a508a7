/*
 * Populates the hall with one physics-driven figure per entry in Places. Build makes each person
 * inactive, adds body, collider, model, suitcase and behaviours, wires them together and only then
 * activates the object. The animator graph and sound manager passed in are shared by all of them.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>The travellers waiting in the hall beside the walkway, each with a rolling suitcase, who trip when the guard or the dog bumps into them.</summary>
internal static class Travellers
{
    public const float Radius = 0.3f;
    public const float Height = 1.7f;

    /// <summary>
    /// The table's length sets how many travellers appear, so adding a row is enough to add one.
    /// Each shirt must be a colour string that Color.FromHex can read.
    /// </summary>
    private static readonly (Vector3 At, float Yaw, string Shirt)[] Places =
    [
        (new Vector3(2.5f, 0f, 4.2f), -100f, "#F59E0B"),
        (new Vector3(3.1f, 0f, 9.5f), -70f, "#10B981"),
        (new Vector3(2.4f, 0f, 15.5f), -120f, "#EC4899"),
        (new Vector3(3.3f, 0f, 21f), -90f, "#8B5CF6"),
        (new Vector3(2.7f, 0f, 26f), -110f, "#F97316"),
    ];

    public static void Build(AnimatorGraph graph, SoundMananger sound)
    {
        var root = new SceneObject("Travellers").Transform;
        for (int i = 0; i < Places.Length; i++)
        {
            var (at, yaw, shirt) = Places[i];
            var o = new SceneObject("Traveller " + (i + 1), root) { Layer = SmugglerLayers.Person };
            // Kept inactive until the fields below are set, so no behaviour starts on a half-wired
            // traveller.
            o.SetActive(false);
            o.Transform.Position = at;
            o.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
            var body = o.AddComponent<RigidBody>();
            body.Mass = 70f;
            // Keeps physics contacts from tipping or turning the standing body.
            body.Constraints = RigidBodyConstraints.FreezeRotation;
            var capsule = o.AddComponent<CapsuleCollider>();
            capsule.Radius = Radius;
            capsule.Height = Height;
            // Half the height puts the capsule's bottom at the object's origin, level with the
            // feet.
            capsule.Center = new Vector3(0f, Height * 0.5f, 0f);
            var figure = HumanoidFigure.Build(o.Transform, HumanoidColors.Civilian.WithShirt(Color.FromHex(shirt)), graph, "Model", rigs: false);
            var look = o.AddComponent<AnimatorController>();
            look.animator = figure.Animator;
            // Stepping by three spreads the case colours: the indices before the remainder are 1,
            // 4, 7, 10 and 13, and the remainder keeps them inside the list whatever its length.
            Suitcase(o.Transform, BagBuilder.ColorOf(BagBuilder.ColorNames[(i * 3 + 1) % BagBuilder.ColorNames.Length]));

            var person = o.AddComponent<Person>();
            person.delayDoFall = 0.1f;
            person.floorMask = SmugglerLayers.FloorMask;
            var passerby = o.AddComponent<Passerby>();
            passerby.look = look;
            passerby.sound = sound;
            var delay = o.AddComponent<RandomDelayAction>();
            delay.max = 12f;
            // The static lambda captures nothing; the passerby arrives as its argument.
            delay.OnExecute.AddPersistentListener(passerby, static p => p.Wave());
            o.SetActive(true);
        }
    }

    // An upright rolling case at the traveller's side, handle up.
    private static void Suitcase(Transform person, Color paint)
    {
        var c = KitShapes.Empty(person, "suitcase", new Vector3(0.42f, 0f, 0.1f)).Transform;
        KitShapes.Box(c, "case", new Vector3(0f, 0.36f, 0f), new Vector3(0.22f, 0.56f, 0.4f), paint);
        KitShapes.Box(c, "handle", new Vector3(0f, 0.8f, -0.12f), new Vector3(0.04f, 0.34f, 0.04f), BagBuilder.Trim);
        KitShapes.Box(c, "grip", new Vector3(0f, 0.97f, -0.12f), new Vector3(0.05f, 0.04f, 0.16f), BagBuilder.Trim);
    }
}
