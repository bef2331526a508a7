using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Shows the coin balance; a change bumps the view after a short delay and the new balance appears as the bump begins.</summary>
public class CurrencyDisplayView : Behaviour
{
    public UIText? textCurrency;
    public float animationTime;
    public float amountPush = 0.5f;
    public float animationDelay = 0.5f;

    private CurrencyManager? currencyManager;
    private int pending;
    private Action? showPending;

    protected override void Start()
    {
        currencyManager = ServiceContainer.Instance.GetFromScene<CurrencyManager>();
        if (currencyManager != null) SetText(currencyManager.Current);
    }

    public void UpdateText(int value)
    {
        pending = value;
        showPending ??= () => SetText(pending);
        ScoreBump.Play(Transform, new Vector3(amountPush, amountPush, 0f), animationTime)
            .SetDelay(animationDelay)
            .OnStart(showPending);
    }

    public void SetText(int current)
    {
        if (textCurrency != null) textCurrency.Text = current.ToString();
    }
}
