/*
 * Hides its own object at start, then lets SetValue show or hide the slider's object. The two mode
 * methods only swap the image's colour, going back to the one Start captured, so Start has to run
 * before them.
 */
using Zeltor.Platform;

namespace Zeltor;

/// <summary>A bar that shows only while it holds a value, and changes colour in its special mode.</summary>
public class FeverBarView : Behaviour
{
    public Slider? bar;
    public Image? barImage;
    public Color specialModeColor = Color.Yellow;

    private Color orignalColor;

    protected override void Start()
    {
        SceneObject.SetActive(false);
        if (bar != null)
        {
            bar.MaxValue = 1f;
            bar.Value = 0f;
        }
        if (barImage != null) orignalColor = barImage.Color;
    }

    public void SetValue(float value)
    {
        if (bar == null) return;
        bar.Value = value;
        // Visibility follows the value read back from the slider, not the argument: 0 hides it.
        bar.SceneObject.SetActive(bar.Value > 0f);
    }

    public void ActiveSpecialMode()
    {
        if (barImage != null) barImage.Color = specialModeColor;
    }

    public void DeactiveSpecialMode()
    {
        if (barImage != null) barImage.Color = orignalColor;
    }
}
