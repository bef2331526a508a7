/*
 * Drives the player's digger through four nested trigger zones and compares the lit lights with a
 * count worked out from plain distances. ZonesAhead opens the level, lays the zones and returns
 * their shared centre. Each test then scripts three seconds of forward stick and steps the game
 * frame by frame, reading the HUD after each step. The zones share one centre, so the count climbs
 * on the way in and drops again on the way out.
 */
using System.Numerics;

namespace Zeltor.FindThekey.Tests;

public sealed class SensorTests : FindTheKeyTest
{
    private static readonly float[] Radii = [4f, 3f, 2f, 1f];

    /// <summary>Nested zones ahead of the player's digger, and as many lights as <paramref name="lights"/>.</summary>
    private Vector3 ZonesAhead(int lights, float z = 8f, bool withKey = false)
    {
        OpenOn();
        // The level's own key and zones are out of the way.
        Stage.Key!.SceneObject.SetActive(false);
        var at = new Vector3(-1.5f, BlockTemplates.BodyHeight, z);
        foreach (var r in Radii) Zone(at, r);
        if (withKey)
        {
            var key = new SceneObject("Test key") { Tag = Digger.KeyTag };
            key.Transform.Position = at;
            var sphere = key.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = 0.5f;
        }
        Stage.hud!.Use(Player.Sensor!, lights);
        Step(2);
        return at;
    }

    private static void Zone(Vector3 at, float radius)
    {
        var zone = new SceneObject("Test zone");
        zone.Transform.Position = at;
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = radius;
        zone.AddComponent<ProximityZone>();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_lights_lit_always_equal_the_zones_the_digger_is_inside_as_far_as_there_are_lights(int lights)
    {
        var centre = ZonesAhead(lights);
        var seen = new HashSet<int>();
        Script.Press(StickBase).Do(60 * 3, (ref InputFrame f, int _) =>
        {
            f.Pointer = StickBase + new Vector2(0f, Stick.RadiusPixels);
            f.SetButton(PointerButton.Primary, true);
        }).Release();
        while (!Script.IsIdle)
        {
            Step();
            var d = Player.Transform.Position - centre;
            d.Y = 0f;
            float distance = d.Length();
            int inside = 0;
            bool nearEdge = false;
            foreach (var r in Radii)
            {
                // Two round bodies touch when their centres are closer than the sum of their
                // radii, so the digger's own radius widens the zone.
                float edge = r + DiggerBuilder.Radius;
                if (distance < edge) inside++;
                if (MathF.Abs(distance - edge) < 0.2f) nearEdge = true;
            }
            // This close to an edge the physics and this sum may disagree for a frame, so the
            // frame is not judged.
            if (nearEdge) continue;
            // Inside all four zones, three lights give 3 and five lights give 4.
            int expected = Math.Min(inside, lights);
            Assert.Equal(expected, Stage.hud!.LitLights);
            seen.Add(expected);
        }
        Assert.True(Player.Transform.Position.Z > centre.Z + 5f, "the digger never went through the zones");
        // Without this, a run that skipped or missed the full count would still pass.
        Assert.Contains(Math.Min(4, lights), seen);
    }

    [Fact]
    public void Taking_the_key_turns_every_light_off_and_the_next_zone_entered_lights_the_first()
    {
        var centre = ZonesAhead(3, withKey: true);
        // The fresh zone begins 5.8 past the centre and the widest old one ends at 4, which leaves
        // a dark stretch between them.
        Zone(centre + new Vector3(0f, 0f, 7f), 1.2f);
        var lit = new List<int>();
        Script.Press(StickBase).Do(60 * 3, (ref InputFrame f, int _) =>
        {
            f.Pointer = StickBase + new Vector2(0f, Stick.RadiusPixels);
            f.SetButton(PointerButton.Primary, true);
        }).Release();
        bool keyed = false;
        while (!Script.IsIdle)
        {
            Step();
            if (!keyed && Player.HasKey)
            {
                keyed = true;
                Assert.Equal(0, Stage.hud!.LitLights);
            }
            // Only changes are stored, so the list holds the order of the counts and not how many
            // frames each lasted.
            if (keyed && (lit.Count == 0 || lit[^1] != Stage.hud!.LitLights)) lit.Add(Stage.hud!.LitLights);
        }
        Assert.True(keyed, "the digger never reached the key");
        // Dark through the zones it was in when it took the key, then the first light for the fresh zone, then dark.
        Assert.Equal([0, 1, 0], lit);
    }
}
