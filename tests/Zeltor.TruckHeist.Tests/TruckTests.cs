/*
 * Tests the truck's slots alone, without a heist scene. The load index points at the highest
 * filled slot and is -1 when the truck is empty; loading and unloading move it and switch the slot
 * objects on and off. Each test builds its truck in a headless host, which is disposed after the
 * test.
 */
namespace Zeltor.TruckHeist.Tests;

[Collection(EngineCollection.Name)]
public sealed class TruckTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { Seed = 1 });

    private Truck Make(int slotCount, int payload, bool reverse = false)
    {
        Truck? truck = null;
        host.Load("trucks", _ =>
        {
            var o = new SceneObject("truck");
            // The object stays inactive until the fields are set, so the truck wakes with its
            // slots, payload and direction in place.
            o.SetActive(false);
            var slots = new Transform[slotCount];
            for (int i = 0; i < slotCount; i++) slots[i] = new SceneObject($"slot{i}", o.Transform).Transform;
            truck = o.AddComponent<Truck>();
            truck.slots = slots;
            truck.payload = payload;
            truck.reverse = reverse;
            o.SetActive(true);
        });
        host.Step();
        return truck!;
    }

    /// <summary>
    /// The index is the smaller of payload and slot count, less one: 5 crates on 3 slots give 2,
    /// and no crates or no slots give -1.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 2)]
    [InlineData(3, 0, -1)]
    [InlineData(3, 2, 1)]
    [InlineData(0, 4, -1)]
    public void The_starting_load_is_clamped_to_the_slots_and_shown(int slots, int payload, int loadIndex)
    {
        var truck = Make(slots, payload);
        Assert.Equal(loadIndex, truck.loadIndex);
        for (int i = 0; i < slots; i++) Assert.Equal(i <= loadIndex, truck.slots[i].SceneObject.ActiveSelf);
    }

    [Fact]
    public void Loading_a_full_truck_and_unloading_an_empty_one_are_refused()
    {
        // One of two slots is filled, so the first load takes slot 1 and the second finds no room.
        var truck = Make(2, 1);
        Assert.True(truck.Load());
        Assert.False(truck.Load());
        Assert.True(truck.Unload(out var top));
        Assert.Same(truck.slots[1], top);
        Assert.False(top!.SceneObject.ActiveSelf);
        Assert.True(truck.Unload(out _));
        Assert.False(truck.Unload(out var none));
        Assert.Null(none);
    }

    [Fact]
    public void A_reversed_truck_fills_from_its_last_slot_and_a_spilled_one_takes_nothing()
    {
        var truck = Make(3, 1, reverse: true);
        // Reversing turns the slot array round, so filling still begins at index 0, which is now
        // the last slot made.
        Assert.Equal("slot2", truck.slots[0].Name);
        Assert.True(truck.slots[0].SceneObject.ActiveSelf);
        truck.UnloadAll();
        // Two slots were free before the spill, so this refusal comes from the spill and not from
        // a full truck.
        Assert.False(truck.Load());
        Assert.False(truck.Unload(out _));
    }

    public void Dispose() => host.Dispose();
}
