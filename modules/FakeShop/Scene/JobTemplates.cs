/*
 * Turns each authored job into a level template that carries both the customer's demands and his
 * timed walk. Register makes the shared end piece and then one start piece per layout, named by
 * prefix and asset name. Once a level is made from them, JobStage reads the JobInfo and listens to
 * the PlayerController set up here.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>The start pieces the level recipes name, one per authored job ("Job.&lt;name&gt;"): what the customer checks, and the customer who walks in to the counter when the job's time is up; and the empty end piece "Job.End".</summary>
public static class JobTemplates
{
    public const string Prefix = "Job.";
    public const string End = "Job.End";
    public const float LegTime = 1.6f;

    public static readonly Vector3 Door = new(6f, Workshop.FloorHeight, 5.8f);
    public static readonly HumanoidColors Customer = new(Color.FromHex("#F1C27D"), Color.FromHex("#10B981"), Color.FromHex("#1F2937"), Color.FromHex("#111827"), Color.FromHex("#B45309"));

    public static void Register(Scene scene, IReadOnlyList<JobLayout> jobs)
    {
        scene.CreateTemplate(End).AddComponent<LevelSlice>();
        foreach (var job in jobs) Build(scene, job);
    }

    private static void Build(Scene scene, JobLayout job)
    {
        var root = scene.CreateTemplate(Prefix + job.AssetName);
        root.AddComponent<LevelSlice>();
        var info = root.AddComponent<JobInfo>();
        info.coverage = job.coverage;
        info.mess = job.mess;
        info.badge = job.badge;
        info.label = job.label;
        var t = root.Transform;
        var figure = HumanoidFigure.Build(t, Customer, name: "Customer", rigs: false);
        figure.Transform.LocalPosition = Door;
        figure.Transform.LocalRotation = MathX.Euler(0f, -90f, 0f);
        var look = figure.SceneObject.AddComponent<AnimatorController>();
        look.animator = figure.Animator;
        var walk = root.AddComponent<PlayerController>();
        walk.animatorController = look;
        // The order is the route: from the door to a point inside, then to the counter. The two
        // points make the two legs that the start delay allows for.
        walk.walkToPoints = [Point(t, "inside", new Vector3(3.2f, Workshop.FloorHeight, 5.2f)), Point(t, "counter", Workshop.Counter)];
        walk.walkTime = LegTime;
        // The walk is part of the job's time: 25 seconds leave 21.8 of waiting, and the shortest
        // valid job, 5 seconds, leaves 1.8. A third point would need the factor 2 changed, or he
        // would come late.
        walk.startDelay = MathF.Max(0f, job.customerSeconds - 2f * LegTime);
    }

    private static Transform Point(Transform parent, string name, Vector3 at) => KitShapes.Empty(parent, name, at).Transform;
}
