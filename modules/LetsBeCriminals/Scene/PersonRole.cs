using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>Who a person of the heist is: the boss, a crook or a bystander (<see cref="PersonRoles"/>).</summary>
public sealed class PersonRole : Behaviour
{
    public string role = PersonRoles.Bystander;

    public bool IsBoss => role == PersonRoles.Boss;

    public bool IsCriminal => PersonRoles.IsCriminal(role);
}
