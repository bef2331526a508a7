/*
 * Creates the named track pieces from which the runner's levels are put together. Register makes
 * one template per name: Slice lays the ground, rails and end marker, then Block, Coin, Gate and
 * FinishLine fill it in coordinates local to the slice, with z running forward from its near end.
 * Gameplay hangs on trigger colliders: blocks are known by their tag, while coins and the finish
 * line listen for the object tagged "Player". RunnerBot reads the same lanes, block tag and gate
 * positions, so layout changes here affect how it steers.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;
using Zeltor.StackDraw;

namespace Zeltor.FrameworkDemo;

/// <summary>The slice templates the runner's level recipes name: start, plain coin runs, block rows, and the finish with its multiplier gates.</summary>
public static class RunnerSlices
{
    public const string Start = "RunnerStart";
    public const string Plain = "RunnerPlain";
    public const string BlocksA = "RunnerBlocksA";
    public const string BlocksB = "RunnerBlocksB";
    public const string Slalom = "RunnerSlalom";
    public const string Finish = "RunnerFinish";

    public static void Register(Scene scene, LevelFlow flow)
    {
        var theme = flow.Theme;
        var start = Slice(scene, Start, 12f, theme, theme.Ground);
        var spawn = new SceneObject("spawn", start.Transform);
        spawn.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        start.AddComponent<PlayerSpawner>().spawner = spawn.Transform;

        var plain = Slice(scene, Plain, 16f, theme, theme.GroundAlt);
        // The coins follow a sine curve: x is about 0, 1.15, 1.6, 1.08 and -0.09 at z 3, 5.5, 8,
        // 10.5 and 13, all inside the 16-long slice.
        for (int i = 0; i < 5; i++) Coin(plain.Transform, new Vector3(MathF.Sin(i * 0.8f) * 1.6f, 0f, 3f + i * 2.5f), theme);

        // The free lane moves from the right at z 5 to the left at z 13, so the runner has 8 units
        // of track to cross 4.4 sideways. Each coin marks the free lane.
        var a = Slice(scene, BlocksA, 18f, theme, theme.Ground);
        Block(a.Transform, RunnerScene.Lanes[0], 5f, theme);
        Block(a.Transform, RunnerScene.Lanes[1], 5f, theme);
        Coin(a.Transform, new Vector3(RunnerScene.Lanes[2], 0f, 5f), theme);
        Block(a.Transform, RunnerScene.Lanes[1], 13f, theme);
        Block(a.Transform, RunnerScene.Lanes[2], 13f, theme);
        Coin(a.Transform, new Vector3(RunnerScene.Lanes[0], 0f, 13f), theme);

        // The first row leaves both sides free and the second only the middle, so either choice
        // leads back to the centre.
        var b = Slice(scene, BlocksB, 18f, theme, theme.GroundAlt);
        Block(b.Transform, RunnerScene.Lanes[1], 6f, theme);
        Coin(b.Transform, new Vector3(RunnerScene.Lanes[0], 0f, 6f), theme);
        Coin(b.Transform, new Vector3(RunnerScene.Lanes[2], 0f, 6f), theme);
        Block(b.Transform, RunnerScene.Lanes[0], 13f, theme);
        Block(b.Transform, RunnerScene.Lanes[2], 13f, theme);
        Coin(b.Transform, new Vector3(RunnerScene.Lanes[1], 0f, 13f), theme);

        var slalom = Slice(scene, Slalom, 27f, theme, theme.Ground);
        for (int i = 0; i < 3; i++)
        {
            float z = 4f + i * 8.5f;
            // Even rows open lane 0 and odd rows lane 2, giving left, right, left at z 4, 12.5 and
            // 21.
            int open = i % 2 == 0 ? 0 : 2;
            for (int lane = 0; lane < 3; lane++)
                if (lane != open) Block(slalom.Transform, RunnerScene.Lanes[lane], z, theme);
            Coin(slalom.Transform, new Vector3(RunnerScene.Lanes[open], 0f, z), theme);
        }

        var finish = Slice(scene, Finish, 22f, theme, theme.GroundAlt);
        // The gates are centred a quarter of the track either side of the middle, at -1.75 and
        // 1.75. RunnerBot steers to the positive one when no blocks are ahead, so the bigger
        // multiplier has to stay on that side.
        Gate(finish.Transform, -RunnerScene.TrackWidth / 4f, 2, theme.Primary);
        Gate(finish.Transform, RunnerScene.TrackWidth / 4f, 3, theme.Accent);
        FinishLine(finish.Transform, 12f, flow);
    }

    private static SceneObject Slice(Scene scene, string name, float length, KitTheme theme, Color ground)
    {
        var t = scene.CreateTemplate(name);
        var slice = t.AddComponent<LevelSlice>();
        var edge = new SceneObject("edge", t.Transform);
        // The edge marks the slice's far end, and ground and rails use the same length, so all
        // three stay in step.
        edge.Transform.LocalPosition = new Vector3(0f, 0f, length);
        slice.edge = edge.Transform;
        KitShapes.Box(t.Transform, "ground", new Vector3(0f, -0.5f, length / 2f), new Vector3(RunnerScene.TrackWidth, 1f, length), ground);
        // Half the track plus half the rail's thickness: 3.5 + 0.25 = 3.75, which puts the inner
        // face exactly on the ground's edge.
        float rail = RunnerScene.TrackWidth / 2f + 0.25f;
        KitShapes.Box(t.Transform, "rail left", new Vector3(-rail, 0.2f, length / 2f), new Vector3(0.5f, 0.6f, length), theme.Secondary);
        KitShapes.Box(t.Transform, "rail right", new Vector3(rail, 0.2f, length / 2f), new Vector3(0.5f, 0.6f, length), theme.Secondary);
        return t;
    }

    /// <summary>
    /// At 1.8 wide in lanes 2.2 apart, neighbouring blocks leave a 0.4 gap, too narrow for the
    /// runner's 0.64-wide capsule. Blocks of one row should share a z, since RunnerBot groups them
    /// by it within 0.5.
    /// </summary>
    private static void Block(Transform slice, float x, float z, KitTheme theme)
    {
        var block = KitShapes.Box(slice, "block", new Vector3(x, 0.6f, z), new Vector3(1.8f, 1.2f, 1.2f), theme.Danger).SceneObject;
        // The tag goes on the object that carries the collider, because RunnerBot checks it
        // through the collider.
        block.Tag = GenericPlayer.BadObjectTag;
        block.AddComponent<BoxCollider>().IsTrigger = true;
    }

    private static void Coin(Transform slice, Vector3 at, KitTheme theme)
    {
        var coin = new SceneObject("coin", slice);
        coin.Transform.LocalPosition = at + new Vector3(0f, 0.8f, 0f);
        var face = KitShapes.Shape(PrimitiveShape.Cylinder, coin.Transform, "face", Vector3.Zero, new Vector3(0.6f, 0.05f, 0.6f), theme.Goal);
        // Stands the flat cylinder on its rim. The tilt is on the child, so Spin can turn the
        // upright parent about the vertical.
        face.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        coin.AddComponent<Spin>();
        var trigger = coin.AddComponent<SphereCollider>();
        trigger.Radius = 0.5f;
        trigger.IsTrigger = true;

        var pickup = coin.AddComponent<TriggerListener>();
        pickup.TargetTag = "Player";
        var score = coin.AddComponent<AddScoreAction>();
        var sound = coin.AddComponent<PlaySoundAction>();
        sound.soundName = KitSounds.Coin;
        // RunnerStage divides the score by CoinPoints to count coins, so 70 points read as 7;
        // points of another size would upset that count.
        pickup.onFire.AddPersistentListener(score, static (s, _) => s.Add(RunnerScene.CoinPoints));
        pickup.onFire.AddPersistentListener(sound, static (s, _) => s.Execute());
        // The coin is hidden rather than destroyed, after the score and sound listeners have been
        // added.
        pickup.onFire.AddPersistentListener(coin, static (o, _) => o.SetActive(false));
    }

    private static void Gate(Transform slice, float x, int multiplier, Color color)
    {
        var gate = new SceneObject($"gate x{multiplier}", slice);
        gate.Transform.LocalPosition = new Vector3(x, 0f, 5f);
        // Each gate is 3.4 wide, so the pair leaves a 0.1 gap at the middle of the track.
        float width = RunnerScene.TrackWidth / 2f - 0.1f;
        KitShapes.Box(gate.Transform, "panel", new Vector3(0f, 1.1f, 0f), new Vector3(width, 2.2f, 0.12f), color.WithAlpha(0.45f));
        KitShapes.Box(gate.Transform, "post left", new Vector3(-width / 2f, 1.2f, 0f), new Vector3(0.15f, 2.4f, 0.15f), color);
        KitShapes.Box(gate.Transform, "post right", new Vector3(width / 2f, 1.2f, 0f), new Vector3(0.15f, 2.4f, 0.15f), color);
        var label = new SceneObject("label", gate.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 2.9f, 0f);
        var text = label.AddComponent<TextMesh>();
        text.LineHeight = 0.9f;
        text.Bold = true;
        text.Color = Color.White;
        text.Outline = 0.06f;
        text.OutlineColor = color;
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 1f, 0f);
        trigger.Size = new Vector3(width, 2f, 0.6f);
        var zone = gate.AddComponent<Multipler>();
        zone.multipler = multiplier;
        zone.multiplierText = text;
    }

    private static void FinishLine(Transform slice, float z, LevelFlow flow)
    {
        var theme = flow.Theme;
        var line = new SceneObject("finish line", slice);
        line.Transform.LocalPosition = new Vector3(0f, 0f, z);
        const int squares = 14;
        // Fourteen squares across a track of 7 make each 0.5, and the offsets below centre them
        // from -3.25 to 3.25.
        float size = RunnerScene.TrackWidth / squares;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < squares; i++)
                KitShapes.Box(line.Transform, "check", new Vector3(-RunnerScene.TrackWidth / 2f + size * (i + 0.5f), 0.01f, (row - 0.5f) * size),
                    new Vector3(size, 0.02f, size), (i + row) % 2 == 0 ? Color.White : theme.Text);
        float post = RunnerScene.TrackWidth / 2f + 0.3f;
        KitShapes.Box(line.Transform, "arch left", new Vector3(-post, 1.6f, 0f), new Vector3(0.35f, 3.2f, 0.35f), theme.Goal);
        KitShapes.Box(line.Transform, "arch right", new Vector3(post, 1.6f, 0f), new Vector3(0.35f, 3.2f, 0.35f), theme.Goal);
        KitShapes.Box(line.Transform, "arch top", new Vector3(0f, 3.3f, 0f), new Vector3(RunnerScene.TrackWidth + 1f, 0.5f, 0.35f), theme.Goal);

        var trigger = line.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 1f, 0f);
        // Spans the whole track, wider than the steering limit of 3 each way, so the runner cannot
        // pass beside it. At z 12 it lies beyond the gates at z 5, so a multiplier is met before
        // the win.
        trigger.Size = new Vector3(RunnerScene.TrackWidth, 2f, 0.5f);
        var listener = line.AddComponent<TriggerListener>();
        listener.TargetTag = "Player";
        flow.WinOn(listener.onFire);
    }
}
