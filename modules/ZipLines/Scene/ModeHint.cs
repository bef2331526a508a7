using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>The HUD line that tells what the pointer does now.</summary>
public sealed class ModeHint : Behaviour
{
    public UIText? text;

    public void Show(string hint)
    {
        if (text != null) text.Text = hint;
    }
}
