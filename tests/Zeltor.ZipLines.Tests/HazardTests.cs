/*
 * Checks what water does to friends and fires, and how balloons and close-ups report. Balloons are
 * dropped straight onto a chosen point rather than thrown by the player, and the jet is tested by
 * moving a fire into its path, so no test depends on aim. Counts come from event handlers added
 * before the first burst or splash.
 */
using System.Numerics;

namespace Zeltor.ZipLines.Tests;

public sealed class HazardTests : ZipLinesTest
{
    /// <summary>
    /// The distance runs from the friend's root to the drop point; 2.2 still wets and 3.0 does not,
    /// so the reach ends between them.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(2.2f, true)]
    [InlineData(3.0f, false)]
    public void A_balloon_wets_the_friends_within_two_units_of_its_burst(float distance, bool wet)
    {
        Open(["Block.Easy"]);
        var friend = Friends.OrderBy(f => f.Transform.Position.Z).First();
        var spot = friend.Transform.Position;
        var balloon = DropBalloon(spot + new Vector3(distance, 0f, 0f));
        // The balloon falls 0.8 units at 8 units a second, about 0.1 s, so half a second is ample.
        Step(30);
        Assert.True(balloon.Exploded);
        Assert.Equal(wet, friend.Falled);
    }

    [Fact]
    public void Every_balloon_bursting_tells_all_exploded_once()
    {
        Open(["Block.Easy"]);
        var counter = EngineObject.FindFirstObjectOfType<BalloonsController>()!;
        Assert.Equal(4 + 3, counter.TotalBallons);
        int told = 0;
        counter.OnAllBalloonHasExploded += () => told++;
        // Four units short of the nearest friend is beyond the burst's reach, so no friend is
        // wetted while the balloons are counted.
        var spot = Friends.OrderBy(f => f.Transform.Position.Z).First().Transform.Position + new Vector3(0f, 0f, -4f);
        // Two bursts more than the total: with 7, the event must come at the seventh and not again
        // at the eighth or ninth.
        for (int i = 0; i < counter.TotalBallons + 2; i++)
        {
            DropBalloon(spot + new Vector3((i % 3 - 1) * 0.1f, 0f, 0f));
            Step(12);
        }
        Assert.Equal(counter.TotalBallons + 2, counter.Explodedes);
        Assert.Equal(1, told);
    }

    [Fact]
    public void The_water_jet_puts_out_a_fire_it_sprays()
    {
        Open(["Block.Fire"]);
        ZipToNextPad();
        var fire = EngineObject.FindObjectsOfType<Fire>().OrderBy(f => f.Transform.Position.Z).First();
        var group = fire.Transform.Parent!.GetComponent<FireGroup>()!;
        int groupsOut = 0;
        group.OnFireOut += _ => groupsOut++;
        Script.Press(new Vector2(270f, 480f)).Wait(3);
        RunScript(0);
        var gun = Player.gunPosition!;
        // The fire is set 2.5 units along the gun's aim once the gun is out. The pointer is still
        // pressed, so the jet keeps running during the wait.
        fire.Transform.Position = gun.Position + gun.Forward * 2.5f - new Vector3(0f, 0.45f, 0f);
        Assert.True(StepUntil(() => fire.Extinguished, 240), "the fire kept burning");
        Assert.False(fire.GetComponent<Collider>()!.Enabled);
        Assert.False(fire.fireParticles!.IsEmitting);
        // Other fires in the group still burn, so the group must not report itself out.
        Assert.Equal(0, groupsOut);
    }

    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(3, new[] { 2f / 3f, 1f / 3f, 0f })]
    public void Each_splash_lowers_a_fire_in_proportion_until_it_is_out(int hp, float[] shares)
    {
        Open(["Block.Fire"]);
        var o = new SceneObject("Test fire");
        // Built inactive so that the fire wakes with its hp and flames already set.
        o.SetActive(false);
        o.AddComponent<BoxCollider>();
        var flames = o.AddComponent<ParticleSystem>();
        flames.EmissionRate = 30f;
        var fire = o.AddComponent<Fire>();
        fire.hp = hp;
        fire.fireParticles = flames;
        o.SetActive(true);
        float rate = flames.EmissionRate;
        for (int i = 0; i < shares.Length; i++)
        {
            Assert.False(fire.Extinguished);
            fire.Extinguish();
            // With 3 hp and a rate of 30, the splashes leave 20, 10 and 0.
            Assert.Equal(rate * shares[i], fire.fireParticles.EmissionRate, 3);
        }
        Assert.True(fire.Extinguished);
        // A splash on a dead fire must leave hp at 0, not take it to -1.
        fire.Extinguish();
        Assert.Equal(0, fire.hp);
    }

    [Fact]
    public void A_close_up_turns_on_for_the_last_friend_and_its_deactivation_turns_it_off()
    {
        Open([]);
        ZipToNextPad();
        var friends = Friends;
        foreach (var friend in friends) friend.Wet();
        Step(1);
        var last = friends[^1];
        // The search includes inactive objects, and Single also proves that just one close-up
        // watches this friend.
        var closeUp = EngineObject.FindObjectsOfType<CloseUp>(includeInactive: true).Single(c => c.Target == last.SceneObject);
        Assert.True(closeUp.camera!.SceneObject.ActiveInHierarchy);
        closeUp.Deactive();
        Assert.False(closeUp.camera.SceneObject.ActiveInHierarchy);
    }
}
