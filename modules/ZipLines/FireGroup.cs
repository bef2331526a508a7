/*
 * Collects the Fire children on creation and listens to each one's OnExtinguished. When as many
 * have reported as were found, it raises the scene event and then OnFireOut, which OnFireSlice
 * counts in turn.
 */
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Fires that count as one: out when all of them are.</summary>
public sealed class FireGroup : Behaviour
{
    public SceneEvent onFireout = new();

    private Fire[] fires = [];
    private int firesExtinguisheds;

    public event Action<FireGroup>? OnFireOut;

    public IReadOnlyList<Fire> Fires => fires;

    protected override void OnCreate()
    {
        fires = GetComponentsInChildren<Fire>();
        for (int i = 0; i < fires.Length; i++) fires[i].OnExtinguished += FireOut;
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < fires.Length; i++) fires[i].OnExtinguished -= FireOut;
    }

    private void FireOut(Fire fire)
    {
        // Dropping the handler first keeps a fire from being counted twice.
        fire.OnExtinguished -= FireOut;
        firesExtinguisheds++;
        if (firesExtinguisheds != fires.Length) return;
        onFireout.Invoke();
        OnFireOut?.Invoke(this);
    }
}
