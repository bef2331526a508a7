namespace Zeltor;

/// <summary>A movement whose top speed can be set (by the level's speed progression).</summary>
public interface IMotor
{
    float MaxVelocity { get; set; }
}
