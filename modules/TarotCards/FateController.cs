using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>The three fates the cards can tell, as scene events; keys 1, 2 and 3 tell them too.</summary>
public sealed class FateController : Behaviour
{
    public SceneEvent onMarried = new();
    public SceneEvent onDie = new();
    public SceneEvent onRich = new();

    public void Married() => onMarried.Invoke();

    public void Die() => onDie.Invoke();

    public void Rich() => onRich.Invoke();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Alpha1)) Married();
        if (Input.GetKeyDown(Key.Alpha2)) Die();
        if (Input.GetKeyDown(Key.Alpha3)) Rich();
    }
}
