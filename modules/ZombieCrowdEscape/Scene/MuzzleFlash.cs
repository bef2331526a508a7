/*
 * Turns each onShoot event of the gun into a short flash: Fire restarts a countdown and Update
 * hides the object once it runs out, so shots closer together than ShowTime keep it lit.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>Shows the muzzle flash for a moment after each shot, a little bigger or smaller each time.</summary>
public sealed class MuzzleFlash : Behaviour
{
    public const float ShowTime = 0.06f;

    public Gun? gun;
    public SceneObject? flash;

    private float left;
    private int shots;

    protected override void OnCreate()
    {
        gun?.onShoot.AddPersistentListener(this, static f => f.Fire());
        flash?.SetActive(false);
    }

    private void Fire()
    {
        if (flash == null) return;
        left = ShowTime;
        shots++;
        // The size cycles 0.30, 0.36, 0.24 from the first shot on, because shots is counted up
        // beforehand.
        flash.Transform.LocalScale = new Vector3(0.24f + (shots % 3) * 0.06f);
        flash.Transform.LocalRotation = MathX.Euler(0f, 0f, shots * 47f);
        if (!flash.ActiveSelf) flash.SetActive(true);
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.DeltaTime;
        if (left <= 0f) flash?.SetActive(false);
    }
}
