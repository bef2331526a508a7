/*
 * Measures that a warmed-up frame loop allocates no managed memory. Each test builds a scene,
 * steps it until lists and caches have reached their working size, then compares the thread's
 * allocation counter before and after further steps. The nested behaviours supply the load: one
 * changes a bone, slider and line every frame, the other only counts its starts. Whatever the
 * measured steps run must itself be free of allocations, or the test blames the engine for it.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class SteadyStateAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Spinner : Behaviour
    {
        public Transform? Bone;
        public Slider? Bar;
        public LineRenderer? Line;

        /// <summary>
        /// Dirties the skin, the slider and the line each frame, so that the measured frames do
        /// real work instead of reusing unchanged results. The slider value cycles through 0 to
        /// 0.99 and the line's end point through z 0 to 6. The references are filled in while the
        /// scene loads, before the first Update.
        /// </summary>
        protected internal override void Update()
        {
            Bone!.Rotate(Vector3.UnitZ, 1f);
            Bar!.Value = (Time.FrameCount % 100) / 100f;
            Line!.SetPosition(1, new Vector3(0, 1, Time.FrameCount % 7));
            Line.StartColor = Color.Lerp(Color.Red, Color.Blue, Bar.Value);
        }
    }

    [Fact]
    public void FramesWithEveryKindOfRendererUiAndSoundAllocateNothingOnceWarm()
    {
        host.Load("s", _ =>
        {
            var cam = new SceneObject("Cam") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 2, -10);
            new SceneObject("Sun").AddComponent<Light>();
            for (int i = 0; i < 20; i++)
            {
                var box = new SceneObject("Box" + i).AddComponent<MeshRenderer>();
                box.Mesh = Mesh.GetPrimitive(PrimitiveShape.Box);
                // Even boxes stand 15 units in front of the camera at z -10 and odd ones 10 units
                // behind it, so both drawing and culling are exercised.
                box.Transform.Position = new Vector3(i - 10, 0, i % 2 == 0 ? 5 : -20);
            }
            var fx = new SceneObject("Fx").AddComponent<ParticleSystem>();
            fx.EmissionRate = 120f;
            // At 120 particles a second living half a second each, births and deaths balance at
            // about 60, so the particle count stops growing during warm-up.
            fx.StartLifetimeMin = fx.StartLifetimeMax = 0.5f;
            fx.ColorOverLifetime = new Gradient(Color.White, Color.Clear);

            var bone = new SceneObject("Bone").Transform;
            var mesh = new Mesh("Skin") { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX] };
            mesh.Triangles = [0, 1, 2];
            mesh.BoneWeights = [BoneWeight.Single(0), BoneWeight.Single(0), BoneWeight.Single(0)];
            mesh.BindPoses = [Matrix4x4.Identity];
            var skin = new SceneObject("Skinned").AddComponent<SkinnedMeshRenderer>();
            skin.SharedMesh = mesh;
            skin.Bones = [bone];

            var line = new SceneObject("Line").AddComponent<LineRenderer>();
            line.PositionCount = 2;
            new SceneObject("Label").AddComponent<TextMesh>().Text = "42";

            var canvas = UIBuilder.CreateCanvas();
            UIBuilder.CreateJoystick("Stick", canvas.Transform);
            UIBuilder.CreateButton("Button", canvas.Transform, "Go", new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(300, 120), Color.Green, Color.White);
            var bar = UIBuilder.CreateSlider("Bar", canvas.Transform, new Vector2(0.5f, 0.1f), Vector2.Zero, new Vector2(600, 40), Color.Black, Color.White);

            var audio = new SceneObject("Music").AddComponent<AudioSource>();
            audio.Clip = AudioSynth.Tone("hum", Waveform.Triangle, 110f, 0.3f);
            audio.Loop = true;
            audio.PlayOnAwake = true;

            var spinner = new SceneObject("Spinner").AddComponent<Spinner>();
            spinner.Bone = bone;
            spinner.Bar = bar;
            spinner.Line = line;
        });
        // Input is scripted before the warm-up, so touch handling is part of the frames as well.
        host.Script.Hold(new Vector2(100, 300), 400).Tap(new Vector2(270, 864)).Hold(new Vector2(270, 864), 300);
        // Warm-up: first-time costs such as compiling methods and growing buffers must be over
        // before the counter is read.
        host.Step(200);

        // The counter covers the calling thread only, and counts bytes ever allocated, so a
        // garbage collection in between cannot lower it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: zero bytes would prove little if the particle system had
        // stopped emitting.
        Assert.True(EngineObject.FindFirstObjectOfType<ParticleSystem>()!.ParticleCount > 0);
    }

    private sealed class Waiting : Behaviour
    {
        public int Starts;

        protected internal override void Start() => Starts++;
    }

    // Objects made switched off and first switched on in play start in a batch at the next frame's start.
    [Fact]
    public void StartingSeveralBehavioursSwitchedOnInPlayAllocatesNothing()
    {
        var waiting = new List<Waiting>();
        host.Load("s", _ =>
        {
            for (int i = 0; i < 6; i++)
            {
                var o = new SceneObject("Waiting" + i);
                waiting.Add(o.AddComponent<Waiting>());
                // The component is added first and its object switched off within the same load,
                // so Start has not run yet and stays pending until the object is switched on.
                o.SetActive(false);
            }
        });
        host.Step(30);
        // The first batch grows the lists; the one measured starts behaviours that never started.
        waiting[0].SceneObject.SetActive(true);
        waiting[1].SceneObject.SetActive(true);
        host.Step(2);

        // Switching on happens before the counter is read, so the measurement covers the batch of
        // four starts and not the SetActive calls.
        for (int i = 2; i < 6; i++) waiting[i].SceneObject.SetActive(true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Exactly one start each, including the first two behaviours, which have by now lived
        // through three more frames.
        Assert.All(waiting, w => Assert.Equal(1, w.Starts));
    }
}
