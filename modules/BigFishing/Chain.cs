using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>A rope drawn from this object to <see cref="hook"/>, following both every frame.</summary>
public sealed class Chain : Behaviour
{
    public Transform? hook;

    private LineRenderer? rope;

    protected override void OnCreate()
    {
        rope = GetComponent<LineRenderer>();
        if (rope != null) rope.PositionCount = 2;
    }

    protected override void LateUpdate()
    {
        if (rope == null || hook == null) return;
        rope.SetPosition(0, Transform.Position);
        rope.SetPosition(1, hook.Position);
    }
}
