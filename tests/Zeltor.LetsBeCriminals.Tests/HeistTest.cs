using System.Numerics;

namespace Zeltor.LetsBeCriminals.Tests;

/// <summary>Drives the real lookout scene headless on a heist of the test's choosing, through the pointer as a player would.</summary>
public abstract class HeistTest : SceneTest<LetsBeCriminalsModule>
{
    /// <summary>A point the lookout's view ray meets a standing person's body at, straight out of the start view.</summary>
    protected static readonly float[] InTheCrossHair = [0.39f, 20.5f];

    protected HeistStage Stage => Find<HeistStage>();

    protected Watcher Watcher => Find<Watcher>();

    protected Car Car => Find<Car>();

    protected Transform View => Camera.Transform;

    /// <summary>Opens the scene on one heist and taps to play.</summary>
    protected void OpenHeist(object heist)
    {
        WriteContent(System.IO.Path.Combine("Heists", "Test.json"), heist);
        WriteRecipe("Heist.Test", "Heist.End");
        Open();
        TapToPlay();
        Step(2);
    }

    /// <summary>A heist with the car parked far up the street, out of the start view, and the people given.</summary>
    protected static object Heist(object[] people, int amountOfPassengers = 1, float delayToRun = 1f, float[]? car = null, float[][]? route = null, object[]? blockers = null, float timeToDrive = 4f) => new
    {
        car = car ?? [2.3f, 40f],
        route = route ?? [[2.3f, 50f], [2.3f, 90f]],
        timeToDrive,
        amountOfPassengers,
        delayToRun,
        people,
        blockers = blockers ?? [],
    };

    protected static object Boss(float[] from, float[][]? path = null, string door = "driver", float delayToWalk = 0f, float timeToWalk = 0.3f) =>
        new { role = "boss", from, path = path ?? [], door, delayToWalk, timeToWalk };

    protected static object Crook(float[] from, string door, float[][]? path = null, float delayToWalk = 0f, float timeToWalk = 0.3f, bool withWeapon = false, float ambushedYRotationOffset = 0f) =>
        new { role = "crook", from, path = path ?? [], door, delayToWalk, timeToWalk, withWeapon, ambushedYRotationOffset };

    protected static object Bystander(float[] from, float[][]? path = null, float timeToWalk = 6f, string pathType = "Linear", float delayToWalk = 0f) =>
        new { role = "bystander", from, path = path ?? [], timeToWalk, pathType, delayToWalk };

    /// <summary>A spot beside the car's door, so a criminal starting there walks into it at once.</summary>
    protected static float[] NextToDoor(float[] car, string door)
    {
        var stand = CarDoors.Stand(door);
        return [car[0] + stand.X - MathF.Sign(stand.X) * 0.6f, car[1] + stand.Z];
    }

    protected T PersonWith<T>(Func<PersonRole, bool> which) where T : class =>
        EngineObject.FindObjectsOfType<PersonRole>().First(which).GetComponent<T>()!;

    protected Person TheBoss => PersonWith<Person>(r => r.IsBoss);

    /// <summary>The first tap raises the binoculars; the zoom is over after its two steps.</summary>
    protected void Zoom()
    {
        Tap(new Vector2(270f, 500f));
        Assert.True(StepUntil(() => Watcher.ZoomCompleted, 120), "the zoom completed");
        Step();
    }

    protected void TapTag() => TapButton(HeistHud.TagCaption);

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);
}
