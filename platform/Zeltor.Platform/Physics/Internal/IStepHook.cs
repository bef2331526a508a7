namespace Zeltor.Platform;

/// <summary>Something that acts on the physics around each step: joints, wheels.</summary>
internal interface IStepHook
{
    /// <summary>After the scene has been synced into the physics, before the step.</summary>
    void BeforeStep(float dt);

    /// <summary>After the step has been written back to the scene, before notifications.</summary>
    void AfterStep(float dt)
    {
    }
}
