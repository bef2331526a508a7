using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>The level's heist, for the stage: its getaway car, the people (held back until play starts) and the boss among them.</summary>
public sealed class HeistInfo : Behaviour
{
    public Car? car;
    public SceneObject? cast;
    public Person? boss;
    public float timeToDrive = 6f;
}
