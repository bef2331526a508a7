using System.Numerics;

namespace Zeltor.Platform;

/// <summary>A bar showing a value between a minimum and a maximum: background in <see cref="UIGraphic.Color"/>, filled share in <see cref="FillColor"/>.
/// Shows progress by default; when interactable a press and drag on it sets the value.</summary>
public sealed class Slider : UIGraphic
{
    [Setting]
    private float value;

    public Slider()
    {
        RaycastTarget = false;
        Color = new Color(0f, 0f, 0f, 0.4f);
    }

    public override UIGraphicKind Kind => UIGraphicKind.Slider;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public Color FillColor { get; set; } = Color.White;

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float CornerRadius { get; set; }

    /// <summary>A press and drag on the slider sets its value (it then also catches the pointer).</summary>
    public bool Interactable { get; set; }

    /// <summary>Raised with the new value when it changes.</summary>
    public SceneEvent<float> OnValueChanged = new();

    /// <summary>The value, kept within [<see cref="MinValue"/>, <see cref="MaxValue"/>].</summary>
    public float Value
    {
        get => Math.Clamp(value, MinValue, MathF.Max(MinValue, MaxValue));
        set
        {
            float v = Math.Clamp(value, MinValue, MathF.Max(MinValue, MaxValue));
            if (WholeNumbers) v = MathF.Round(v);
            if (v == this.value) return;
            this.value = v;
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>The value as a share 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue <= MinValue ? 0f : (Value - MinValue) / (MaxValue - MinValue);
        set => Value = MathX.LerpUnclamped(MinValue, MaxValue, MathX.Clamp01(value));
    }

    public float PixelCornerRadius => CornerRadius * PixelScale;

    /// <summary>The filled part of <see cref="UIGraphic.ScreenRect"/>.</summary>
    public Rect FillRect
    {
        get
        {
            var r = ScreenRect;
            float t = NormalizedValue;
            return Direction switch
            {
                SliderDirection.RightToLeft => new Rect(r.X + r.Width * (1f - t), r.Y, r.Width * t, r.Height),
                SliderDirection.BottomToTop => new Rect(r.X, r.Y, r.Width, r.Height * t),
                SliderDirection.TopToBottom => new Rect(r.X, r.Y + r.Height * (1f - t), r.Width, r.Height * t),
                _ => new Rect(r.X, r.Y, r.Width * t, r.Height),
            };
        }
    }

    /// <summary>Sets the value from a pointer position over the bar.</summary>
    internal void DragTo(Vector2 screen)
    {
        var r = ScreenRect;
        float t = Direction switch
        {
            SliderDirection.RightToLeft => 1f - (screen.X - r.X) / MathF.Max(1f, r.Width),
            SliderDirection.BottomToTop => (screen.Y - r.Y) / MathF.Max(1f, r.Height),
            SliderDirection.TopToBottom => 1f - (screen.Y - r.Y) / MathF.Max(1f, r.Height),
            _ => (screen.X - r.X) / MathF.Max(1f, r.Width),
        };
        NormalizedValue = t;
    }
}
