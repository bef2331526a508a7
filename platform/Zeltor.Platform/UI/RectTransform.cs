using System.Numerics;

namespace Zeltor.Platform;

/// <summary>A UI rectangle inside its parent's: anchors (shares of the parent rect), pivot (share of its own rect), size delta and anchored position, in canvas units.
/// The anchored position lives in the object's local position, so moving, tweening or scaling the transform moves and scales the rectangle.</summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    [Setting]
    private Vector2 anchorMin = Centre;
    [Setting]
    private Vector2 anchorMax = Centre;
    [Setting]
    private Vector2 pivot = Centre;

    // The parent size the local position was last laid out for; a later parent size shifts the local position to keep the anchored position.
    [Setting]
    private Vector2 layoutParentSize = new(float.NaN);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            var ap = AnchoredPosition;
            anchorMin = value;
            AnchoredPosition = ap;
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            var ap = AnchoredPosition;
            anchorMax = value;
            AnchoredPosition = ap;
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            var ap = AnchoredPosition;
            pivot = value;
            AnchoredPosition = ap;
        }
    }

    /// <summary>Size beyond the anchored area (equals the size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Position of the pivot relative to the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y) - AnchorReference(ParentSize);
        }
        set
        {
            var ps = ParentSize;
            var a = AnchorReference(ps) + value;
            Transform.LocalPosition = new Vector3(a.X, a.Y, Transform.LocalPosition.Z);
            layoutParentSize = ps;
        }
    }

    /// <summary>Size of this rectangle in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (SceneObject.GetComponent<Canvas>() is { } canvas) return canvas.Size;
            return ParentSize * (anchorMax - anchorMin) + SizeDelta;
        }
    }

    /// <summary>The rectangle in its own units, relative to the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            var min = -pivot * size;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle on screen in pixels (the bounds of its placed corners).</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = LocalRect;
            var m = Transform.LocalToWorld;
            var a = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
            var b = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0f), m);
            var c = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0f), m);
            var d = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0f), m);
            var min = Vector2.Min(Vector2.Min(Flat(a), Flat(b)), Vector2.Min(Flat(c), Flat(d)));
            var max = Vector2.Max(Vector2.Max(Flat(a), Flat(b)), Vector2.Max(Flat(c), Flat(d)));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>The parent rectangle's size, or the screen in pixels at the top of a hierarchy without a canvas.</summary>
    public Vector2 ParentSize
    {
        get
        {
            var parent = Transform.Parent?.SceneObject;
            if (parent?.GetComponent<RectTransform>() is { } pr) return pr.Size;
            // A canvas without a rectangle of its own still lays its children out over the whole canvas.
            if (parent?.GetComponent<Canvas>() is { } canvas) return canvas.Size;
            return Engine.Require().Input.ScreenSize;
        }
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenRect.Contains(screen);

    /// <summary>Fills the parent: anchors at its corners, no size delta, no offset.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets anchors, pivot, anchored position and size at once.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        SizeDelta = sizeDelta;
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Keeps the anchored position when the parent changed size since the last layout.</summary>
    internal void FitToParent()
    {
        var ps = ParentSize;
        if (ps == layoutParentSize) return;
        if (!float.IsNaN(layoutParentSize.X))
        {
            var shift = AnchorReference(ps) - AnchorReference(layoutParentSize);
            if (shift != Vector2.Zero) Transform.LocalPosition += new Vector3(shift.X, shift.Y, 0f);
        }
        layoutParentSize = ps;
    }

    // The anchors' reference point for the pivot, in the parent's local units (the parent's pivot is its origin).
    private Vector2 AnchorReference(Vector2 parentSize)
    {
        var parent = Transform.Parent?.SceneObject;
        var parentPivot = parent?.GetComponent<RectTransform>()?.pivot ?? (parent?.GetComponent<Canvas>() != null ? Centre : Vector2.Zero);
        var lo = anchorMin * parentSize;
        var hi = anchorMax * parentSize;
        return -parentPivot * parentSize + lo + (hi - lo) * pivot;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
