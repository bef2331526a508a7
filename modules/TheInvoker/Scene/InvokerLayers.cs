using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>The layers of the TheInvoker scene and which of them meet.</summary>
internal static class InvokerLayers
{
    /// <summary>A minion's root: the trigger with which it meets enemies.</summary>
    public const int Minion = 10;

    /// <summary>A minion's body parts: they strike enemies and the street, never each other or the summoner.</summary>
    public const int MinionPart = 11;

    /// <summary>The finish gate, which only the summoner passes through.</summary>
    public const int Finish = 12;

    /// <summary>Fallen enemies: no longer targets, threats or obstacles.</summary>
    public const int Fallen = 31;

    public static int Player => LayerMask.NameToLayer("Player");

    public static int Enemy => LayerMask.NameToLayer("Enemy");

    public static void Configure()
    {
        for (int layer = 0; layer < 32; layer++)
        {
            if (layer != Enemy) Physics.IgnoreLayerCollision(Minion, layer);
            if (layer != Player) Physics.IgnoreLayerCollision(Finish, layer);
            Physics.IgnoreLayerCollision(Fallen, layer);
        }
        Physics.IgnoreLayerCollision(MinionPart, MinionPart);
        Physics.IgnoreLayerCollision(MinionPart, Player);
        Physics.IgnoreLayerCollision(Enemy, Enemy);
    }
}
