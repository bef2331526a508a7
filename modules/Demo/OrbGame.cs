using Zeltor.Platform;

namespace Zeltor.Demo;

/// <summary>The orb garden's rules: a tap starts the level, tapping every orb before the clock runs out wins it.</summary>
public sealed class OrbGame : Behaviour
{
    public const string LevelKey = "LEVEL";
    public const string BestKey = "BEST";

    [Setting] public int OrbCount = 3;

    [Setting] public float TimeLimit = 20f;

    public int Collected { get; private set; }

    public float TimeLeft { get; private set; }

    public string State => Engine.Require().Report.State;

    protected override void Start()
    {
        var report = Engine.Require().Report;
        report.Level = Storage.GetInt(LevelKey, 1);
        TimeLeft = TimeLimit;
        report.SetState("READY");
    }

    protected override void Update()
    {
        var report = Engine.Require().Report;
        switch (report.State)
        {
            case "READY":
                if (Input.GetPointerDown()) report.SetState("PLAYING");
                break;
            case "PLAYING":
                TimeLeft = MathF.Max(0f, TimeLeft - Time.DeltaTime);
                if (Input.GetPointerDown()) Collect();
                if (Collected >= OrbCount) Win();
                else if (TimeLeft <= 0f) report.SetState("GAME_OVER");
                break;
        }
    }

    private void Collect() => Collected++;

    private void Win()
    {
        var report = Engine.Require().Report;
        int score = (int)MathF.Ceiling(TimeLeft * 10f);
        report.Score = score;
        if (score > Storage.GetInt(BestKey, 0)) Storage.SetInt(BestKey, score);
        Storage.SetInt(LevelKey, report.Level + 1);
        report.SetState("WIN");
    }
}
