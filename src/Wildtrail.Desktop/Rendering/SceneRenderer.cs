using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;
using EngineCamera = Wildtrail.Engine.Camera;

namespace Wildtrail.Desktop.Rendering;

/// <summary>Draws every enabled camera's view of the world, in depth order: terrain, merged static scenery,
/// moving objects, particles and lines, lit by the sun, the ambient light and a few point lights, with fog.</summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f));
    private static readonly Vector3 DefaultSunColor = new(0.8f, 0.76f, 0.68f);

    // levels of detail by distance to the nearest point of a chunk (metres)
    private static readonly float[] TerrainLevelDistances = [40f, 100f, 200f];
    private static readonly float[] SceneryLevelDistances = [20f, 60f];

    private readonly LitShader shader = new();
    private readonly MeshLibrary library = new();
    private readonly TerrainMeshes terrains = new();
    private readonly StaticBatcher batcher;
    private readonly ParticleRenderer particles = new();
    private readonly RenderTargetCache targets;
    private int loadCount = -1;

    // gathered once per frame, shared by every view
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Terrain> terrainList = new();
    private readonly List<LineRenderer> lines = new();
    private readonly List<Light> pointLights = new();
    private readonly List<EngineCamera> cameras = new();
    private LightingSetup lighting;

    public SceneRenderer(RenderTargetCache targets)
    {
        this.targets = targets;
        batcher = new StaticBatcher(library);
    }

    public bool ShaderReady => shader.IsValid;

    /// <summary>What the last <see cref="Render"/> sent to the GPU, every view together.</summary>
    public DrawStats LastFrame { get; private set; }

    /// <summary>Draws all views; returns false when no camera drew to the screen.</summary>
    public bool Render(World world, int screenWidth, int screenHeight)
    {
        Gather(world);
        var ordered = cameras.OrderBy(c => c.Depth).ToList();
        foreach (var cam in ordered.Where(c => c.TargetTexture is not null))
        {
            var texture = targets.Get(cam.TargetTexture!);
            Raylib.BeginTextureMode(texture);
            DrawView(world, cam, texture.Texture.Width, texture.Texture.Height);
            Raylib.EndTextureMode();
        }
        bool any = false;
        foreach (var cam in ordered.Where(c => c.TargetTexture is null))
        {
            DrawView(world, cam, screenWidth, screenHeight);
            any = true;
        }
        LastFrame = shader.TakeStats();
        return any;
    }

    private void Gather(World world)
    {
        if (world.Scenes.LoadCount != loadCount)
        {
            loadCount = world.Scenes.LoadCount;
            terrains.Clear();
            particles.Clear();
            batcher.Rebuild(world.FindAll<MeshRenderer>());
        }
        batcher.Refresh();
        renderers.Clear();
        terrainList.Clear();
        lines.Clear();
        pointLights.Clear();
        cameras.Clear();
        var systems = new List<ParticleSystem>();
        Light? sun = null;
        // one pass over the scene: every FindAll copies the whole component list
        foreach (var c in world.FindAll<Component>())
        {
            if (!c.Enabled) continue;
            switch (c)
            {
                case MeshRenderer r when !batcher.IsMerged(r): renderers.Add(r); break;
                case Terrain t when t.Data is not null: terrainList.Add(t); break;
                case LineRenderer l when l.PositionCount >= 2: lines.Add(l); break;
                case ParticleSystem p: systems.Add(p); break;
                case Light { Kind: LightKind.Directional } d: sun ??= d; break;
                case Light { Intensity: > 0f } l: pointLights.Add(l); break;
                case EngineCamera cam: cameras.Add(cam); break;
            }
        }
        particles.Simulate(systems, world.Time.FrameDelta);
        var rs = world.RenderSettings;
        lighting = new LightingSetup(
            sun is null ? DefaultSunDirection : SafeDirection(sun.Transform.Forward),
            sun is null ? DefaultSunColor : sun.Color.ToVector3() * sun.Intensity,
            rs.Ambient.ToVector3(), rs.Fog, rs.FogColor.ToVector3(), rs.FogStart, rs.FogEnd, []);
    }

    private static Vector3 SafeDirection(Vector3 v) => v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : DefaultSunDirection;

    private void DrawView(World world, EngineCamera cam, int targetWidth, int targetHeight)
    {
        var vp = cam.Viewport;
        int x = (int)MathF.Round(Math.Clamp(vp.X, 0f, 1f) * targetWidth);
        int y = (int)MathF.Round(Math.Clamp(vp.Y, 0f, 1f) * targetHeight);
        int w = Math.Min(targetWidth - x, (int)MathF.Round(Math.Clamp(vp.Width, 0f, 1f) * targetWidth));
        int h = Math.Min(targetHeight - y, (int)MathF.Round(Math.Clamp(vp.Height, 0f, 1f) * targetHeight));
        if (w < 1 || h < 1) return;

        Clear(world, cam, x, y, w, h);
        var view = ViewOf(cam, w / (float)h) with { DetailDrop = cam.TargetTexture is null ? 0 : 1 };
        BeginView(view, x, y, w, h, targetHeight);
        shader.SetScene(lighting with { Points = NearestLights(view.Eye) }, view.Eye);
        DrawScene(cam, view);
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    private static void Clear(World world, EngineCamera cam, int x, int y, int w, int h)
    {
        Raylib.BeginScissorMode(x, y, w, h);
        switch (cam.Clear)
        {
            case CameraClear.SolidColor:
                Raylib.ClearBackground(cam.ClearColor.ToRaylib());
                break;
            case CameraClear.DepthOnly:
                DepthClear.Run();
                break;
            default:
                var rs = world.RenderSettings;
                Raylib.ClearBackground(rs.SkyHorizon.ToRaylib());
                Raylib.DrawRectangleGradientV(x, y, w, h, rs.SkyTop.ToRaylib(), rs.SkyHorizon.ToRaylib());
                break;
        }
        Raylib.EndScissorMode();
    }

    /// <param name="DetailDrop">Levels of detail to skip: small pictures such as the minimap need little.</param>
    private readonly record struct View(Vector3 Eye, Vector3 Forward, Vector3 Up, Matrix4x4 Projection, ViewFrustum Frustum, int DetailDrop = 0);

    private static View ViewOf(EngineCamera cam, float aspect)
    {
        var t = cam.Transform;
        var eye = t.Position;
        float near = MathF.Max(0.01f, cam.NearPlane);
        float far = MathF.Max(near + 0.01f, cam.FarPlane);
        if (cam.OrthographicSize > 0f)
        {
            // top-down whatever the camera's tilt: north on the map is where the camera faces
            var heading = MathF.Abs(t.Forward.Y) > 0.9f ? t.Up : t.Forward;
            heading = new Vector3(heading.X, 0f, heading.Z);
            heading = heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : Vector3.UnitZ;
            float size = cam.OrthographicSize;
            var ortho = Raymath.MatrixOrtho(-size * aspect, size * aspect, -size, size, near, far);
            return new View(eye, -Vector3.UnitY, heading, ortho, new ViewFrustum(eye, -Vector3.UnitY, far, 0f, aspect, size));
        }
        float fov = Math.Clamp(cam.FieldOfView, 1f, 179f);
        var perspective = Raymath.MatrixPerspective(fov * MathF.PI / 180f, aspect, near, far);
        return new View(eye, t.Forward, t.Up, perspective, new ViewFrustum(eye, t.Forward, far, fov, aspect, 0f));
    }

    private static void BeginView(View view, int x, int y, int w, int h, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, targetHeight - (y + h), w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view.Projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(view.Eye, view.Eye + view.Forward, view.Up));
        Rlgl.EnableDepthTest();
    }

    private List<PointLight> NearestLights(Vector3 eye) =>
        pointLights
            .Select(l => new PointLight(l.Transform.Position, l.Color.ToVector3() * l.Intensity, MathF.Max(0.1f, l.Range)))
            .Where(l => Vector3.Distance(l.Position, eye) < l.Range + 120f)
            .OrderBy(l => Vector3.DistanceSquared(l.Position, eye))
            .Take(LitShader.MaxPointLights)
            .ToList();

    private void DrawScene(EngineCamera cam, View view)
    {
        var white = new Raylib_cs.Color(255, 255, 255, 255);
        foreach (var terrain in terrainList)
        {
            if (!Sees(cam, terrain.GameObject)) continue;
            var origin = terrain.Transform.Position;
            var move = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(origin));
            foreach (var chunk in terrains.For(terrain.Data!))
            {
                var bounds = chunk.LocalBounds with { Centre = chunk.LocalBounds.Centre + origin };
                // the ground stays even past the fog, so the hills keep the horizon
                if (!InView(view, bounds, out float distance, cullInFog: false)) continue;
                int level = TerrainLevelDistances.Count(d => distance >= d) + view.DetailDrop;
                shader.UseLightsFor(bounds);
                // the skirts between chunks are single faces that must show from either side
                Rlgl.DisableBackfaceCulling();
                foreach (var mesh in chunk.Levels[Math.Min(level, chunk.Levels.Length - 1)]) shader.Draw(mesh, white, Vector3.Zero, move);
                Rlgl.EnableBackfaceCulling();
            }
        }
        foreach (var chunk in batcher.Chunks)
        {
            if ((cam.CullingMask & (1 << (chunk.Layer & 31))) == 0 || !InView(view, chunk.Bounds, out float distance)) continue;
            int level = SceneryLevelDistances.Count(d => distance >= d) + view.DetailDrop;
            shader.UseLightsFor(chunk.Bounds);
            foreach (var mesh in chunk.Levels[Math.Min(level, chunk.Levels.Length - 1)])
                shader.Draw(mesh, white, Vector3.Zero, Matrix4x4.Identity);
        }
        var seeThrough = new List<(MeshRenderer r, Matrix4x4 m, Bounds b)>();
        foreach (var r in renderers)
        {
            if (!Sees(cam, r.GameObject)) continue;
            var m = r.Transform.LocalToWorld;
            var bounds = new Bounds(m.Translation, 0.5f * r.Transform.LossyScale.Length());
            if (!InView(view, bounds, out _)) continue;
            if (r.Material.Color.A < 0.999f) seeThrough.Add((r, m, bounds));
            else DrawRenderer(r, m, bounds);
        }
        foreach (var (r, m, b) in seeThrough.OrderByDescending(s => Vector3.DistanceSquared(s.b.Centre, view.Eye)))
            DrawRenderer(r, m, b);

        DrawLines(cam);
        particles.Draw(view.Eye, view.Forward, view.Up, cam.CullingMask);
    }

    /// <summary>In the view volume and not wholly lost in fog; <paramref name="distance"/> is to the nearest point.</summary>
    private bool InView(View view, Bounds bounds, out float distance, bool cullInFog = true)
    {
        distance = MathF.Max(0f, Vector3.Distance(view.Eye, bounds.Centre) - bounds.Radius);
        if (cullInFog && lighting.Fog && distance > lighting.FogEnd) return false;
        return view.Frustum.Sees(bounds);
    }

    private void DrawRenderer(MeshRenderer r, Matrix4x4 m, Bounds bounds)
    {
        shader.UseLightsFor(bounds);
        shader.Draw(library.Gpu(r.Primitive, r.Transform.LossyScale), r.Material.Color.ToRaylib(), r.Material.Emission.ToVector3(), Matrix4x4.Transpose(m));
    }

    private void DrawLines(EngineCamera cam)
    {
        foreach (var line in lines)
        {
            if (!Sees(cam, line.GameObject)) continue;
            float radius = MathF.Max(0.005f, line.Width * 0.5f);
            var color = line.Color.ToRaylib();
            for (int i = 0; i + 1 < line.PositionCount; i++)
                Raylib.DrawCylinderEx(line.GetPosition(i), line.GetPosition(i + 1), radius, radius, 6, color);
        }
    }

    private static bool Sees(EngineCamera cam, GameObject go) => (cam.CullingMask & (1 << (go.Layer & 31))) != 0;

    public void Dispose()
    {
        batcher.Dispose();
        particles.Dispose();
        terrains.Dispose();
        library.Dispose();
        shader.Dispose();
    }
}
