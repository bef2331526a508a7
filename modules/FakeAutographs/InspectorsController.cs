using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FakeAutographs;

/// <summary>Calls the expert in: he appears and walks up to where the inspector stands (a second), while the inspector steps five units aside; <see cref="onCallExpert"/> when he is there.</summary>
public sealed class InspectorsController : Behaviour
{
    public const float MoveTime = 1f;
    public const float StepAside = 5f;

    public Transform? inspector;
    public Transform? expert;
    public SceneEvent onCallExpert = new();

    public void CallExpert()
    {
        if (inspector == null || expert == null) return;
        expert.SceneObject.SetActive(true);
        expert.TweenMove(inspector.Position, MoveTime).OnComplete(onCallExpert.Invoke);
        inspector.TweenMove(inspector.Position + new Vector3(StepAside, 0f, 0f), MoveTime);
    }
}
