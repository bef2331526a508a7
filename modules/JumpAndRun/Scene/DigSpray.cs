using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>Throws a few grains of sand on each dig.</summary>
public sealed class DigSpray : Behaviour
{
    public ParticleSystem? particles;
    public int grains = 2;

    // The grains' buffer is filled to its size once while the level loads, so digging never grows it.
    protected override void Start()
    {
        if (particles == null) return;
        particles.Emit(particles.MaxParticles);
        particles.Clear();
    }

    public void Burst()
    {
        if (particles == null) return;
        if (!particles.IsPlaying) particles.Play();
        particles.Emit(grains);
    }
}
