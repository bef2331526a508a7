using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>
/// The race's life in the scene: the level's course puts both runners and their balls on the start line, the
/// opponent gets the level's pace; the player runs once play starts (the opponent follows the game state itself);
/// the first ball into the goal ends the level, the player's winning and the opponent's losing; on either ending
/// everything stops where it stands.
/// </summary>
public sealed class BallRaceStage : KitStage
{
    public const string LossRivalBall = "The red ball reached the goal first";
    public const float StartX = 0f;

    public Runner? player;
    public RunnerPlayerController? controller;
    public Runner? rival;
    public RunnerAIController? ai;
    public RigidBody? playerBall;
    public RigidBody? rivalBall;
    public BeachHud? hud;

    private Course? course;
    private GoalZone? goal;
    private float startTime = -1f;

    public Course? Course => course;

    public bool Started => startTime >= 0f;

    public void Prepare()
    {
        if (controller != null) controller.Enabled = false;
    }

    protected override void OnLevelCreated()
    {
        course = FindFirstObjectOfType<Course>();
        goal = FindFirstObjectOfType<GoalZone>();
        var pace = FindFirstObjectOfType<RivalPace>();
        course?.navigation?.Bake();
        if (pace != null && rival?.GetComponent<NavAgent>() is { } agent) agent.Speed = pace.speed;
        Place(player, Course.PlayerLane);
        Place(rival, Course.RivalLane);
        PlaceBall(playerBall, Course.PlayerLane);
        PlaceBall(rivalBall, Course.RivalLane);
        if (goal != null) goal.OnBallIn += BallIn;
        if (hud != null && course != null) hud.Track(playerBall, rivalBall, course.length);
    }

    protected override void OnLevelStarted()
    {
        startTime = Time.GameTime;
        if (controller != null) controller.Enabled = true;
    }

    protected override void OnStateChanged(GameState state)
    {
        if (state is not (GameState.WIN or GameState.GAME_OVER)) return;
        if (controller != null) controller.Enabled = false;
        if (player != null) player.Enabled = false;
        if (rival != null) rival.Enabled = false;
    }

    protected override void OnWon()
    {
        Sound.Play(KitSounds.Win);
        SetResult($"Goal in {RaceSeconds:0.0} s", 1);
    }

    protected override void OnLost(string reason)
    {
        hud?.Lost(reason);
        Haptics.Failure();
        SetResult($"Out after {RaceSeconds:0.0} s", 0);
    }

    private float RaceSeconds => startTime < 0f ? 0f : Time.GameTime - startTime;

    private void BallIn(RigidBody body)
    {
        if (!Playing) return;
        if (body == playerBall) Win();
        else if (body == rivalBall) Lose(LossRivalBall);
    }

    private static void Place(Runner? runner, float lane)
    {
        if (runner == null) return;
        runner.Transform.Position = new Vector3(StartX - 1.5f, RacerBuilder.OriginHeight + 0.05f, lane);
        runner.Transform.Rotation = MathX.LookRotation(Vector3.UnitX);
    }

    private static void PlaceBall(RigidBody? ball, float lane)
    {
        if (ball == null) return;
        ball.Transform.Position = new Vector3(StartX + 1f, RacerBuilder.BallRadius, lane);
        ball.Velocity = Vector3.Zero;
    }
}
