using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>The fighters of both sides: a small figure in the team colour with a body, a trigger and the fighter's rules.</summary>
internal static class FighterTemplates
{
    public static SceneObject Build(string name, int layer, Color teamColor)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = layer;
        var body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var main = root.AddComponent<CapsuleCollider>();
        main.Radius = 0.12f;
        main.Height = 0.5f;
        main.Center = new Vector3(0f, 0.25f, 0f);
        var touch = root.AddComponent<SphereCollider>();
        touch.Radius = 0.17f;
        touch.Center = new Vector3(0f, 0.25f, 0f);
        touch.IsTrigger = true;

        var animator = FighterFigure.Add(root.Transform, teamColor);
        var controller = root.AddComponent<AnimatorController>();
        controller.animator = animator;
        var pusher = root.AddComponent<Pusher>();
        pusher.animator = controller;
        var fate = root.AddComponent<FighterFate>();
        fate.animator = controller;
        pusher.onDie.AddPersistentListener(fate, static f => f.Fall());
        return root;
    }
}
