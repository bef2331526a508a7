using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>
/// The proximity sensor on the player's digger: one more indicator lights for each zone around the key it is inside,
/// so the lights lead to the key. Taking the key turns them all off; zones entered after that light them again from
/// the first.
/// </summary>
public sealed class Sensor : Behaviour
{
    /// <summary>The indicator lights, lit in order.</summary>
    public SceneObject[] indicators = [];

    /// <summary>Index of the highest lit indicator, −1 when none is lit.</summary>
    public int next = -1;

    private int zones;
    private int dark;

    /// <summary>Zones around the key the digger is inside now.</summary>
    public int Zones => zones;

    /// <summary>Indicators lit now.</summary>
    public int Lit => next + 1;

    /// <summary>Raised whenever the number of lit indicators changes.</summary>
    public SceneEvent onChanged = new();

    /// <summary>A zone was entered.</summary>
    public void TurnOn()
    {
        zones++;
        Show();
    }

    /// <summary>A zone was left.</summary>
    public void TurnOff()
    {
        if (zones > 0) zones--;
        dark = Math.Min(dark, zones);
        Show();
    }

    /// <summary>Every indicator off: the zones the digger is in now no longer count.</summary>
    public void TurnOffAll()
    {
        dark = zones;
        for (int i = 0; i < indicators.Length; i++) indicators[i]?.SetActive(false);
        bool changed = next != -1;
        next = -1;
        if (changed) onChanged.Invoke();
    }

    // The lights always match the zones counted (as many as there are lights): leaving a zone the lights ran out for
    // keeps them all lit.
    private void Show()
    {
        int lit = Math.Clamp(zones - dark, 0, indicators.Length);
        if (lit == next + 1) return;
        for (int i = 0; i < indicators.Length; i++) indicators[i]?.SetActive(i < lit);
        next = lit - 1;
        onChanged.Invoke();
    }
}
