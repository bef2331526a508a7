using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Sets the physics world's gravity when created.</summary>
public class Gravity : Behaviour
{
    public Vector3 gravity = new(0f, -9.81f, 0f);

    protected override void OnCreate() => Physics.Gravity = gravity;

    /// <summary>Gravity straight down (or up) of strength <paramref name="g"/> along y.</summary>
    public void ChangeGravity(float g) => Physics.Gravity = new Vector3(0f, g, 0f);
}
