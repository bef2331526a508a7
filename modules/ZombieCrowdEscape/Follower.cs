using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>A survivor: once rescued into the crowd it walks with it and its gun takes a zombie of its own.</summary>
public sealed class Follower : Behaviour
{
    public SceneEvent onRescued = new();

    private Gun? gun;
    private CharacterMover? characterMover;

    public Gun? Gun => gun;

    public CharacterMover? CharacterMover => characterMover;

    protected override void OnCreate()
    {
        gun = GetComponentInChildren<Gun>();
        characterMover = GetComponent<CharacterMover>();
    }

    public void Aim(Transform target) => gun?.Aim(target);

    public void Aim(Vector3 direction) => gun?.Aim(direction);

    public void Shoot(Transform target) => gun?.Shoot(target);

    public void Move(Vector3 motion) => characterMover?.Move(motion);

    public void Rescue() => onRescued.Invoke();
}
