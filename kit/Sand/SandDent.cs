using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>On a dug hole: presses the hole into the sand surface each time the hole is put down.</summary>
public sealed class SandDent : Behaviour
{
    public SandSurface? surface;
    public float radius = 0.7f;

    protected override void OnEnable() => Press();

    public void Press()
    {
        surface ??= ServiceContainer.Instance.GetFromScene<SandSurface>();
        surface?.Dig(Transform.Position, radius);
    }
}
