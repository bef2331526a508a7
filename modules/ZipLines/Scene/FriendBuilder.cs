/*
 * Assembles a complete friend under a slice and returns its Friend component. Build creates the
 * physics body first, then the figure and its animator, and wires both into Friend together with
 * the ragdoll, splash and optional patrol points. Falling is handled through onFall: one listener
 * topples the ragdoll by way of KnockBack, and for a stalker a second one switches the hunt off.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Builds one friend inside a slice: the kit's humanoid on a kinematic body, its ragdoll, its splash, its patrol and, when asked, a stalker's hunt.</summary>
internal static class FriendBuilder
{
    /// <summary>How fast the top of a knocked friend starts to fall over, in units per second.</summary>
    private const float ToppleSpeed = 4f;

    /// <summary>
    /// Both localPosition and the patrol points are local to slice. A null patrol leaves
    /// movementPoints as Friend sets it.
    /// </summary>
    public static Friend Build(Transform slice, string name, Vector3 localPosition, Vector3[]? patrol = null, bool stalker = false)
    {
        var root = new SceneObject(name, slice) { Layer = ZipLayers.Enemy };
        root.Transform.LocalPosition = localPosition;
        var body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.32f;
        capsule.Height = 1.75f;
        capsule.Center = new Vector3(0f, 0.88f, 0f);

        var colors = stalker ? HumanoidColors.Enemy.WithShirt(Palette.Stalker) : HumanoidColors.Enemy;
        var figure = HumanoidFigure.Build(root.Transform, colors, name: "Model");
        // Turns only the model to face back along z; the root, its collider and its children keep
        // their own axes.
        figure.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        var controller = figure.SceneObject.AddComponent<AnimatorController>();
        controller.animator = figure.Animator;

        var friend = root.AddComponent<Friend>();
        friend.animatorController = controller;
        friend.headPosition = figure.Head;
        friend.ragdollController = Ragdolls.Add(figure, ZipLayers.Ragdoll);
        // The friend is passed to the listener as an argument, so the static lambda captures
        // nothing and acts on the friend it is given.
        friend.onFall.AddPersistentListener(friend, static f => KnockBack(f));
        friend.bloodParticles = Splash(root.Transform);
        friend.movementSpeed = 2.2f;
        if (patrol != null)
        {
            var points = new Transform[patrol.Length];
            for (int i = 0; i < patrol.Length; i++)
                points[i] = KitShapes.Empty(slice, name + " point " + i, patrol[i]).Transform;
            // The points are children of the slice and not of the friend, so they stay in place
            // while it walks.
            friend.movementPoints = points;
        }
        if (stalker)
        {
            var hunt = root.AddComponent<Stalker>();
            hunt.viewDistance = 5.5f;
            hunt.velocity = 1.6f;
            // A layer mask has one bit per layer, so this shift selects the Player layer alone.
            hunt.viewLayerMask = 1 << ZipLayers.Player;
            hunt.AnimatorController = controller;
            friend.onFall.AddPersistentListener(hunt, static h => h.Enabled = false);
        }
        return friend;
    }

    // A soaked friend is knocked over backwards, away from the player (whom the camera follows).
    private static void KnockBack(Friend friend)
    {
        if (friend.ragdollController == null) return;
        // Without a main camera the push is taken from one unit behind the friend, which makes the
        // direction plain forward.
        var from = Camera.Main?.Transform.Position ?? friend.Transform.Position - MathX.Forward;
        var away = friend.Transform.Position - from;
        // Dropping the height keeps the push level, although the camera is above. If the camera is
        // straight overhead nothing is left to normalize, and forward is used instead.
        away.Y = 0f;
        away = MathX.SafeNormalize(away);
        if (away == Vector3.Zero) away = MathX.Forward;
        friend.ragdollController.Topple(away + new Vector3(0f, 0.15f, 0f), ToppleSpeed);
    }

    private static ParticleSystem Splash(Transform parent)
    {
        var o = KitShapes.Empty(parent, "Splash", new Vector3(0f, 1.2f, 0f));
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 0.3f;
        p.EmissionRate = 0f;
        // The continuous rate is 0, so one play gives a single burst of 28 drops at time 0. With
        // PlayOnAwake off, nothing shows until the system is played.
        p.Bursts = [new ParticleBurst(0f, 28)];
        p.StartLifetimeMin = 0.4f;
        p.StartLifetimeMax = 0.8f;
        p.StartSpeedMin = 2.5f;
        p.StartSpeedMax = 5f;
        p.StartSizeMin = 0.08f;
        p.StartSizeMax = 0.18f;
        p.StartColor = Palette.Water;
        p.GravityModifier = 1f;
        p.ConeAngle = 55f;
        p.ShapeRadius = 0.1f;
        p.EndSizeMultiplier = 0.4f;
        return p;
    }
}
