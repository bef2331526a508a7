using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// A survivor waiting to be picked up waves for help under a "HELP!" sign, unarmed and standing still; rescued, the
/// sign goes, a helmet and a gun appear and it walks with the crowd.
/// </summary>
public sealed class SurvivorCall : Behaviour, IPoolable
{
    public const string Wave = "AskForHelp";

    public Follower? follower;
    public AnimatorController? animatorController;
    public SceneObject? sign;
    public SceneObject[] gear = [];
    public Transform? model;
    public ZombieStage? stage;

    private bool rescued;

    public bool Rescued => rescued;

    protected override void OnCreate() => follower?.onRescued.AddPersistentListener(this, static c => c.Rescue());

    protected override void Start() => Wait();

    void IPoolable.OnRent() => Wait();

    void IPoolable.OnReturn() => rescued = false;

    private void Wait()
    {
        rescued = false;
        if (follower?.CharacterMover != null) follower.CharacterMover.Enabled = false;
        if (follower?.Gun != null) follower.Gun.Enabled = false;
        animatorController?.SetState(Wave);
        sign?.SetActive(true);
        Show(gear, false);
    }

    private void Rescue()
    {
        if (rescued) return;
        rescued = true;
        if (follower?.CharacterMover != null) follower.CharacterMover.Enabled = true;
        if (follower?.Gun != null) follower.Gun.Enabled = true;
        sign?.SetActive(false);
        Show(gear, true);
        model?.TweenPunchScale(new Vector3(0.3f), 0.4f, 6);
        stage?.Rescued(this);
    }

    private static void Show(SceneObject[] parts, bool show)
    {
        for (int i = 0; i < parts.Length; i++) parts[i].SetActive(show);
    }
}
