using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>A racer's colours and the name over it: the player in blue ("YOU"), the rival in red ("RIVAL"), so the two read apart without colour too.</summary>
public sealed record Team(string Name, string Tag, Color Paint, Color Trim, Color Label, HumanoidColors Pilot)
{
    public static readonly Team Player = new("Player", "YOU", Color.FromHex("#2F6FED"), Color.FromHex("#F8FAFC"), Color.FromHex("#DBEAFE"), HumanoidColors.Player);

    public static readonly Team Rival = new("Rival", "RIVAL", Color.FromHex("#E5383B"), Color.FromHex("#FFD166"), Color.FromHex("#FEE2E2"), HumanoidColors.Enemy);
}
