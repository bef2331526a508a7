/*
 * Turns one HeistPerson into a scene object under the cast. Build places the root, gets the route
 * from PathOf, then adds the figure, the trigger, the walker and the Person, and last the carried
 * things and the marker, which need the figure and the Person to exist. The car must already stand
 * in its final place, because a criminal's last way point is worked out from its position and
 * rotation. Carried parts hang from the figure's hands or head, or from the figure itself where
 * that part is null. Points and path types are used unchecked, so the layout must be validated
 * first.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// Builds the people of a heist: a kit humanoid walking its authored path (a criminal's ends in their car door), a
/// trigger the lookout's view ray and the door triggers find, what each carries (the boss's dollar sack and hat,
/// the crooks' duffels and beanies, the bystanders' shopping) and the selection marker.
/// </summary>
internal static class PeopleBuilder
{
    /// <summary>People stand on the pavement's top; crossing the road they float a hair above it.</summary>
    public const float FootHeight = 0.06f;

    public const float Radius = 0.35f;
    public const float Height = 1.85f;

    /// <summary>
    /// The index is the person's place in the heist's list. It makes the object's name distinct and
    /// picks a bystander's colours and shopping, so reordering the list changes how bystanders
    /// look.
    /// </summary>
    public static Person Build(Transform cast, HeistPerson spec, int index, Car car, AnimatorGraph criminalGraph, AnimatorGraph bystanderGraph)
    {
        bool criminal = PersonRoles.IsCriminal(spec.role);
        var root = new SceneObject(spec.role + " " + index, cast);
        root.Layer = CriminalsLayers.HidePlayer;
        var t = root.Transform;
        t.LocalPosition = At(spec.from);

        var points = PathOf(spec, car);
        // Faces the first way point, so the position must be set before this. Y is dropped to keep
        // the person upright. A bystander without a path keeps the default rotation; a criminal
        // has at least the door to face.
        if (points.Count > 0) t.LocalRotation = MathX.LookRotation(MathX.SafeNormalize((points[0] - t.LocalPosition) with { Y = 0f }));

        var colors = spec.role switch
        {
            PersonRoles.Boss => StreetPeople.Boss,
            PersonRoles.Crook => StreetPeople.Crook,
            _ => StreetPeople.Bystander(index),
        };
        var figure = HumanoidFigure.Build(t, colors, criminal ? criminalGraph : bystanderGraph, "Figure");
        HandsUpTargets(figure);

        var trigger = root.AddComponent<CapsuleCollider>();
        trigger.Radius = Radius;
        trigger.Height = Height;
        // Half the height, 0.925, lifts the capsule so that it starts at the feet, where the
        // root's origin is.
        trigger.Center = new Vector3(0f, Height * 0.5f, 0f);
        trigger.IsTrigger = true;
        var body = root.AddComponent<RigidBody>();
        // Kinematic and without gravity, so the walk alone moves the person and physics neither
        // pushes them off the path nor pulls them down.
        body.IsKinematic = true;
        body.UseGravity = false;

        var walk = root.AddComponent<WalkByWayPoints>();
        walk.rotate = true;
        walk.rotationType = RotationType.TWEEN;
        walk.timeToWalk = spec.timeToWalk;
        walk.pathType = HeistLayout.TypeOf(spec);
        walk.wayPoints = new Transform[points.Count];
        // The way points are children of the cast, not of the person; under the person they would
        // move along with the walk they are meant to guide.
        for (int i = 0; i < points.Count; i++) walk.wayPoints[i] = KitShapes.Empty(cast, root.Name + " way point " + i, points[i]).Transform;

        var person = root.AddComponent<Person>();
        person.delayToWalk = spec.delayToWalk;
        person.withWeapon = spec.withWeapon;
        person.ambushedYRotationOffset = spec.ambushedYRotationOffset;
        root.AddComponent<PersonRole>().role = spec.role;
        if (criminal)
        {
            // Car and bag are set for criminals alone, so code that reads them must allow for a
            // bystander, where they are left untouched.
            person.car = car;
            person.moneyBag = spec.role == PersonRoles.Boss ? DollarSack(figure) : Duffel(figure);
            if (spec.role == PersonRoles.Boss) Hat(figure);
            else BeanieOn(figure);
            if (spec.withWeapon) Gun(figure);
        }
        else
        {
            Shopping(figure, index);
        }
        Marker(root, person);
        return person;
    }

    /// <summary>
    /// Turns [2, 16] into (2, 0.06, 16).
    /// </summary>
    public static Vector3 At(float[] xz) => new(xz[0], FootHeight, xz[1]);

    /// <summary>The authored way points, and for a criminal the car door they walk to (a Bezier path gets its last three toward it).</summary>
    private static List<Vector3> PathOf(HeistPerson spec, Car car)
    {
        // Room for the most that can be added: two control points and the door.
        var points = new List<Vector3>(spec.path.Length + 3);
        for (int i = 0; i < spec.path.Length; i++) points.Add(At(spec.path[i]));
        if (!PersonRoles.IsCriminal(spec.role)) return points;
        // The door's standing place is an offset in the car's own space, so it is turned with the
        // car and then moved to it. The result is used as a point local to the cast, which holds
        // while the cast sits unmoved under the same root as the car.
        var door = car.Transform.LocalPosition + Vector3.Transform(CarDoors.Stand(spec.door), car.Transform.LocalRotation);
        // The offset's own height is discarded, so the last leg stays level with the others.
        door.Y = FootHeight;
        if (HeistLayout.TypeOf(spec) == PathType.CubicBezier)
        {
            // Control points at one and two thirds make the added curve a straight line. From (0,
            // 0) to a door at (3, 6) they are (1, 2) and (2, 4). With no authored points the line
            // starts where the person stands. Adding three keeps the count a multiple of three.
            var last = points.Count > 0 ? points[^1] : At(spec.from);
            points.Add(Vector3.Lerp(last, door, 1f / 3f));
            points.Add(Vector3.Lerp(last, door, 2f / 3f));
        }
        points.Add(door);
        return points;
    }

    // Raised arms: the ambushed put their hands up once the arm rig's weight is 1.
    private static void HandsUpTargets(HumanoidFigure figure)
    {
        if (figure.LeftHandTarget != null) figure.LeftHandTarget.LocalPosition = new Vector3(-0.28f, 2.05f, 0.08f);
        if (figure.RightHandTarget != null) figure.RightHandTarget.LocalPosition = new Vector3(0.28f, 2.05f, 0.08f);
    }

    /// <summary>
    /// Returns the bag's root rather than the sack, so whoever holds it controls the sack, the tie
    /// and the signs together.
    /// </summary>
    private static SceneObject DollarSack(HumanoidFigure figure)
    {
        var hand = figure.RightHand ?? figure.Transform;
        var bag = KitShapes.Empty(hand, "money bag", new Vector3(0f, -0.2f, 0f));
        KitShapes.Sphere(bag.Transform, "sack", new Vector3(0f, -0.12f, 0f), new Vector3(0.46f, 0.5f, 0.42f), StreetPeople.Sack);
        KitShapes.Cylinder(bag.Transform, "tie", new Vector3(0f, 0.14f, 0f), 0.16f, 0.1f, StreetPeople.Gold);
        // A dollar sign on each side of the sack, built of boxes so that walls hide it like the rest of the boss.
        for (int side = 0; side < 4; side++)
        {
            // The four faces share the sack's centre and differ by a quarter turn; Dollar then
            // moves the ink outward along each face's own z.
            var face = KitShapes.Empty(bag.Transform, "dollar", new Vector3(0f, -0.12f, 0f)).Transform;
            face.LocalRotation = MathX.Euler(0f, side * 90f, 0f);
            // The bars are 0.035 deep, so at 0.225 they reach 0.2425, just past 0.23, half the
            // sack's widest side.
            Dollar(face, 0.225f);
        }
        return bag;
    }

    /// <summary>
    /// Three bars lie h apart. One upright joins the top to the middle and the other, on the
    /// opposite side, joins the middle to the bottom, which draws the S.
    /// </summary>
    private static void Dollar(Transform face, float z)
    {
        var ink = StreetPeople.Gold;
        const float bar = 0.035f, w = 0.15f, h = 0.07f;
        KitShapes.Box(face, "s top", new Vector3(0f, h, z), new Vector3(w, bar, bar), ink);
        KitShapes.Box(face, "s middle", new Vector3(0f, 0f, z), new Vector3(w, bar, bar), ink);
        KitShapes.Box(face, "s bottom", new Vector3(0f, -h, z), new Vector3(w, bar, bar), ink);
        KitShapes.Box(face, "s upper", new Vector3(-w * 0.5f, h * 0.5f, z), new Vector3(bar, h, bar), ink);
        KitShapes.Box(face, "s lower", new Vector3(w * 0.5f, -h * 0.5f, z), new Vector3(bar, h, bar), ink);
        // The stroke is 0.23 tall, so it sticks out 0.0275 beyond the bars at each end. Its front
        // lies 0.0025 ahead of theirs, so the two surfaces do not coincide.
        KitShapes.Box(face, "stroke", new Vector3(0f, 0f, z + 0.01f), new Vector3(0.022f, h * 2f + 0.09f, 0.02f), ink);
    }

    private static SceneObject Duffel(HumanoidFigure figure)
    {
        var hand = figure.RightHand ?? figure.Transform;
        var bag = KitShapes.Empty(hand, "duffel", new Vector3(0f, -0.22f, 0f));
        KitShapes.Box(bag.Transform, "bag", new Vector3(0f, -0.08f, 0f), new Vector3(0.22f, 0.3f, 0.5f), StreetPeople.Duffel);
        KitShapes.Box(bag.Transform, "strap", new Vector3(0f, 0.1f, 0f), new Vector3(0.04f, 0.1f, 0.2f), PropColors.Trim);
        return bag;
    }

    private static void Hat(HumanoidFigure figure)
    {
        var head = figure.Head ?? figure.Transform;
        KitShapes.Cylinder(head, "hat brim", new Vector3(0f, 0.3f, 0f), 0.46f, 0.03f, StreetPeople.HatBlack);
        KitShapes.Cylinder(head, "hat crown", new Vector3(0f, 0.4f, 0f), 0.28f, 0.2f, StreetPeople.HatBlack);
        // Slightly wider than the crown, 0.29 against 0.28, or the band would be hidden inside it.
        KitShapes.Cylinder(head, "hat band", new Vector3(0f, 0.33f, 0f), 0.29f, 0.05f, StreetPeople.Gold);
    }

    private static void BeanieOn(HumanoidFigure figure)
    {
        var head = figure.Head ?? figure.Transform;
        KitShapes.Sphere(head, "beanie", new Vector3(0f, 0.25f, -0.01f), new Vector3(0.28f, 0.2f, 0.28f), StreetPeople.Beanie);
    }

    private static void Gun(HumanoidFigure figure)
    {
        // The left hand, because the right one carries the sack or duffel.
        var hand = figure.LeftHand ?? figure.Transform;
        KitShapes.Box(hand, "pistol", new Vector3(0f, -0.05f, 0.08f), new Vector3(0.06f, 0.1f, 0.2f), PropColors.Trim);
    }

    private static void Shopping(HumanoidFigure figure, int index)
    {
        // People 2, 5 and 8 go empty-handed. Of the rest, even numbers such as 0 and 4 use the
        // left hand and odd ones such as 1 and 3 the right. The colour index wraps round the list
        // of bag colours.
        if (index % 3 == 2) return;
        var hand = (index % 2 == 0 ? figure.LeftHand : figure.RightHand) ?? figure.Transform;
        var color = StreetPeople.ShoppingBags[index % StreetPeople.ShoppingBags.Length];
        KitShapes.Box(hand, "shopping bag", new Vector3(0f, -0.24f, 0f), new Vector3(0.12f, 0.34f, 0.3f), color);
    }

    private static void Marker(SceneObject root, Person person)
    {
        var marker = KitShapes.Empty(root.Transform, "marker", Vector3.Zero);
        KitShapes.Cylinder(marker.Transform, "ring", new Vector3(0f, 0.03f, 0f), 1.1f, 0.03f, StreetPeople.Marker).CastShadows = false;
        // The arrow is an empty parent so that the cone's half turn, which points it down at the
        // person, stays on the child and SelectionMarker gets an unrotated transform.
        var arrow = KitShapes.Empty(marker.Transform, "arrow", new Vector3(0f, 2.45f, 0f)).Transform;
        var cone = KitShapes.Cone(arrow, "tip", Vector3.Zero, 0.36f, 0.42f, StreetPeople.Marker);
        cone.Transform.LocalRotation = MathX.Euler(180f, 0f, 0f);
        cone.CastShadows = false;
        var m = marker.AddComponent<SelectionMarker>();
        m.arrow = arrow;
        person.onSelected.AddPersistentListener(m, static s => s.Show());
        person.onUnselected.AddPersistentListener(m, static s => s.Hide());
        // Starts hidden; the person's selected and unselected events, wired just above, show and
        // hide it.
        marker.SetActive(false);
    }
}
