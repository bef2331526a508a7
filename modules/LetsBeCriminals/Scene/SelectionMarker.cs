using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>The ring at a person's feet and the arrow bobbing over their head while the lookout has them in the cross-hairs.</summary>
public sealed class SelectionMarker : Behaviour
{
    public Transform? arrow;
    public float arrowHeight = 2.45f;

    public void Show()
    {
        SceneObject.SetActive(true);
        Transform.LocalScale = new Vector3(0.4f);
        Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void Update()
    {
        if (arrow == null) return;
        arrow.LocalPosition = new Vector3(0f, arrowHeight + 0.12f * MathF.Sin(Time.GameTime * 6f), 0f);
    }
}
