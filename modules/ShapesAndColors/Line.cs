using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>
/// A connector between two places: good while the pieces at its ends share their shape or their colour, bad while
/// they share neither, its starting colour while an end is empty. Its own renderer shows which.
/// </summary>
public sealed class Line : Behaviour
{
    /// <summary>Raised after every evaluation of any line.</summary>
    public static event Action? OnEvaluated;

    public Place? place1;
    public Place? place2;
    public Renderer? mainRenderer;
    public Color goodColor = new(0.2f, 0.75f, 0.35f);
    public Color badColor = new(0.9f, 0.25f, 0.25f);
    public Color originalColor;
    public SceneEvent onGood = new();
    public SceneEvent onBad = new();

    public bool CurrentState { get; set; }

    protected override void OnCreate()
    {
        if (mainRenderer != null) originalColor = mainRenderer.Material.GetColor(Material.BaseColor);
        place1?.onAddShape.AddPersistentListener(this, static l => l.Evaluate());
        place1?.onRemoveShape.AddPersistentListener(this, static l => l.Evaluate());
        place2?.onAddShape.AddPersistentListener(this, static l => l.Evaluate());
        place2?.onRemoveShape.AddPersistentListener(this, static l => l.Evaluate());
    }

    public void Evaluate()
    {
        var a = place1?.Current;
        var b = place2?.Current;
        Color color;
        if (a == null || b == null)
        {
            CurrentState = false;
            color = originalColor;
        }
        else if (a.shape == b.shape || a.color == b.color)
        {
            CurrentState = true;
            color = goodColor;
            onGood.Invoke();
        }
        else
        {
            CurrentState = false;
            color = badColor;
            onBad.Invoke();
        }
        mainRenderer?.Material.SetColor(Material.BaseColor, color);
        OnEvaluated?.Invoke();
    }
}
