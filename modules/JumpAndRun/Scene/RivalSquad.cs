using Zeltor.FindThekey;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>The rivals of a level: how many hang from the airplane, how fast they walk and when they let go.</summary>
public sealed class RivalSquad : LevelSlice
{
    public int count = 2;

    /// <summary>Walking speed, units per second.</summary>
    public float speed = 3.2f;

    /// <summary>Seconds before the first rival lets go; each next one lets go <see cref="delayStep"/> later.</summary>
    public float firstDelay = 4f;

    public float delayStep = 0.35f;

    private readonly List<RunnerAIController> rivals = new();

    public IReadOnlyList<RunnerAIController> Rivals => rivals;

    /// <summary>
    /// Builds the rivals under <paramref name="slots"/> (from the second slot on; the first is the player's), hanging
    /// from their ropes: they are made and join the physics while the level is built, and their wait for the drop
    /// starts at <see cref="Launch"/>.
    /// </summary>
    public void Build(SceneObject template, Transform[] slots, Transform key, Transform door)
    {
        var brain = template.GetComponent<RunnerAIController>()!;
        var agent = template.GetComponent<NavAgent>()!;
        int n = Math.Min(count, slots.Length - 1);
        for (int i = 0; i < n; i++)
        {
            var holder = new SceneObject("Rival holder", slots[i + 1]);
            // The template's settings are what each copy is created with.
            brain.key = key;
            brain.door = door;
            brain.delayToJump = firstDelay + i * delayStep;
            agent.Speed = speed;
            var rival = Instantiate(template, holder.Transform);
            rival.Transform.LocalPosition = new System.Numerics.Vector3(0f, RunnerBuilder.OriginHeight, 0f);
            rival.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            rivals.Add(rival.GetComponent<RunnerAIController>()!);
            AirplaneBuilder.ShowRope(slots[i + 1]);
        }
    }

    /// <summary>Play starts: the rivals' drop delays count from now.</summary>
    public void Launch()
    {
        for (int i = 0; i < rivals.Count; i++) rivals[i].CountDown();
    }
}
