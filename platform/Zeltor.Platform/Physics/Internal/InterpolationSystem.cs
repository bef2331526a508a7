using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Places interpolating bodies between their last two physics poses before the frame is drawn, so motion looks smooth at any frame rate.</summary>
internal sealed class InterpolationSystem(PhysicsWorld world) : IFrameSystem
{
    public FramePhase Phase => FramePhase.AfterLateUpdate;

    public void Run(Engine engine)
    {
        if (engine.Physics != world) return;
        world.Interpolate(engine.Time.StepInterpolation);
    }
}
