using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>
/// Plays the duel through the pointer only: taps to start, then presses on a board symbol that starts the sequence
/// shown above the board and slides to the next ones in order, keeping to the gaps between the tiles so that no
/// other symbol joins the chain, and lets go to fire. It reads the sequence and the tiles as a player reads the screen.
/// </summary>
public sealed class ConnectDuelBot : KitBot
{
    /// <summary>Pointer travel per frame, in pixels: a quick but steady finger.</summary>
    public const float StepPixels = 14f;

    private const int SettleFrames = 3;

    private readonly List<ElementInteractable> tiles = new();
    private readonly List<Vector3> route = new();
    private readonly List<float> columns = new();
    private readonly List<float> rows = new();

    /// <summary>The ready tap lands on the street, above the board, so it starts no chain.</summary>
    protected override Vector2 ReadyTap => new(0.5f, 0.8f);

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        var player = EngineObject.FindFirstObjectOfType<HumanCharacterController>()?.character;
        var camera = Camera.Main;
        if (player == null || !player.isAlive || camera == null) return;
        if (!Plan(player.currentElements))
        {
            Script.Wait(30);
            return;
        }
        Draw(camera);
    }

    /// <summary>Picks a board tile for each symbol of the sequence and lays the route through the gaps; false when a symbol has no tile left.</summary>
    private bool Plan(Element[] sequence)
    {
        EngineObject.FindObjectsOfType(tiles);
        for (int i = tiles.Count - 1; i >= 0; i--)
            if (!tiles[i].IsActiveAndEnabled || tiles[i].element == null) tiles.RemoveAt(i);
        if (tiles.Count == 0 || sequence.Length == 0) return false;
        Grid();
        route.Clear();
        var used = new List<Element>();
        Vector2 at = default;
        for (int i = 0; i < sequence.Length; i++)
        {
            var next = Nearest(sequence[i].id, used, i == 0 ? null : at);
            if (next == null) return false;
            var cell = Cell(next.Transform.Position);
            if (i == 0) route.Add(World(cell));
            else Link(at, cell);
            used.Add(next);
            at = cell;
        }
        return true;
    }

    private void Draw(Camera camera)
    {
        var start = Screen(camera, route[0]);
        Script.Press(start).Do(SettleFrames, (ref InputFrame f, int _) => f.Pointer = start);
        for (int i = 1; i < route.Count; i++)
        {
            var from = Screen(camera, route[i - 1]);
            var to = Screen(camera, route[i]);
            int frames = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / StepPixels));
            Script.Do(frames, (ref InputFrame f, int k) => f.Pointer = Vector2.Lerp(from, to, (k + 1) / (float)frames));
        }
        var end = Screen(camera, route[^1]);
        Script.Do(SettleFrames, (ref InputFrame f, int _) => f.Pointer = end).Release().Wait(20);
    }

    /// <summary>From one cell to another: straight when they touch, else out through a corner, along the gaps and in through the target's corner.</summary>
    private void Link(Vector2 from, Vector2 to)
    {
        var d = to - from;
        if (MathF.Abs(d.X) <= 1.01f && MathF.Abs(d.Y) <= 1.01f)
        {
            route.Add(World(to));
            return;
        }
        float exitX = from.X + (d.X >= 0f ? 0.5f : -0.5f);
        float exitY = from.Y + (d.Y >= 0f ? 0.5f : -0.5f);
        float entryX = d.X == 0f ? exitX : to.X + (d.X > 0f ? -0.5f : 0.5f);
        float entryY = d.Y == 0f ? exitY : to.Y + (d.Y > 0f ? -0.5f : 0.5f);
        route.Add(World(new Vector2(exitX, exitY)));
        route.Add(World(new Vector2(entryX, exitY)));
        route.Add(World(new Vector2(entryX, entryY)));
        route.Add(World(to));
    }

    private Element? Nearest(int id, List<Element> used, Vector2? from)
    {
        Element? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < tiles.Count; i++)
        {
            var e = tiles[i].element!;
            if (e.id != id || used.Contains(e)) continue;
            float distance = from == null ? 0f : Vector2.DistanceSquared(from.Value, Cell(e.Transform.Position));
            if (distance < bestDistance)
            {
                best = e;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>The board's columns and rows, read from where the tiles stand.</summary>
    private void Grid()
    {
        columns.Clear();
        rows.Clear();
        for (int i = 0; i < tiles.Count; i++)
        {
            var p = tiles[i].Transform.Position;
            AddDistinct(columns, p.X);
            AddDistinct(rows, -p.Y);
        }
        columns.Sort();
        rows.Sort();
    }

    private static void AddDistinct(List<float> values, float v)
    {
        for (int i = 0; i < values.Count; i++)
            if (MathF.Abs(values[i] - v) < 0.01f) return;
        values.Add(v);
    }

    private Vector2 Cell(Vector3 world) => new(Index(columns, world.X), Index(rows, -world.Y));

    private static float Index(List<float> values, float v)
    {
        int best = 0;
        for (int i = 1; i < values.Count; i++)
            if (MathF.Abs(values[i] - v) < MathF.Abs(values[best] - v)) best = i;
        return best;
    }

    private Vector3 World(Vector2 cell) => new(At(columns, cell.X), -At(rows, cell.Y), 0f);

    /// <summary>The coordinate at a whole or half index, extrapolated half a step past the edges.</summary>
    private static float At(List<float> values, float index)
    {
        if (values.Count == 1) return values[0] + (index - 0f) * 1f;
        int lower = Math.Clamp((int)MathF.Floor(index), 0, values.Count - 2);
        float step = values[lower + 1] - values[lower];
        return values[lower] + (index - lower) * step;
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
