using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>The fire groups of one part of the scene; tells everyone when the last of them is out.</summary>
public sealed class OnFireSlice : Behaviour
{
    private FireGroup[] fireGroups = [];
    private int fireOuts;

    public static event Action? OnAllFiresOut;

    public IReadOnlyList<FireGroup> FireGroups => fireGroups;

    protected override void OnCreate()
    {
        fireGroups = GetComponentsInChildren<FireGroup>();
        for (int i = 0; i < fireGroups.Length; i++) fireGroups[i].OnFireOut += GroupOut;
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < fireGroups.Length; i++) fireGroups[i].OnFireOut -= GroupOut;
    }

    private void GroupOut(FireGroup group)
    {
        group.OnFireOut -= GroupOut;
        fireOuts++;
        if (fireOuts == fireGroups.Length) OnAllFiresOut?.Invoke();
    }
}
