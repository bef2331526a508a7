using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// The street's rule for losing: a live zombie whose body comes within <see cref="reach"/> of the gunman's centre (bodies touching) bites, and
/// <see cref="onBitten"/> is raised once. Nothing in the crowd's own rules hurts the gunman, so the scene adds this.
/// </summary>
public sealed class BiteCheck : Behaviour
{
    public float reach = 0.5f;
    public int enemyLayers = 1 << 7;
    public SceneEvent onBitten = new();

    private readonly Collider[] found = new Collider[1];
    private bool bitten;
    private Transform? biter;

    public bool Bitten => bitten;

    /// <summary>The zombie that bit, once one has.</summary>
    public Transform? Biter => biter;

    protected override void Update()
    {
        if (bitten) return;
        int n = Physics.OverlapSphereNonAlloc(Transform.Position, reach, found, enemyLayers);
        if (n == 0) return;
        biter = found[0].Transform;
        found[0] = null!;
        bitten = true;
        onBitten.Invoke();
    }
}
