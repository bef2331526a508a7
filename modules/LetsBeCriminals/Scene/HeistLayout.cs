/*
 * Holds one heist as plain data and checks it before the scene is built from it. Validate goes
 * through the fields and throws a ContentException with the path and field name at the first bad
 * value. HeistTemplates and PeopleBuilder index the points and parse the path types without checks
 * of their own, so they depend on a layout that has passed. Points are [x, z] pairs on the ground,
 * and the builders supply the height.
 */
using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// An authored heist: where the getaway car is parked and the route it gets away by (x, z points; the last one is
/// where it is gone), how many must board and how long it waits, the people on the street, and anything standing
/// in the car's way. A level recipe names it as its start piece, "Heist.&lt;file name&gt;".
/// </summary>
public sealed class HeistLayout : IContentAsset
{
    public float[] car = [2.2f, 16f];
    public float[][] route = [];
    /// <summary>
    /// Seconds for the whole route, not for one leg: HeistStage divides the route's length by it to
    /// get the car's speed.
    /// </summary>
    public float timeToDrive = 6f;
    public int amountOfPassengers = 1;
    public float delayToRun = 3f;
    public float stopDistance = 5f;
    public HeistPerson[] people = [];
    public HeistBlocker[] blockers = [];

    /// <summary>
    /// Not part of the JSON. HeistTemplates puts it after its prefix, so a layout named Bank
    /// becomes the template Heist.Bank.
    /// </summary>
    [JsonIgnore]
    public string AssetName { get; set; } = "";

    /// <summary>
    /// Counted from the roles on each read, so it follows changes to people. It needs non-null
    /// entries, which is why Validate reads it after its loop over them.
    /// </summary>
    [JsonIgnore]
    public int Criminals
    {
        get
        {
            int n = 0;
            for (int i = 0; i < people.Length; i++)
                if (PersonRoles.IsCriminal(people[i].role)) n++;
            return n;
        }
    }

    /// <summary>
    /// Besides checking, this replaces a null blockers or path with an empty array, so later loops
    /// can read Length.
    /// </summary>
    public void Validate(string path)
    {
        Point(path, car, nameof(car));
        if (route == null || route.Length == 0) throw new ContentException(path, nameof(route), "needs at least one point to drive to");
        for (int i = 0; i < route.Length; i++) Point(path, route[i], $"{nameof(route)}[{i}]");
        // The negated form also refuses NaN, for which comparisons are false; a test for <= 0
        // would let it through.
        if (!(timeToDrive > 0f)) throw new ContentException(path, nameof(timeToDrive), $"must be more than 0 seconds, found {timeToDrive}");
        if (!(delayToRun >= 0f)) throw new ContentException(path, nameof(delayToRun), $"must be 0 seconds or more, found {delayToRun}");
        if (!(stopDistance > 0f)) throw new ContentException(path, nameof(stopDistance), $"must be more than 0, found {stopDistance}");
        if (people == null || people.Length == 0) throw new ContentException(path, nameof(people), "needs at least the boss");
        blockers ??= [];
        int bosses = 0;
        for (int i = 0; i < people.Length; i++)
        {
            var p = people[i] ?? throw new ContentException(path, $"{nameof(people)}[{i}]", "is empty");
            string field = $"{nameof(people)}[{i}]";
            if (Array.IndexOf(PersonRoles.All, p.role) < 0)
                throw new ContentException(path, field + ".role", $"'{p.role}' is not one of {string.Join(", ", PersonRoles.All)}");
            if (p.role == PersonRoles.Boss) bosses++;
            Point(path, p.from, field + ".from");
            p.path ??= [];
            for (int k = 0; k < p.path.Length; k++) Point(path, p.path[k], $"{field}.path[{k}]");
            // The parse is case-sensitive, and TypeOf later repeats it on the same text, so a name
            // accepted here cannot fail there.
            if (!Enum.TryParse<PathType>(p.pathType, out var type))
                throw new ContentException(path, field + ".pathType", $"'{p.pathType}' is not one of {string.Join(", ", Enum.GetNames<PathType>())}");
            // Six points make two curves and pass; four are refused. Zero passes too, because
            // PeopleBuilder gives a criminal three more points that lead to the door.
            if (type == PathType.CubicBezier && p.path.Length % 3 != 0)
                throw new ContentException(path, field + ".path", $"a CubicBezier path takes its points in threes (control, control, end), found {p.path.Length}");
            if (!(p.timeToWalk > 0f)) throw new ContentException(path, field + ".timeToWalk", $"must be more than 0 seconds, found {p.timeToWalk}");
            if (!(p.delayToWalk >= 0f)) throw new ContentException(path, field + ".delayToWalk", $"must be 0 seconds or more, found {p.delayToWalk}");
            if (!float.IsFinite(p.ambushedYRotationOffset)) throw new ContentException(path, field + ".ambushedYRotationOffset", "must be a number of degrees");
            if (PersonRoles.IsCriminal(p.role))
            {
                if (!CarDoors.IsDoor(p.door))
                    throw new ContentException(path, field + ".door", $"'{p.door}' is not one of {string.Join(", ", CarDoors.Names)}");
                // Looking back at earlier entries is enough: a clashing pair is met when the later
                // one is checked, and the earlier ones are already known to be non-null.
                for (int k = 0; k < i; k++)
                    if (PersonRoles.IsCriminal(people[k].role) && people[k].door == p.door)
                        throw new ContentException(path, field + ".door", $"'{p.door}' is already taken by {nameof(people)}[{k}]");
            }
            else if (type == PathType.CubicBezier && p.path.Length == 0)
            {
                // Zero points pass the test for threes, but a bystander gets no door curve added
                // and would have no segment to walk. An empty Linear path is allowed.
                throw new ContentException(path, field + ".path", "a bystander's CubicBezier path needs at least one three of points");
            }
        }
        // HeistInfo has room for one boss, so a second would overwrite the first in
        // HeistTemplates.
        if (bosses != 1) throw new ContentException(path, nameof(people), $"needs exactly one '{PersonRoles.Boss}', found {bosses}");
        if (amountOfPassengers < 1 || amountOfPassengers > Criminals)
            throw new ContentException(path, nameof(amountOfPassengers), $"must be between 1 and the {Criminals} criminals, found {amountOfPassengers}");
        for (int i = 0; i < blockers.Length; i++)
        {
            var b = blockers[i] ?? throw new ContentException(path, $"{nameof(blockers)}[{i}]", "is empty");
            Point(path, b.at, $"{nameof(blockers)}[{i}].at");
        }
    }

    /// <summary>
    /// Throws on an unknown name, so call it on people from a validated layout.
    /// </summary>
    public static PathType TypeOf(HeistPerson person) => Enum.Parse<PathType>(person.pathType);

    private static void Point(string path, float[]? point, string field)
    {
        if (point == null || point.Length != 2 || !float.IsFinite(point[0]) || !float.IsFinite(point[1]))
            throw new ContentException(path, field, "must be a point [x, z] of two numbers");
    }
}
