namespace Zeltor.LetsBeCriminals;

/// <summary>
/// One person of an authored heist: the boss, a crook or a bystander; where they stand, the path they walk (x, z
/// points; a Bezier path takes them in threes), when and how fast. Criminals name the car door their walk ends at.
/// </summary>
public sealed class HeistPerson
{
    public string role = PersonRoles.Bystander;
    public float[] from = [0f, 0f];
    public float[][] path = [];
    public string pathType = "Linear";
    public float timeToWalk = 6f;
    public float delayToWalk;
    public string door = "";
    public bool withWeapon;
    public float ambushedYRotationOffset;
}
