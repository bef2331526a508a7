using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// The kit's colours that carry meaning, and what each is drawn as with the colour-blind-safe palette on: teams go
/// to blue, orange, yellow and purple (told apart with any common colour blindness), good and bad to blue and orange.
/// </summary>
public static class KitPalette
{
    public static readonly Color SafeBlue = Color.FromHex("#0072B2");
    public static readonly Color SafeOrange = Color.FromHex("#E69F00");
    public static readonly Color SafeYellow = Color.FromHex("#F0E442");
    public static readonly Color SafePurple = Color.FromHex("#CC79A7");

    /// <summary>Registers the team shirts and the theme's good and bad colours with the renderer's safe palette.</summary>
    public static void Register(KitTheme theme)
    {
        SafePalette.Register(HumanoidColors.Player.Shirt, SafeBlue);
        SafePalette.Register(HumanoidColors.Enemy.Shirt, SafeOrange);
        SafePalette.Register(HumanoidColors.Friend.Shirt, SafeYellow);
        SafePalette.Register(HumanoidColors.Civilian.Shirt, SafePurple);
        SafePalette.Register(theme.Goal, SafeBlue);
        SafePalette.Register(theme.Danger, SafeOrange);
    }
}
