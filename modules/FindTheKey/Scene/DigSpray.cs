using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>Throws a few grains of sand on each dig.</summary>
public sealed class DigSpray : Behaviour
{
    public ParticleSystem? particles;
    public int grains = 2;

    public void Burst()
    {
        if (particles == null) return;
        if (!particles.IsPlaying) particles.Play();
        particles.Emit(grains);
    }
}
