using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>What becomes of a fighter that dies: it falls, stops touching anything and is cleared away (back to its pool).</summary>
public sealed class FighterFate : Behaviour
{
    public const string FallState = "Fall";
    public const float ClearAfter = 1.2f;

    public AnimatorController? animator;

    public void Fall()
    {
        animator?.SetState(FallState);
        var body = GetComponent<RigidBody>();
        if (body != null) body.DetectCollisions = false;
        TemplatePool.Release(SceneObject, ClearAfter);
    }
}
