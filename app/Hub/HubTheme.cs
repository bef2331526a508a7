/*
 * Supplies the fixed colours and measurements that the hub screen and its modal share, so both
 * keep one look. The sizes also steer behaviour: scrolling and hit tests use the same values as
 * the drawing.
 */
using Zeltor.Platform;

namespace Zeltor.Game;

/// <summary>The hub's colours and sizes in one place.</summary>
public static class HubTheme
{
    public static readonly Color BackgroundTop = Color.FromHex("#EEF1FB");
    public static readonly Color BackgroundBottom = Color.FromHex("#DCE3F6");
    public static readonly Color HeaderTop = Color.FromHex("#5B4BDB");
    public static readonly Color HeaderBottom = Color.FromHex("#9B4DCA");
    public static readonly Color HeaderText = Color.White;
    public static readonly Color HeaderSubtext = new(1f, 1f, 1f, 0.82f);
    public static readonly Color Card = Color.White;
    public static readonly Color CardHover = Color.FromHex("#F7F8FF");
    public static readonly Color CardShadow = new(0.16f, 0.18f, 0.35f, 0.22f);
    public static readonly Color Title = Color.FromHex("#1E2235");
    public static readonly Color Pitch = Color.FromHex("#5B6275");
    public static readonly Color Gold = Color.FromHex("#F4A62A");
    /// <summary>
    /// Also colours the play record on cards and fills the modal's Stay and Back buttons.
    /// </summary>
    public static readonly Color Footer = Color.FromHex("#6B7188");
    public static readonly Color Scrollbar = new(0.2f, 0.22f, 0.4f, 0.28f);

    /// <summary>Accent colours of the cards, taken in turn.</summary>
    public static readonly Color[] Accents =
    {
        Color.FromHex("#FF6B6B"), Color.FromHex("#4D96FF"), Color.FromHex("#6BCB77"), Color.FromHex("#FFB443"),
        Color.FromHex("#9D65FF"), Color.FromHex("#00BFB3"), Color.FromHex("#FF7EB6"), Color.FromHex("#3D5AFE"),
    };

    /// <summary>
    /// The scrolling view is the window's height less this and FooterHeight, so a change here
    /// alters the scroll range and the pointer's active area too.
    /// </summary>
    public const float HeaderHeight = 168f;
    public const float FooterHeight = 44f;
    public const float Margin = 20f;
    public const float CardRadius = 18f;
}
