using Zeltor.Platform;

namespace Zeltor;

/// <summary>Raises a motor's top speed with the level number, from its authored base up to <see cref="maxVelocty"/>.</summary>
public class VelocityProgressionManager : Behaviour
{
    /// <summary>The object carrying the <see cref="IMotor"/>.</summary>
    public SceneObject? motor;

    /// <summary>The top speed reached at the level of the same number, and kept after it.</summary>
    public float maxVelocty = 30f;

    private LevelService levelService = null!;

    protected override void OnCreate() => levelService = ServiceContainer.Instance.GetSingle<LevelService>();

    protected override void Start()
    {
        if (motor != null) SetVelocity();
    }

    public void SetVelocity()
    {
        var m = motor?.GetComponent<IMotor>();
        if (m == null) return;
        float baseVelocity = m.MaxVelocity;
        float t = maxVelocty > 0f ? Math.Clamp(levelService.CurrentLevel / maxVelocty, 0f, 1f) : 1f;
        m.MaxVelocity = baseVelocity + (maxVelocty - baseVelocity) * t;
    }
}
