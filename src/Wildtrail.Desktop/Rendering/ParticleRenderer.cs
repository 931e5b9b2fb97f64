/*
 * Keeps one emitter of live particles per active particle system and turns them into billboards.
 * Simulate drops emitters of systems no longer active, creates missing ones with their burst, then
 * lets Advance spawn, age and move the particles. Draw only reads that state, so it can run for
 * several views after one Simulate, each with its own culling mask.
 */
using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;

namespace Wildtrail.Desktop.Rendering;

/// <summary>Simulates and draws particle systems as soft camera-facing dots. Purely visual, so it uses its own
/// random numbers and never disturbs the game's.</summary>
public sealed class ParticleRenderer : IDisposable
{
    /// <summary>
    /// At this cap Spawn returns without adding, but Advance has already deducted the particle from
    /// Pending, so no backlog bursts out later.
    /// </summary>
    private const int MaxParticlesPerSystem = 400;
    private const float GravityAcceleration = 9.81f;

    private readonly Dictionary<ParticleSystem, Emitter> emitters = new();
    private readonly Random random = new(7);
    private readonly Texture2D dot = SoftDot();

    private static Texture2D SoftDot()
    {
        var image = Raylib.GenImageGradientRadial(32, 32, 0.25f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>Advances every active system by the frame's game time; systems switched off lose their particles
    /// and burst again when switched back on.</summary>
    public void Simulate(IReadOnlyList<ParticleSystem> active, float dt)
    {
        var seen = new HashSet<ParticleSystem>(active);
        foreach (var gone in emitters.Keys.Where(k => !seen.Contains(k)).ToList()) emitters.Remove(gone);
        foreach (var system in active)
        {
            if (!emitters.TryGetValue(system, out var emitter))
            {
                // The burst belongs to the creation of the emitter, so it happens once per
                // activation, even in a frame where dt is zero.
                emitters[system] = emitter = new Emitter();
                for (int i = 0; i < system.Burst; i++) Spawn(system, emitter);
            }
            Advance(system, emitter, dt);
        }
    }

    /// <summary>
    /// Systems still active get a new emitter, and so another burst, at the next Simulate.
    /// </summary>
    public void Clear() => emitters.Clear();

    private void Advance(ParticleSystem system, Emitter emitter, float dt)
    {
        // With no game time passing, particles stay frozen but Draw still shows them.
        if (dt <= 0f) return;
        float rate = system.EmissionRateMax is { } max ? Lerp(system.EmissionRate, max, (float)random.NextDouble()) : system.EmissionRate;
        // The fraction carries over between frames: a rate of 30 at dt 1/60 adds 0.5, giving one
        // particle every second frame.
        emitter.Pending += MathF.Max(0f, rate) * dt;
        while (emitter.Pending >= 1f)
        {
            emitter.Pending -= 1f;
            Spawn(system, emitter);
        }
        var extra = system.VelocityOverLifetimeEnabled ? system.VelocityOverLifetime : Vector3.Zero;
        // Runs backwards so that RemoveAt shifts only particles already handled.
        for (int i = emitter.Particles.Count - 1; i >= 0; i--)
        {
            var p = emitter.Particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                emitter.Particles.RemoveAt(i);
                continue;
            }
            p.Velocity -= Vector3.UnitY * system.Gravity * GravityAcceleration * dt;
            p.Position += (p.Velocity + extra) * dt;
            // Particle is a struct, so p is a copy and its changes are lost unless stored back.
            emitter.Particles[i] = p;
        }
    }

    private void Spawn(ParticleSystem system, Emitter emitter)
    {
        if (emitter.Particles.Count >= MaxParticlesPerSystem) return;
        var t = system.Transform;
        var jitter = RandomInSphere();
        // The jitter that offsets the start position also tilts the direction, so particles fly
        // towards the side they start on.
        var direction = Vector3.Normalize(t.Up + jitter * 0.35f + new Vector3(0, 1e-4f, 0));
        // A Lifetime of 2 gives 1.6 to 2.4 seconds; the 0.05 floor keeps Draw from dividing by
        // zero.
        emitter.Particles.Add(new Particle
        {
            Position = t.Position + jitter * system.SpreadRadius,
            Velocity = direction * system.StartSpeed,
            Lifetime = MathF.Max(0.05f, system.Lifetime * Lerp(0.8f, 1.2f, (float)random.NextDouble())),
        });
    }

    public void Draw(Vector3 eye, Vector3 forward, Vector3 up, int cullingMask)
    {
        var camera = new Camera3D(eye, eye + forward, up, 60f, CameraProjection.Perspective);
        var source = new Rectangle(0, 0, dot.Width, dot.Height);
        // Dots are still tested against scene depth but write none, so overlapping translucent
        // ones do not cut each other out.
        Rlgl.DisableDepthMask();
        foreach (var (system, emitter) in emitters)
        {
            if (!system.IsAlive() || (cullingMask & (1 << (system.GameObject.Layer & 31))) == 0) continue;
            foreach (var p in emitter.Particles)
            {
                // Stays below 1, because Advance removes a particle once its age reaches its
                // lifetime.
                float k = p.Age / p.Lifetime;
                var color = Engine.Color.Lerp(system.StartColor, system.EndColor, k).ToRaylib();
                float size = system.StartSize * Lerp(1f, system.EndSizeFactor, k);
                var extent = new Vector2(size, size);
                Raylib.DrawBillboardPro(camera, dot, source, p.Position, up, extent, extent / 2f, 0f, color);
            }
        }
        // Billboards are queued, so the batch must be drawn before depth writes come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private Vector3 RandomInSphere()
    {
        // Redraws points from the enclosing cube until one lies in the unit sphere, about two
        // tries on average, which keeps the spread even.
        while (true)
        {
            var v = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1);
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public void Dispose() => Raylib.UnloadTexture(dot);

    private sealed class Emitter
    {
        public List<Particle> Particles { get; } = new();
        public float Pending { get; set; }
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
    }
}
