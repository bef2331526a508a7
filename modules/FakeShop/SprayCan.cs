using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>
/// A spray can: each <see cref="Spawn"/> puffs particles from its nozzle and leaves a paint piece where the spray
/// meets a paintable surface. Paint comes at most every <see cref="MinInterval"/> seconds, and at most
/// <see cref="MaxPieces"/> pieces exist, made while the scene loads: past that the oldest is moved to the new spot,
/// so spraying makes nothing new and a long spray stays cheap.
/// </summary>
public sealed class SprayCan : Behaviour
{
    public const int Puff = 10;
    public const float Reach = 100f;
    public const float MinInterval = 1f / 30f;
    public const int MaxPieces = 240;

    public Transform? spawnDirection;
    public int sprayMask = LayerMask.AllLayers;
    public ParticleSystem? sprayParticle;
    public SceneObject? sparayPiece;

    private readonly List<Transform> pieces = new(MaxPieces);
    private readonly List<Transform> spare = new(MaxPieces);
    private int oldest;
    private float lastPaint = float.NegativeInfinity;

    /// <summary>The paint pieces this can has left, oldest first once full.</summary>
    public IReadOnlyList<Transform> Pieces => pieces;

    protected override void OnCreate()
    {
        sprayParticle?.Stop();
        if (sparayPiece == null) return;
        for (int i = 0; i < MaxPieces; i++) spare.Add(EngineObject.Instantiate(sparayPiece).Transform);
    }

    public void Spawn()
    {
        sprayParticle?.Emit(Puff);
        if (spawnDirection == null || sparayPiece == null || Time.GameTime - lastPaint < MinInterval) return;
        if (!Physics.Raycast(spawnDirection.Position, spawnDirection.Forward, out var hit, Reach, sprayMask) || hit.Transform == null) return;
        lastPaint = Time.GameTime;
        Transform piece;
        if (pieces.Count < MaxPieces)
        {
            // One made while loading; a can given its piece after it was made makes them as it goes.
            if (spare.Count > 0)
            {
                piece = spare[^1];
                spare.RemoveAt(spare.Count - 1);
            }
            else
            {
                piece = EngineObject.Instantiate(sparayPiece).Transform;
            }
            piece.SceneObject.SetActive(true);
            pieces.Add(piece);
        }
        else
        {
            piece = pieces[oldest];
            oldest = (oldest + 1) % MaxPieces;
        }
        piece.Position = hit.Point;
        piece.SetParent(hit.Transform, true);
    }
}
