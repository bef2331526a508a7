using System.Numerics;

namespace Zeltor.FindTheContraband.Tests;

/// <summary>The dog in the real scene: a single object waits in the parked car, the dog is put where the case needs it and held still.</summary>
public sealed class DogTests : SearchTest
{
    /// <summary>Frames of 1/32 s: the sniff times add up without rounding.</summary>
    private const float Frame = 1f / 32f;

    private SniffPoint OpenOne(bool contraband = false, float sniffTime = 0.125f)
    {
        OpenSearch([Item("bag", "rearLeft", contraband), Item("box", "bootRight", contraband: true)], sniffTime: sniffTime);
        // Hold the dog in place and let the car reach the checkpoint; the second object goes far out of its reach.
        Dog.movementSpeed = 0f;
        Step(Seconds(SearchTemplates.IntroTime + 0.5f));
        Point("bootRight").Transform.Position = new Vector3(0f, 0f, 60f);
        return Point("rearLeft");
    }

    private void Place(SniffPoint point, Vector3 pointAt, Vector3 dogAt)
    {
        point.Transform.Position = pointAt;
        Dog.Transform.Position = dogAt;
    }

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(1.01f, false)]
    public void The_dog_sniffs_a_point_within_one_unit(float distance, bool sniffs)
    {
        var point = OpenOne();
        Place(point, new Vector3(0f, 0.5f, 5f), new Vector3(distance, 0.5f, 5f));
        Step();
        Assert.Equal(point.Transform, Dog.Target);
        Assert.Equal(sniffs, Dog.Sniffing);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_sniff_completes_only_once_it_runs_past_the_sniffing_time(int frames, bool complete)
    {
        var point = OpenOne(sniffTime: 4 * Frame);
        FrameDelta = Frame;
        Place(point, new Vector3(0f, 0.5f, 5f), new Vector3(0.5f, 0.5f, 5f));
        int completed = 0;
        Dog.onSniffingCompleted.AddListener(() => completed++);
        Step(frames);
        Assert.Equal(complete ? 1 : 0, completed);
        Assert.Equal(complete, Dog.HasSniffed(point.Transform));
        // A sniffed point leaves the sniff layer for the default one, where taps find it.
        Assert.Equal(complete ? 0 : ContrabandLayers.Sniff, point.SceneObject.Layer);
    }

    [Fact]
    public void Stepping_out_of_range_before_the_end_drops_the_sniff()
    {
        var point = OpenOne(sniffTime: 1f);
        Place(point, new Vector3(0f, 0.5f, 5f), new Vector3(0.5f, 0.5f, 5f));
        int stopped = 0;
        point.onStopSniff.AddListener(() => stopped++);
        Step(20);
        Assert.True(Dog.SniffingTime > 0f);
        Dog.Transform.Position = new Vector3(3f, 0.5f, 5f);
        Step();
        Assert.Equal(1, stopped);
        Assert.Equal(0f, Dog.SniffingTime);
        Assert.False(Dog.Sniffing);
        Assert.False(Dog.HasSniffed(point.Transform));
    }

    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(0f, -3f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void A_target_with_no_horizontal_offset_neither_moves_nor_turns_the_dog(float x, float y, float z)
    {
        var point = OpenOne();
        Dog.movementSpeed = 2.4f;
        var dogAt = new Vector3(0f, 4f, 8f);
        Place(point, dogAt + new Vector3(x, y, z), dogAt);
        // Out of sniffing range but straight above or below; the search sphere still holds the point.
        Dog.totalSniffingTime = 1000f;
        var turned = Dog.Transform.Rotation;
        Step(30);
        if (y != 0f) Assert.Equal(dogAt, Dog.Transform.Position);
        var r = Dog.Transform.Rotation;
        Assert.False(float.IsNaN(r.X) || float.IsNaN(r.Y) || float.IsNaN(r.Z) || float.IsNaN(r.W));
        Assert.Equal(turned, r);
        Assert.Null(Dog.Step(dogAt, dogAt + new Vector3(x, y, z), 1f));
    }

    [Fact]
    public void The_dog_walks_flat_toward_a_target_off_to_the_side()
    {
        var point = OpenOne();
        Dog.movementSpeed = 2.4f;
        Place(point, new Vector3(0f, 0.9f, 5f), new Vector3(-4f, 0.35f, 5f));
        Step(30);
        var at = Dog.Transform.Position;
        Assert.InRange(at.X, -3.4f, -2.6f);
        Assert.Equal(0.35f, at.Y, 3);
        // It turned to face the point.
        Assert.True(Dog.Transform.Forward.X > 0.5f);
    }

    [Fact]
    public void A_find_holds_the_dog_for_the_stay_delay_then_lets_it_go()
    {
        var point = OpenOne(contraband: true);
        Place(point, new Vector3(0f, 0.5f, 5f), new Vector3(0.5f, 0.5f, 5f));
        int found = 0, ends = 0, detected = 0;
        Dog.onSmuggleFounded.AddListener(() => found++);
        Dog.onStayOnBagDelayEnds.AddListener(() => ends++);
        point.onDetected.AddListener(() => detected++);
        Step(12);
        Assert.Equal((1, 1), (found, detected));
        Assert.Equal(point, Dog.Smuggle);
        Step(Seconds(Dog.stayOnBagDelay - 0.3f));
        Assert.Equal(0, ends);
        Step(Seconds(0.5f));
        Assert.Equal(1, ends);
        Assert.Null(Dog.Smuggle);
    }
}
