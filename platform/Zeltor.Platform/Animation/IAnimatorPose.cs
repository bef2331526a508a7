namespace Zeltor.Platform;

/// <summary>Turns an animator's current states into a pose each time the animator is evaluated (procedural figures).</summary>
public interface IAnimatorPose
{
    /// <summary>Called right after the animator advanced its states and wrote its clip curves, before rigs run.</summary>
    void ApplyPose(Animator animator, float deltaTime);
}
