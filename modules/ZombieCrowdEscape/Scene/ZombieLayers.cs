using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// The street's layers: zombies on "Enemy", the gunman and the group on "Player" (what zombies look for), rescued
/// followers on "HidePlayer", survivors still waiting and the projectiles on layers of their own. Projectiles pass
/// through the gunman's side and through each other; the gunman passes through his followers.
/// </summary>
internal static class ZombieLayers
{
    public const int Player = 6;
    public const int Enemy = 7;
    public const int HidePlayer = 8;
    public const int Projectile = 24;
    public const int Survivor = 25;

    public const int PlayerMask = 1 << Player;
    public const int EnemyMask = 1 << Enemy;

    public static void Configure()
    {
        // Other games name layers of their own in the same process; these must read as this game uses them.
        Name(Player, "Player");
        Name(Enemy, "Enemy");
        Name(HidePlayer, "HidePlayer");
        Name(Projectile, "EscapeProjectile");
        Name(Survivor, "EscapeSurvivor");
        Physics.IgnoreLayerCollision(Projectile, Projectile);
        Physics.IgnoreLayerCollision(Projectile, Player);
        Physics.IgnoreLayerCollision(Projectile, HidePlayer);
        Physics.IgnoreLayerCollision(Projectile, Survivor);
        // The crowd makes way for its leader: the gunman walks through his followers, who still jostle each other
        // and stand in the zombies' way.
        Physics.IgnoreLayerCollision(Player, HidePlayer);
    }

    // The code uses the numbers; a name another layer holds already stays where it is.
    private static void Name(int layer, string name)
    {
        int at = LayerMask.NameToLayer(name);
        if (at < 0 || at == layer) LayerMask.SetLayerName(layer, name);
    }
}
