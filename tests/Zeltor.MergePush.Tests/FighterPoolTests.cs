/*
 * Follows one fighter through death, return to the pool and a second opening. The pool's counts
 * tell reuse from creation, and the fighter's own state shows that nothing of its death is left.
 */
using System.Numerics;
using Zeltor.Kit;

namespace Zeltor.MergePush.Tests;

/// <summary>Fighters come from the scene's pools: a fighter cleared away goes back and runs again in a later opening as a new one would.</summary>
public sealed class FighterPoolTests : MergePushTest
{
    [Fact]
    public void A_fallen_fighter_goes_back_to_its_pool_and_fights_again_as_new()
    {
        WriteBoard("Pair", "2 2");
        Open("Pair");
        var template = Engine.Scenes.ActiveScene.FindTemplate("PlayerPiece")!;
        var pool = template.GetComponent<MergePiece>()!.fighterPool!;
        // Waits until the pool is filled, so that fighters created later can only come from the
        // second opening.
        Assert.True(StepUntil(() => pool.Created >= 4 && pool.Warm, 300), "the pool never filled to the board's four fighters");
        int created = pool.Created;

        var first = OpenPiece(template, 4);
        var fallen = first[0];
        fallen.Die();
        Assert.True(StepUntil(() => !fallen.SceneObject.ActiveSelf, 120), "the fallen fighter was not cleared away");
        // Cleared away means inactive but not destroyed, which is what lets the pool hand it out
        // again.
        Assert.False(fallen.SceneObject.IsDestroyed);
        Assert.Equal(3, pool.Rented);
        Assert.Equal(1, pool.Available);

        // Two fighters are needed and one is available, so the pool must create exactly one.
        var second = OpenPiece(template, 2);
        Assert.Contains(fallen, second);
        Step(5);
        Assert.True(fallen.Enabled);
        Assert.False(fallen.Pushing);
        Assert.True(fallen.MoveTween.IsActive, "a reused fighter runs to a bar");
        Assert.Equal(Pusher.RunningState, fallen.animator!.CurrentStateName);
        Assert.True(fallen.AttachedRigidBody!.DetectCollisions);
        // The fallen fighter came back; only the second of the two was new.
        Assert.Equal(created + 1, pool.Created);
    }

    /// <summary>
    /// Opens a fresh piece and returns just the fighters it produced, by leaving out those already
    /// in the scene. The step before Open lets the new piece start first.
    /// </summary>
    private List<Pusher> OpenPiece(SceneObject template, int number)
    {
        var before = new HashSet<Pusher>(Fighters("Player"));
        var piece = EngineObject.Instantiate(template).GetComponent<MergePiece>()!;
        piece.Transform.Position = new Vector3(0f, 0f, 3f);
        piece.Number = number;
        Step();
        piece.Open();
        Step();
        var opened = Fighters("Player").Where(f => !before.Contains(f)).ToList();
        Assert.Equal(number, opened.Count);
        return opened;
    }
}
