using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>The mother ship's hold: each fish that lands in it splashes and fills the pile a little higher.</summary>
public sealed class FishHold : Behaviour
{
    public ParticleSystem? splash;
    public Transform? pile;
    public int landed;

    public void Take()
    {
        landed++;
        splash?.Emit(10);
        if (pile == null) return;
        float h = MathF.Min(1f, 0.15f + landed * 0.03f);
        pile.LocalScale = new Vector3(pile.LocalScale.X, h, pile.LocalScale.Z);
        pile.TweenPunchScale(new Vector3(0.08f), 0.25f, 5);
        var sound = ServiceContainer.Instance.GetFromScene<SoundMananger>();
        sound?.Play(KitSounds.Pop, 0.9f + (landed % 5) * 0.05f, 0.5f);
    }
}
