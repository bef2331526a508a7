/*
 * Holds the scene's colours, parsed from hex once when the type is initialised, so that the
 * builders share one set of values. Some colours serve more than one object, and some codes are
 * repeated inside the figure sets, so an edit can reach further, or less far, than a name
 * suggests.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>The colours of the TheInvoker scene: a dusky old town, a violet summoner, glowing cyan minions and red, horned enemies.</summary>
internal static class Palette
{
    public static readonly Color Sky = Color.FromHex("#F3B58A");
    public static readonly Color Road = Color.FromHex("#4B4F5C");
    public static readonly Color RoadLine = Color.FromHex("#F2E8CF");
    public static readonly Color Pavement = Color.FromHex("#B9AFA3");
    public static readonly Color Curb = Color.FromHex("#8E867C");
    /// <summary>
    /// The readonly keyword fixes the array, not its elements: writing to one would change it for
    /// every reader.
    /// </summary>
    public static readonly Color[] Walls = [Color.FromHex("#C9785D"), Color.FromHex("#E0B36A"), Color.FromHex("#9C6E8E"), Color.FromHex("#D99A72")];
    public static readonly Color Roof = Color.FromHex("#5E3B4A");
    public static readonly Color Window = Color.FromHex("#FFE7A3");
    /// <summary>
    /// Also colours the enemies' shoulder spikes.
    /// </summary>
    public static readonly Color Lamp = Color.FromHex("#2E2A33");
    public static readonly Color LampGlow = Color.FromHex("#FFF1B8");
    public static readonly Color Gate = Color.FromHex("#FFD166");
    public static readonly Color GateStone = Color.FromHex("#7A6C8F");
    public static readonly Color Horn = Color.FromHex("#F4EBD9");
    /// <summary>
    /// Same code as the third Summoner colour; change both to keep them matched.
    /// </summary>
    public static readonly Color Hat = Color.FromHex("#3C1F6E");
    public static readonly Color HatBand = Color.FromHex("#FFD166");
    public static readonly Color MinionGlow = Color.FromHex("#5CE1E6");
    /// <summary>
    /// Shared by the enemy's death burst and the minion's punch sparks.
    /// </summary>
    public static readonly Color Burst = Color.FromHex("#FF6B4A");
    public static readonly Color Puff = Color.FromHex("#CFF7FA");

    public static readonly HumanoidColors Summoner = new(Color.FromHex("#F1C27D"), Color.FromHex("#6A3FB5"), Color.FromHex("#3C1F6E"), Color.FromHex("#1F1030"), Color.FromHex("#E8E2D0"));

    public static readonly HumanoidColors Minion = new(Color.FromHex("#8FE9EE"), Color.FromHex("#1FA7B8"), Color.FromHex("#0E5E73"), Color.FromHex("#0A3442"), Color.FromHex("#5CE1E6"));

    public static readonly HumanoidColors Enemy = new(Color.FromHex("#8DA86B"), Color.FromHex("#B8322E"), Color.FromHex("#3B2F2F"), Color.FromHex("#1A1414"), Color.FromHex("#2B2B2B"));

    /// <summary>
    /// Each read copies the Sunset theme and replaces only its sky, leaving the kit's own theme as
    /// it was.
    /// </summary>
    public static KitTheme Theme => KitThemes.Sunset with { Sky = Sky };
}
