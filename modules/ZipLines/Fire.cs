/*
 * Counts splashes against hp. Each Extinguish call takes one point and dims the flames in
 * proportion; the call that reaches zero stops both particle systems, disables the collider and
 * raises the scene event, then the C# event that FireGroup counts.
 */
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A fire that burns lower with each splash of water and goes out when its hit points are gone.</summary>
public sealed class Fire : Behaviour
{
    public int hp = 1;
    public ParticleSystem? fireParticles;
    public ParticleSystem? smokeParticles;
    public SceneEvent onExtinguished = new();

    private float initialHP;
    private float initialFireRateOverTime;
    private Collider? mainCollider;
    private bool extinguished;

    public event Action<Fire>? OnExtinguished;

    public bool Extinguished => extinguished;

    protected override void OnCreate()
    {
        initialHP = hp;
        initialFireRateOverTime = fireParticles?.EmissionRate ?? 0f;
        mainCollider = GetComponent<Collider>();
    }

    public void Extinguish()
    {
        if (extinguished) return;
        hp--;
        // With hp 4 and a starting rate of 20, the first splash leaves 20 * (3 / 4) = 15;
        // initialHP is a float, so the division keeps its fraction.
        if (fireParticles != null && initialHP > 0f)
            fireParticles.EmissionRate = Math.Clamp(initialFireRateOverTime * (hp / initialHP), 0f, initialFireRateOverTime);
        if (hp > 0) return;
        fireParticles?.Stop();
        smokeParticles?.Stop();
        if (mainCollider != null) mainCollider.Enabled = false;
        extinguished = true;
        onExtinguished.Invoke();
        OnExtinguished?.Invoke(this);
    }
}
