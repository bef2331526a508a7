/*
 * Covers gradients, line renderers and particle systems, mostly by sampling them at chosen times.
 * Gradients are evaluated directly, while lines and particles live in a scene loaded by the
 * headless host. MakeParticles gives each particle test a quiet system that emits nothing until
 * told to; the test then steps frames of a sixtieth of a second and counts what is alive.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class LineAndParticleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 1f)]
    [InlineData(0.5f, 0f, 1f, 0f, 1f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(2f, 0f, 0f, 1f, 0f)]
    public void GradientBlendsBetweenKeysAndHoldsBeyondTheEnds(float t, float r, float g, float b, float a)
    {
        var gradient = new Gradient();
        // Colour keys are given out of time order on purpose, so the gradient has to sort them. At
        // 0.75 the colour is halfway from green to blue and alpha halfway from 1 to 0, giving (0,
        // 0.5, 0.5, 0.5).
        gradient.SetKeys(
            [new(Color.Blue, 1f), new(Color.Red, 0f), new(Color.Green, 0.5f)],
            [new(1f, 0f), new(1f, 0.5f), new(0f, 1f)]);
        var c = gradient.Evaluate(t);
        // Rounding to four decimals allows exact equality despite float error in the blend.
        Assert.Equal(new Color(r, g, b, a), new Color(MathF.Round(c.R, 4), MathF.Round(c.G, 4), MathF.Round(c.B, 4), MathF.Round(c.A, 4)));
    }

    [Theory]
    [InlineData(0.2f, 1f, 0f)]
    [InlineData(0.4f, 1f, 0f)]
    [InlineData(0.41f, 0f, 1f)]
    [InlineData(1f, 0f, 1f)]
    public void FixedGradientStepsAtEachKeyAndKeysCanBeMovedInPlace(float t, float red, float blue)
    {
        var gradient = new Gradient(Color.Black, Color.Blue) { Mode = GradientMode.Fixed };
        // In fixed mode a key's colour holds up to and including its own time: 0.4 is still red,
        // and 0.41 already takes the blue of the next key.
        gradient.SetColorKey(0, new GradientColorKey(Color.Red, 0.4f));
        var c = gradient.Evaluate(t);
        Assert.Equal((red, blue), (c.R, c.B));
    }

    [Fact]
    public void LineKeepsPointsWhenGrowingAndSamplesItsColoursAndWidths()
    {
        LineRenderer line = null!;
        host.Load("s", _ => line = new SceneObject("Line").AddComponent<LineRenderer>());
        line.PositionCount = 1;
        line.SetPosition(0, new Vector3(1, 2, 3));
        line.PositionCount = 3;
        // Growing from one point to three keeps the old point and fills the new ones with zero.
        Assert.Equal(new Vector3(1, 2, 3), line.GetPosition(0));
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));

        line.StartColor = Color.Black;
        line.EndColor = Color.White;
        line.StartWidth = 0.2f;
        line.EndWidth = 0.6f;
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), line.ColorAt(0.5f));
        Assert.Equal(0.4f, line.WidthAt(0.5f), 5);
        line.ColorGradient = new Gradient(Color.Red, Color.Blue);
        // The end colours are read from the gradient, so replacing it replaces them too.
        Assert.Equal(Color.Red, line.StartColor);
        line.PositionCount = 0;
        Assert.Equal(0, line.Positions.Length);
    }

    private ParticleSystem MakeParticles(Action<ParticleSystem> setup)
    {
        ParticleSystem ps = null!;
        host.Load("s", _ =>
        {
            ps = new SceneObject("Fx").AddComponent<ParticleSystem>();
            // Without this the system could start by itself; tests call Play or Emit when their
            // frame count should begin.
            ps.PlayOnAwake = false;
            ps.StartLifetimeMin = ps.StartLifetimeMax = 0.5f;
            ps.EmissionRate = 0f;
            // Runs last, so a test can override the defaults set above.
            setup(ps);
        });
        return ps;
    }

    [Fact]
    public void EmittedParticlesDieAfterTheirLifetime()
    {
        var ps = MakeParticles(_ => { });
        ps.Emit(12);
        Assert.Equal(12, ps.ParticleCount);
        // A lifetime of 0.5 s is 30 frames: all live at 29 and none at 31, which leaves the exact
        // frame of death open.
        host.Step(29);
        Assert.Equal(12, ps.ParticleCount);
        host.Step(2);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Theory]
    [InlineData(60f, 60, 60)]     // one per frame for a second
    [InlineData(30f, 60, 30)]
    [InlineData(10f, 30, 5)]
    public void EmissionRateGivesThatManyParticlesPerSecond(float rate, int frames, int expected)
    {
        var ps = MakeParticles(p =>
        {
            p.EmissionRate = rate;
            // Long enough that no particle dies during the run, so the live count equals the
            // number emitted.
            p.StartLifetimeMin = p.StartLifetimeMax = 100f;
        });
        ps.Play();
        host.Step(frames);
        // One fewer is accepted because adding up fractions of a particle per frame may fall just
        // short of the last whole one.
        Assert.InRange(ps.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void BurstsFireOncePerCycleAndStoppingLetsParticlesDieOut()
    {
        var ps = MakeParticles(p =>
        {
            p.Duration = 1f;
            p.Looping = true;
            p.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3)];
            p.StartLifetimeMin = p.StartLifetimeMax = 10f;
            p.MaxParticles = 100;
        });
        ps.Play();
        // Frame 20 is 0.33 s, after the first burst only. Frame 40 is 0.67 s, past the burst at
        // 0.5 s, making 8. Frame 65 is 1.08 s, so the next cycle has fired its first burst again,
        // making 13.
        host.Step(20);
        Assert.Equal(5, ps.ParticleCount);
        host.Step(20);
        Assert.Equal(8, ps.ParticleCount);
        host.Step(25);
        Assert.Equal(13, ps.ParticleCount);
        ps.Stop();
        Assert.False(ps.IsEmitting);
        // These 60 frames would cover further bursts if the system still emitted; with a 10 s
        // lifetime the count stays at 13.
        host.Step(60);
        Assert.Equal(13, ps.ParticleCount);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void GravitySizeAndColourFollowTheParticleLife()
    {
        var ps = MakeParticles(p =>
        {
            p.StartSpeedMin = p.StartSpeedMax = 0f;
            p.GravityModifier = 1f;
            p.StartLifetimeMin = p.StartLifetimeMax = 1f;
            p.EndSizeMultiplier = 0f;
            p.ColorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
            p.MaxParticles = 2;
        });
        ps.Emit(5);
        // MaxParticles caps the request for five at two.
        Assert.Equal(2, ps.ParticleCount);
        host.Step(30);
        // Falling from rest for half a second at 9.81 gives a drop of about 1.2.
        Assert.True(ps.WorldPosition(0).Y < -1f);
        Assert.Equal(0.5f, ps.SizeOf(0), 1);
        Assert.Equal(0.5f, ps.ColorOf(0).A, 1);
    }

    [Fact]
    public void ParticlesStopAtCollidersAndReportEachHitObjectOncePerFrame()
    {
        var hits = new List<string>();
        var ps = MakeParticles(p =>
        {
            p.Shape = ParticleShape.Cone;
            // With no angle and no radius all particles leave from one point along +Z, so they
            // reach the wall in the same frame.
            p.ConeAngle = 0f;
            p.ShapeRadius = 0f;
            p.StartSpeedMin = p.StartSpeedMax = 30f;
            p.StartLifetimeMin = p.StartLifetimeMax = 5f;
            p.CollidesWithColliders = true;
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(0, 0, 5);
            wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.5f);
        });
        ps.ParticleCollided += (_, other) => hits.Add(other.Name);
        host.Step();
        ps.Emit(10);
        // At 30 units per second each frame covers 0.5. Nine frames reach 4.5, short of the wall's
        // face at 4.75, and the tenth crosses it.
        host.Step(9);
        Assert.Equal(10, ps.ParticleCount);
        host.Step(2);
        Assert.Equal(0, ps.ParticleCount);
        // Ten particles hit together but the wall is reported once.
        Assert.Equal(["Wall"], hits);
    }
}
