namespace Zeltor.Platform;

/// <summary>What a UI graphic is, for the backend's draw switch.</summary>
public enum UIGraphicKind
{
    Image,
    Text,
    Slider,
    Joystick,
}
