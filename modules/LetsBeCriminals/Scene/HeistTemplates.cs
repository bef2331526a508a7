using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// The start pieces the level recipes name, one per authored heist ("Heist.&lt;name&gt;"): the getaway car parked
/// with its route and its end view, the people (inactive until play starts, so their walks begin then), anything
/// standing in the car's way; and the empty end piece "Heist.End". They are the same for every level of a game, so
/// they are built once, into the persistent scene, and each level's scene copies the one its recipe names.
/// </summary>
internal static class HeistTemplates
{
    public const string Prefix = "Heist.";
    public const string End = "Heist.End";

    public static void Register(string folder)
    {
        var engine = Engine.Require();
        var scene = engine.Scenes.PersistentScene;
        if (scene.HasTemplate(End)) return;
        var heists = engine.Content.LoadAll<HeistLayout>(folder);
        scene.CreateTemplate(End).AddComponent<LevelSlice>();
        var criminal = PersonGraphs.Criminal();
        var bystander = PersonGraphs.Bystander();
        foreach (var heist in heists) Build(scene, heist, criminal, bystander);
    }

    private static void Build(Scene scene, HeistLayout heist, AnimatorGraph criminal, AnimatorGraph bystander)
    {
        var root = scene.CreateTemplate(Prefix + heist.AssetName);
        root.AddComponent<LevelSlice>();
        var t = root.Transform;
        var info = root.AddComponent<HeistInfo>();
        info.timeToDrive = heist.timeToDrive;

        var at = new Vector3(heist.car[0], 0f, heist.car[1]);
        var first = new Vector3(heist.route[0][0], 0f, heist.route[0][1]);
        var car = GetawayCar.Build(t, at, MathX.LookRotation(MathX.SafeNormalize(first - at)), heist);
        var drive = car.SceneObject.AddComponent<WalkByWayPoints>();
        drive.rotate = true;
        drive.rotationType = RotationType.TWEEN;
        drive.timeToWalk = heist.timeToDrive;
        drive.pathType = PathType.Linear;
        drive.wayPoints = new Transform[heist.route.Length];
        for (int i = 0; i < heist.route.Length; i++)
            drive.wayPoints[i] = KitShapes.Empty(t, "route point " + i, new Vector3(heist.route[i][0], 0f, heist.route[i][1])).Transform;
        // The criminals' camera is the level's own; the stage hands it over when the level is built.
        var criminals = car.SceneObject.AddComponent<Criminals>();
        criminals.tweenCameraTime = 1.2f;
        criminals.endCameraPosition = EndView(t, drive.wayPoints[^1].LocalPosition);
        info.car = car;

        var cast = new SceneObject("Cast", t);
        for (int i = 0; i < heist.people.Length; i++)
        {
            var person = PeopleBuilder.Build(cast.Transform, heist.people[i], i, car, criminal, bystander);
            if (heist.people[i].role == PersonRoles.Boss) info.boss = person;
        }
        cast.SetActive(false);
        info.cast = cast;

        for (int i = 0; i < heist.blockers.Length; i++)
        {
            var b = heist.blockers[i];
            var where = new Vector3(b.at[0], 0f, b.at[1]);
            if (b.police) PoliceCar.Build(t, where, MathX.Euler(0f, 90f, 0f), "Police block " + i);
            else KitProps.Barrier(t, where, 3f, "Roadworks " + i, solid: true);
        }
    }

    // Where the criminals' camera ends when they got away: high over the far end of the street, looking back at the car.
    private static Transform EndView(Transform level, Vector3 end)
    {
        var view = KitShapes.Empty(level, "end view", end + new Vector3(-3f, 7f, 12f)).Transform;
        view.LocalRotation = MathX.LookRotation(MathX.SafeNormalize(end + new Vector3(0f, 1f, 0f) - view.LocalPosition));
        return view;
    }
}
