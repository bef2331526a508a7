using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>The word over the box when the trick ends: "TA-DA!" for a good cut, "OUCH!" for a bad one, so the outcome reads without its colour.</summary>
public sealed class OutcomeSign : Behaviour
{
    public const string GoodText = "TA-DA!";
    public const string BadText = "OUCH!";

    public TextMesh? label;

    public static OutcomeSign Build()
    {
        var o = new SceneObject("Outcome sign");
        var text = new SceneObject("text", o.Transform).AddComponent<TextMesh>();
        text.LineHeight = 0.5f;
        text.Bold = true;
        text.FaceCamera = true;
        text.Outline = 0.14f;
        text.OutlineColor = Color.FromHex("#1A1A1A");
        var sign = o.AddComponent<OutcomeSign>();
        sign.label = text;
        o.SetActive(false);
        return sign;
    }

    /// <summary>Pops the sign up over <paramref name="at"/>.</summary>
    public void Show(bool good, Vector3 at)
    {
        if (label == null) return;
        label.Text = good ? GoodText : BadText;
        label.Color = good ? Color.FromHex("#FFD166") : Color.FromHex("#FF6B6B");
        Transform.Position = at;
        Transform.LocalScale = new Vector3(0.2f);
        SceneObject.SetActive(true);
        Transform.TweenScale(Vector3.One, 0.35f).SetEase(Ease.OutBack).SetOwner(this);
    }
}
