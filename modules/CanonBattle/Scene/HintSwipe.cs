using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>The first level's hint under the cannon: a fingertip that swipes left and right, the drag the player is to make.</summary>
public sealed class HintSwipe : Behaviour
{
    public float reach = 170f;
    public float speed = 3f;
    public RectTransform? tip;

    protected override void LateUpdate()
    {
        if (tip == null) return;
        tip.AnchoredPosition = new Vector2(reach * MathF.Sin(Time.RealTime * speed), 0f);
    }
}
