namespace Zeltor.Platform;

/// <summary>Which notification a behaviour receives.</summary>
internal enum Notification
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
    ControllerHit,
    JointBreak,
}

/// <summary>Delivers physics notifications: triggers and collisions to the behaviours on a collider's object and on its body's object, controller hits and joint breaks to their own object.</summary>
internal static class Notifier
{
    public static void Send(Collider self, Notification kind, Collider other, Collision? collision)
    {
        var own = self.OwnerOrNull;
        if (own == null || own.IsDestroyed) return;
        SendTo(own, kind, other, collision);
        var bodyObject = self.Body?.Rigid?.OwnerOrNull;
        if (bodyObject != null && bodyObject != own) SendTo(bodyObject, kind, other, collision);
    }

    /// <summary>Tells the behaviours on a controller's object what it hit.</summary>
    public static void ControllerHit(SceneObject target, ControllerColliderHit hit) => SendTo(target, Notification.ControllerHit, null, null, hit, 0f);

    /// <summary>Tells the behaviours on a joint's object that it broke under <paramref name="force"/>.</summary>
    public static void JointBreak(SceneObject target, float force) => SendTo(target, Notification.JointBreak, null, null, null, force);

    private static void SendTo(SceneObject target, Notification kind, Collider? other, Collision? collision,
        ControllerColliderHit? hit = null, float force = 0f)
    {
        if (!target.ActiveInHierarchy) return;
        var components = target.Components;
        // Index loop: a handler may add components to this object.
        for (int i = 0; i < components.Count; i++)
        {
            // Notifications reach disabled behaviours too, so a contact can switch one on.
            if (components[i] is not Behaviour b || !b.Created || b.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case Notification.TriggerEnter: b.OnTriggerEnter(other!); break;
                    case Notification.TriggerStay: b.OnTriggerStay(other!); break;
                    case Notification.TriggerExit: b.OnTriggerExit(other!); break;
                    case Notification.CollisionEnter: b.OnCollisionEnter(collision!); break;
                    case Notification.CollisionStay: b.OnCollisionStay(collision!); break;
                    case Notification.CollisionExit: b.OnCollisionExit(collision!); break;
                    case Notification.ControllerHit: b.OnControllerColliderHit(hit!); break;
                    case Notification.JointBreak: b.OnJointBreak(force); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{b} {kind}");
            }
            if (!target.ActiveInHierarchy) return;
        }
    }
}
