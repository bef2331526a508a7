using Zeltor.Platform;

namespace Zeltor;

/// <summary>The game's side of the social-network SDK: starts it, signals app activation and sends app events.</summary>
public sealed class SocialSdkService : IService
{
    public const string LevelAchievedEvent = "fb_mobile_level_achieved";

    private readonly ISocialSdk sdk;

    public SocialSdkService()
    {
        sdk = OutsideServices.For(Engine.Require()).Social;
        Init();
    }

    public void Init()
    {
        if (sdk.IsInitialized) sdk.ActivateApp();
        else sdk.Init(InitCallback);
    }

    public void LevelCompleted(int level, float score)
    {
        var parameters = new Dictionary<string, object>(StringComparer.Ordinal) { ["level"] = level, ["score"] = score };
        SendCustom(LevelAchievedEvent, parameters, 1f);
    }

    /// <summary>Sends an app event; before the SDK has started, the event is dropped.</summary>
    public void SendCustom(string evtName, IReadOnlyDictionary<string, object> parameters, float sumValue)
    {
        if (sdk.IsInitialized) sdk.LogAppEvent(evtName, sumValue, parameters);
    }

    private void InitCallback()
    {
        if (sdk.IsInitialized)
        {
            Log.Debug("social SDK started");
            sdk.ActivateApp();
        }
        else
        {
            Log.Debug("social SDK failed to start");
        }
    }
}
