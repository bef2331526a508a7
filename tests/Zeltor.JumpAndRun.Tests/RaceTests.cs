/*
 * Plays Jump and Run races headlessly and checks how they end and what the door and the hint do. A
 * test opens a level with the inherited helpers, hands control to the bot or scripts the finger,
 * then steps the world until a state or position is reached. The step budgets stop a stuck race
 * from running on without end.
 */
using System.Numerics;
using Zeltor.Kit;

namespace Zeltor.JumpAndRun.Tests;

public sealed class RaceTests : JumpAndRunTest
{
    [Fact]
    public void The_bot_wins_level_one_through_the_input_alone()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 60));
        Assert.Equal(2, Engine.Store.GetInt(LevelKey, 1));
    }

    [Fact]
    public void The_door_opens_once_for_the_key_carrier_and_never_for_a_second_runner()
    {
        Open(shipped: true);
        var opened = 0;
        UseBot();
        StepUntilState(GameState.PLAYING, 10);
        Step(2);
        // The listener is attached while the race is still running, so the count takes in the
        // moment the bot reaches the door.
        Player.onOpenDoor.AddListener(() => opened++);
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 60));
        Assert.Equal(1, opened);
        var door = Stage.Door!.door!;
        Assert.False(door.Enabled);

        // A rival that carried a key as well walks into the doorway afterwards: nothing opens.
        var rival = Rivals[0].runner!;
        int rivalOpened = 0;
        rival.onOpenDoor.AddListener(() => rivalOpened++);
        // The rival is switched on and given the carrier layer by hand, because the race is
        // already over and nothing else would bring it to the doorway with a key.
        rival.Enabled = true;
        rival.SceneObject.Layer = JumpLayers.KeyCarrier;
        rival.Transform.Position = door.Transform.Position;
        Step(5);
        Assert.Equal(0, rivalOpened);
    }

    [Fact]
    public void The_door_stays_shut_for_a_runner_without_the_key()
    {
        OpenOn();
        DropAt(2f);
        float r = Stick.RadiusPixels;
        Script.Press(StickBase).Do(60 * 5, (ref InputFrame f, int _) =>
        {
            // The pointer rests one full stick radius from the base towards positive Y, which is
            // full deflection and drives the runner towards the door.
            f.Pointer = StickBase + new Vector2(0f, r);
            f.SetButton(PointerButton.Primary, true);
        });
        var door = Stage.Door!.door!;
        Assert.True(StepUntil(() => Player.Transform.Position.Z > door.Transform.Position.Z - 1f, 60 * 5), "the runner never reached the door");
        // Ten more steps give the door time to react, so a late opening would be caught too.
        Step(10);
        Assert.False(Player.HasKey);
        Assert.Equal(GameState.PLAYING, State);
        Assert.True(door.Enabled);
    }

    [Fact]
    public void Dropping_after_the_plane_has_left_the_island_loses_the_level()
    {
        OpenOn();
        // Moving the plane 80 units along Z before the tap puts the drop beyond the island, so the
        // runner falls.
        Plane.Transform.Position += new Vector3(0f, 0f, 80f);
        Step();
        Tap(StickBase);
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(60 * 5));
        Assert.Equal(RaceStage.LossFell, Find<LevelEnd>().LossReason);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Level_one_shows_the_first_moves_and_hides_the_hint_once_they_are_made(int level, bool taught)
    {
        OpenOn(level: level);
        var hud = Find<RaceHud>();
        Assert.Equal(taught, hud.hint!.SceneObject.ActiveSelf);
        DropAt();
        Step();
        // Landing alone must not hide the hint; it goes after the ten steps of steering below.
        Assert.Equal(taught, hud.hint.SceneObject.ActiveSelf);
        if (taught) Assert.Equal(RaceHud.SteerHint, hud.hint.Text);
        Steer(new Vector2(0f, 1f), 10);
        Assert.False(hud.hint.SceneObject.ActiveSelf);
        Assert.Equal(RaceHud.FindTheKey, hud.status!.Text);
    }
}
