using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>
/// The ring's side of one wall: each tap on it asks the wall for its next chunk (Explode(1), then 2 ...), and the
/// badge over it counts the hits still needed. A wall is open once none of its pieces stands.
/// </summary>
public sealed class WallBurst : Behaviour
{
    public Wall? wall;
    public TextMesh? label;
    public Transform? badge;

    /// <summary>Raised after a tap on the wall released a chunk.</summary>
    public SceneEvent<WallBurst> onBurst = new();

    private static readonly string[] Counts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10"];

    /// <summary>Taps the wall has taken so far (the next tap asks for chunk Taps + 1).</summary>
    public int Taps { get; private set; }

    /// <summary>Chunks still to burst before the wall's own count runs out.</summary>
    public int HitsLeft => wall == null ? 0 : Math.Max(0, wall.parts - Taps);

    /// <summary>No piece of the wall stands in the way any more.</summary>
    public bool IsOpen => wall != null && wall.Released >= wall.rbs.Length;

    /// <summary>The depth where the wall's first standing piece is (its face now), or the wall's own depth once open.</summary>
    public float FrontZ
    {
        get
        {
            if (wall == null) return Transform.Position.Z;
            var pieces = wall.rbs;
            for (int i = 0; i < pieces.Length; i++)
                if (pieces[i].IsKinematic) return pieces[i].Transform.Position.Z;
            return Transform.Position.Z;
        }
    }

    protected override void Start() => ShowCount();

    /// <summary>One tap on the wall: asks for its next chunk; true when that released pieces.</summary>
    public bool Hit()
    {
        if (wall == null) return false;
        int before = wall.Released;
        Taps++;
        wall.Explode(Taps);
        ShowCount();
        if (wall.Released == before) return false;
        onBurst.Invoke(this);
        return true;
    }

    private void ShowCount()
    {
        if (label != null) label.Text = Counts[Math.Min(HitsLeft, Counts.Length - 1)];
        if (badge != null && HitsLeft == 0) badge.SceneObject.SetActive(false);
    }
}
