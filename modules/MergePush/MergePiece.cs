using System.Globalization;
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>A numbered piece: its colour and text show its value; merging doubles it, opening turns it into fighters.</summary>
public sealed class MergePiece : Behaviour
{
    public const int MaxFighters = 100;

    [Setting]
    private int number = 2;

    public TextMesh? text;
    public MeshRenderer? mainRenderer;

    /// <summary>Entry k is the colour of the value 2^(k+1).</summary>
    public Color[] colors = [];

    /// <summary>World bounds for the fighters: x within [left, right], z within [bottom, top].</summary>
    public float top = 100f;
    public float bottom = -100f;
    public float right = 100f;
    public float left = -100f;

    public SceneObject? wrappedPrefab;

    /// <summary>Where the fighters come from when the scene keeps a pool of <see cref="wrappedPrefab"/>: opening then makes nothing new.</summary>
    public TemplatePool? fighterPool;
    public float minRange = 0.4f;
    public float maxRange = 0.2f;
    public SceneEvent onOpen = new();

    /// <summary>Raised after each merge into this piece, for the scene's sound and feel.</summary>
    public SceneEvent onMerge = new();

    private Vector3 scaleBeforePunch;
    private Tween punch;
    private Action? restoreScale;

    /// <summary>The piece's value; setting it refreshes the colour and the text.</summary>
    public int Number
    {
        get => number;
        set
        {
            number = value;
            UpdateColor();
            UpdateNumberText();
        }
    }

    protected override void OnCreate()
    {
        UpdateColor();
        UpdateNumberText();
    }

    public void SetValue(int value) => Number = value;

    /// <summary>Doubles this piece with a short punch of its scale.</summary>
    public void Merge(MergePiece otherPiece)
    {
        Number = number << 1;
        // A merge during the punch of the previous one must not keep the punched scale.
        if (punch.IsActive) punch.Complete();
        scaleBeforePunch = Transform.LocalScale;
        restoreScale ??= () => Transform.LocalScale = scaleBeforePunch;
        punch = Transform.TweenPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.1f, 10, 1f).OnComplete(restoreScale);
        onMerge.Invoke();
    }

    /// <summary>Creates min(Number, 100) fighters around the piece, inside the field bounds, and raises onOpen.</summary>
    public void Open()
    {
        int n = Math.Min(number, MaxFighters);
        if (wrappedPrefab != null)
        {
            var origin = Transform.Position;
            var rotation = wrappedPrefab.Transform.Rotation;
            for (int i = 0; i < n; i++)
            {
                var c = Rng.InsideUnitCircle;
                var offset = new Vector3(MathF.Min(maxRange, minRange + c.X * maxRange), 0f, MathF.Min(maxRange, minRange + c.Y * maxRange));
                var p = origin + offset;
                var at = new Vector3(Math.Clamp(p.X, left, right), p.Y, Math.Clamp(p.Z, bottom, top));
                if (fighterPool != null) fighterPool.Rent(at, rotation);
                else Instantiate(wrappedPrefab).Transform.Position = at;
            }
        }
        onOpen.Invoke();
    }

    public void UpdateNumberText()
    {
        if (text != null) text.Text = number.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateColor()
    {
        if (mainRenderer == null || colors.Length == 0) return;
        int k = -1;
        for (int v = number; v > 1; v >>= 1) k++;
        // A value past the palette keeps the last colour rather than failing mid-game.
        var color = colors[Math.Clamp(k, 0, colors.Length - 1)];
        mainRenderer.Material.SetColor(Material.BaseColor, color.WithAlpha(1f));
    }
}
