using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>The hack's progress text: each time it is switched on it counts from 0 to 100 % over <see cref="loadTime"/> seconds.</summary>
public sealed class LoadingBarText : Behaviour
{
    public const string Format = "{0}% ";

    public float loadTime = 4f;
    public UIText? text;

    // "0% " to "100% ", made once: the count changes every frame.
    private static readonly string[] Percents = MakePercents();

    private Tween count;
    private Action<float>? show;

    /// <summary>The count shown, 0 to 100.</summary>
    public float Value { get; private set; }

    /// <summary>True once the count has reached 100.</summary>
    public bool Done => Value >= 100f;

    protected override void OnEnable()
    {
        show ??= Show;
        count.Kill();
        Show(0f);
        count = Tween.Value(0f, 100f, loadTime, show);
    }

    protected override void OnDisable() => count.Kill();

    private void Show(float value)
    {
        Value = value;
        if (text != null) text.Text = Percents[Math.Clamp((int)MathF.Round(value), 0, 100)];
    }

    private static string[] MakePercents()
    {
        var all = new string[101];
        for (int i = 0; i <= 100; i++) all[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, i);
        return all;
    }
}
