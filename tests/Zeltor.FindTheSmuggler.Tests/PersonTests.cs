/*
 * Tests when travellers fall: by walking the guard into one, by asking IsHit directly with a
 * chosen collider and speed, and by the space key. A fallen traveller lies for a time and then
 * gets up without help.
 */
using System.Numerics;
using Zeltor.FindTheSmuggler;

namespace Zeltor.FindTheSmuggler.Tests;

/// <summary>Travellers in the hall: what makes them fall and how they get up.</summary>
public sealed class PersonTests : SmugglerTest
{
    [Fact]
    public void Standing_on_the_floor_is_no_hit_but_a_bump_by_the_guard_is()
    {
        OpenShift("red! blue");
        // Three seconds of resting contact with the floor would show any false fall.
        Step(Seconds(3f));
        var people = EngineObject.FindObjectsOfType<Person>();
        Assert.NotEmpty(people);
        Assert.All(people, p => Assert.False(p.Fallen));

        // The first traveller stands to the guard's right and ahead: walk into them.
        var first = people.OrderBy(p => Vector3.Distance(p.Transform.Position, Guard.Transform.Position)).First();
        var to = first.Transform.Position - Guard.Transform.Position;
        // The offset on the ground goes straight to the stick, world x to x and world z to y.
        Walk(new Vector2(to.X, to.Z), Seconds(2.5f));
        Assert.True(first.Fallen);
        // The limit is the time lying plus the time getting up, with a second to spare.
        Assert.True(StepUntil(() => !first.Fallen, Seconds(Passerby.LieTime + Person.GetUpTime + 1f)), "the traveller never got up");
    }

    /// <summary>
    /// The floor counts only above some speed between 1.9 and 2.5, while the guard's collider
    /// counts even at zero.
    /// </summary>
    [Theory]
    // the other collider is the floor, impact speed, falls
    [InlineData(true, 0f, false)]
    [InlineData(true, 1.9f, false)]
    [InlineData(true, 2.5f, true)]
    [InlineData(false, 0f, true)]
    public void Only_a_real_hit_makes_a_person_fall(bool floor, float speed, bool falls)
    {
        OpenShift("red! blue", play: false);
        var person = EngineObject.FindFirstObjectOfType<Person>()!;
        var other = floor
            ? EngineObject.FindObjectsOfType<Collider>().First(c => c.SceneObject.Layer == SmugglerLayers.Floor && c.AttachedRigidBody == null)
            : Guard.GetComponent<Collider>()!;
        Assert.Equal(falls, person.IsHit(other, speed));
    }

    [Fact]
    public void The_space_key_trips_everyone_once()
    {
        OpenShift("red! blue");
        Script.KeyPress(Key.Space);
        RunScript(3);
        Assert.All(EngineObject.FindObjectsOfType<Person>(), p => Assert.True(p.Fallen));
    }
}
