using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;
using EngineCamera = Wildtrail.Engine.Camera;

namespace Wildtrail.Desktop.Rendering;

/// <summary>Draws every enabled camera's view of the world, in depth order: terrain, merged static scenery,
/// merged models, single objects, particles and lines, lit by the sun, the ambient light and a few point lights,
/// with fog. On a software renderer every draw call and triangle costs, so what the fog hides is not drawn,
/// distant things are drawn coarser, and small things are left out once they are only a few pixels across.</summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f));
    private static readonly Vector3 DefaultSunColor = new(0.8f, 0.76f, 0.68f);

    /// <summary>Nothing but the ground is drawn beyond this (metres); the fog is made total here, so things
    /// fade out rather than vanish.</summary>
    public const float DrawDistance = 260f;

    /// <summary>An object this many times its size away is a few pixels across: it is left out.</summary>
    public const float SizeToDistance = 110f;

    // levels of detail by distance to the nearest point of a piece (metres)
    private const float TerrainQuarterDistance = 28f;
    private static readonly float[] TerrainQuarterLevels = [16f];
    private static readonly float[] TerrainBlockLevels = [50f, 110f];
    private const float SceneryQuarterDistance = 16f;
    private static readonly float[] SceneryQuarterLevels = [10f];
    private static readonly float[] SceneryLevelDistances = [24f, 48f];
    private const float SceneryBlockDistance = 40f;
    private static readonly float[] SceneryBlockLevels = [45f];
    private static readonly float[] GroupLevelDistances = [24f];

    private readonly LitShader shader = new();
    private readonly FlatColourShader flatShader = new();
    private readonly MeshLibrary library = new();
    private readonly TerrainMeshes terrains = new();
    private readonly StaticBatcher batcher;
    private readonly PartGroups groups;
    private readonly ParticleRenderer particles = new();
    private readonly RenderTargetCache targets;
    private int loadCount = -1;

    // gathered once per frame, shared by every view
    private readonly SceneIndex index = new();
    private readonly List<MeshRenderer> unmerged = new();
    private int unmergedFrom = -1;
    private readonly List<MeshRenderer> singles = new();
    private readonly List<Terrain> terrainList = new();
    private readonly List<LineRenderer> lines = new();
    private readonly List<ParticleSystem> systems = new();
    private readonly List<Light> lights = new();
    private readonly List<EngineCamera> cameras = new();
    private readonly List<PointLight> nearLights = new();
    private readonly List<(MeshRenderer r, Matrix4x4 m, Bounds b, float distance)> seeThrough = new();
    private readonly OpaqueDraws opaque = new();
    private readonly Predicate<MeshRenderer> isGrouped;
    private LightingSetup lighting;

    public SceneRenderer(RenderTargetCache targets)
    {
        this.targets = targets;
        batcher = new StaticBatcher(library);
        groups = new PartGroups(library);
        isGrouped = groups.IsGrouped;
    }

    public bool ShaderReady => shader.IsValid;

    /// <summary>What the last <see cref="Render"/> sent to the GPU, every view together.</summary>
    public DrawStats LastFrame { get; private set; }

    /// <summary>Draws all views; returns false when no camera drew to the screen.</summary>
    public bool Render(World world, int screenWidth, int screenHeight)
    {
        Gather(world);
        foreach (var cam in cameras)
        {
            if (cam.TargetTexture is null) continue;
            var texture = targets.Get(cam.TargetTexture);
            Raylib.BeginTextureMode(texture);
            DrawView(world, cam, texture.Texture.Width, texture.Texture.Height);
            Raylib.EndTextureMode();
        }
        bool any = false;
        foreach (var cam in cameras)
        {
            if (cam.TargetTexture is not null) continue;
            DrawView(world, cam, screenWidth, screenHeight);
            any = true;
        }
        LastFrame = shader.TakeStats();
        return any;
    }

    private void Gather(World world)
    {
        bool lookedUp = index.Refresh(world);
        if (world.Scenes.LoadCount != loadCount)
        {
            loadCount = world.Scenes.LoadCount;
            terrains.Clear();
            particles.Clear();
            groups.Clear();
            SceneIndex.Active(index.Renderers, singles);
            batcher.Rebuild(singles);
            lookedUp = true;
        }
        batcher.Refresh(world);
        groups.Refresh();
        // the renderers merged into nothing, worked out again only when the scene or the groups changed
        if (lookedUp || unmergedFrom != groups.Version)
        {
            unmerged.Clear();
            foreach (var r in index.Renderers)
                if (!batcher.IsMerged(r) && !groups.IsGrouped(r)) unmerged.Add(r);
            unmergedFrom = groups.Version;
        }
        SceneIndex.Active(unmerged, singles);
        if (groups.Grow(singles)) singles.RemoveAll(isGrouped);

        SceneIndex.Active(index.Terrains, terrainList);
        terrainList.RemoveAll(static t => t.Data is null);
        SceneIndex.Active(index.Lines, lines);
        lines.RemoveAll(static l => l.PositionCount < 2);
        SceneIndex.Active(index.Systems, systems);
        SceneIndex.Active(index.Cameras, cameras);
        SortByDepth(cameras);
        particles.Simulate(systems, world.Time.FrameDelta);

        SceneIndex.Active(index.Lights, lights);
        Light? sun = null;
        foreach (var l in lights)
            if (l.Enabled && l.Kind == LightKind.Directional) { sun = l; break; }
        var rs = world.RenderSettings;
        float fogEnd = MathF.Min(rs.FogEnd, DrawDistance);
        lighting = new LightingSetup(
            sun is null ? DefaultSunDirection : SafeDirection(sun.Transform.Forward),
            sun is null ? DefaultSunColor : sun.Color.ToVector3() * sun.Intensity,
            rs.Ambient.ToVector3(), rs.Fog, rs.FogColor.ToVector3(), MathF.Min(rs.FogStart, fogEnd * 0.5f), fogEnd);
    }

    /// <summary>Cameras by depth, ties kept in scene order (a stable insertion sort; there are only a few).</summary>
    private static void SortByDepth(List<EngineCamera> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var cam = list[i];
            int j = i - 1;
            for (; j >= 0 && list[j].Depth > cam.Depth; j--) list[j + 1] = list[j];
            list[j + 1] = cam;
        }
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
        GatherNearestLights(view.Eye);
        shader.SetScene(lighting, nearLights, view.Eye);
        var sky = cam.Clear == CameraClear.Sky && cam.OrthographicSize <= 0f ? world.RenderSettings : null;
        DrawScene(cam, view, sky);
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
                // a perspective view paints its sky after the ground and scenery, only where they left it showing
                if (cam.OrthographicSize > 0f) Raylib.DrawRectangleGradientV(x, y, w, h, rs.SkyTop.ToRaylib(), rs.SkyHorizon.ToRaylib());
                break;
        }
        Raylib.EndScissorMode();
    }

    /// <param name="DetailDrop">Levels of detail to skip: small pictures such as the minimap need little.</param>
    private readonly record struct View(Vector3 Eye, Vector3 Forward, Vector3 Up, Matrix4x4 Projection, ViewFrustum Frustum,
        float Far, float TanHalfWidth, float TanHalfHeight, int DetailDrop = 0);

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
            return new View(eye, -Vector3.UnitY, heading, ortho, new ViewFrustum(eye, -Vector3.UnitY, heading, far, 0f, aspect, size), far, 0f, 0f);
        }
        float fov = Math.Clamp(cam.FieldOfView, 1f, 179f);
        var perspective = Raymath.MatrixPerspective(fov * MathF.PI / 180f, aspect, near, far);
        float tanHalfHeight = MathF.Tan(fov * MathF.PI / 360f);
        return new View(eye, t.Forward, t.Up, perspective, new ViewFrustum(eye, t.Forward, t.Up, far, fov, aspect, 0f),
            far, tanHalfHeight * aspect, tanHalfHeight);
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

    /// <summary>The point lights that reach near the eye, nearest first, as many as the shader takes.</summary>
    private void GatherNearestLights(Vector3 eye)
    {
        nearLights.Clear();
        foreach (var l in lights)
        {
            if (!l.Enabled || l.Kind != LightKind.Point || l.Intensity <= 0f) continue;
            var light = new PointLight(l.Transform.Position, l.Color.ToVector3() * l.Intensity, MathF.Max(0.1f, l.Range));
            if (Vector3.Distance(light.Position, eye) < light.Range + 120f) nearLights.Add(light);
        }
        // few lights: a stable insertion sort by distance
        for (int i = 1; i < nearLights.Count; i++)
        {
            var light = nearLights[i];
            float d = Vector3.DistanceSquared(light.Position, eye);
            int j = i - 1;
            for (; j >= 0 && Vector3.DistanceSquared(nearLights[j].Position, eye) > d; j--) nearLights[j + 1] = nearLights[j];
            nearLights[j + 1] = light;
        }
        if (nearLights.Count > LitShader.MaxPointLights) nearLights.RemoveRange(LitShader.MaxPointLights, nearLights.Count - LitShader.MaxPointLights);
    }

    /// <param name="sky">Set when the view's sky is painted in after the opaque things.</param>
    private void DrawScene(EngineCamera cam, View view, RenderSettings? sky)
    {
        DrawTerrain(cam, view);
        foreach (var block in batcher.Blocks)
        {
            if (!Sees(cam, block.Layer) || !InView(view, block.Bounds, out float blockDistance)) continue;
            if (blockDistance >= SceneryBlockDistance) DrawFarBlock(block, view, blockDistance);
            else foreach (var chunk in block.Cells) DrawCell(chunk, view);
        }
        foreach (var group in groups.All)
        {
            if (!group.Visible || !Sees(cam, group.Layer)) continue;
            var m = group.Parent.LocalToWorld;
            var local = group.Mesh.Bounds;
            var bounds = new Bounds(Vector3.Transform(local.Centre, m), local.Radius * MaxScale(m));
            if (!InView(view, bounds, out float distance) || distance > group.Size * SizeToDistance) continue;
            DrawLevel(group.Mesh.Levels, LevelFor(GroupLevelDistances, distance) + view.DetailDrop, bounds, Matrix4x4.Transpose(m), distance);
        }
        seeThrough.Clear();
        foreach (var r in singles)
        {
            if (!Sees(cam, r.GameObject.Layer)) continue;
            var m = r.Transform.LocalToWorld;
            float size = r.Transform.LossyScale.Length();
            var bounds = new Bounds(m.Translation, 0.5f * size);
            if (!InView(view, bounds, out float distance) || distance > size * SizeToDistance) continue;
            if (r.Material.Color.A < 0.999f) seeThrough.Add((r, m, bounds, distance));
            else opaque.AddObject(library.Gpu(r.Primitive, r.Transform.LossyScale), bounds, Matrix4x4.Transpose(m), distance,
                r.Material.Color.ToRaylib(), r.Material.Emission.ToVector3());
        }
        opaque.DrawNearestFirst(shader);
        if (sky is not null) SkyPainter.Paint(view.Eye, view.Forward, view.Up, view.Far, view.TanHalfWidth, view.TanHalfHeight, sky, LowestSkyDrop(cam, view), flatShader);
        // see-through things far to near, so that nearer ones blend over farther ones
        seeThrough.Sort(static (a, b) => b.distance.CompareTo(a.distance));
        foreach (var (r, m, b, _) in seeThrough) DrawRenderer(r, m, b);
        seeThrough.Clear();

        DrawLines(cam);
        particles.Draw(view.Eye, view.Forward, view.Up, cam.CullingMask);
    }

    /// <summary>A far block as one mesh when all its cells are in view, else only the cells that are, at the same
    /// level: at the edge of the view a cell's triangles cost more than the draw calls saved.</summary>
    private void DrawFarBlock(StaticBatcher.Block block, View view, float blockDistance)
    {
        int level = LevelFor(SceneryBlockLevels, blockDistance) + view.DetailDrop;
        bool whole = true;
        foreach (var chunk in block.Cells) whole &= view.Frustum.Sees(chunk.Bounds);
        if (whole)
        {
            DrawLevel(block.Far.Levels, level, block.Far.Bounds, Matrix4x4.Identity, blockDistance);
            return;
        }
        foreach (var chunk in block.Cells)
            if (InView(view, chunk.Bounds, out float distance))
                DrawLevel(chunk.Whole.Levels, level + StaticBatcher.FarLevelsFrom, chunk.Whole.Bounds, Matrix4x4.Identity, distance);
    }

    /// <summary>A cell whole, or as its quarters when near, the nearest of them as built.</summary>
    private void DrawCell(StaticBatcher.Chunk chunk, View view)
    {
        if (!InView(view, chunk.Bounds, out float distance)) return;
        if (distance >= SceneryQuarterDistance)
        {
            DrawLevel(chunk.Whole.Levels, LevelFor(SceneryLevelDistances, distance) + view.DetailDrop, chunk.Whole.Bounds, Matrix4x4.Identity, distance);
            return;
        }
        foreach (var quarter in chunk.Quarters)
            if (!quarter.IsEmpty && InView(view, quarter.Bounds, out float near))
                DrawLevel(quarter.Levels, LevelFor(SceneryQuarterLevels, near) + view.DetailDrop, quarter.Bounds, Matrix4x4.Identity, near);
    }

    /// <summary>Near blocks as their quarters (the nearest at full detail), far ones whole and coarser; beyond the
    /// draw distance the coarsest ground still stands in the fog, so the hills keep the skyline.</summary>
    private void DrawTerrain(EngineCamera cam, View view)
    {
        foreach (var terrain in terrainList)
        {
            if (!Sees(cam, terrain.GameObject.Layer)) continue;
            var origin = terrain.Transform.Position;
            var move = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(origin));
            foreach (var block in terrains.For(terrain.Data!))
            {
                if (!InView(view, block.Whole, origin, out float distance)) continue;
                if (distance >= TerrainQuarterDistance)
                {
                    DrawPiece(block.Whole, LevelFor(TerrainBlockLevels, distance) + view.DetailDrop, origin, move, distance);
                    continue;
                }
                foreach (var quarter in block.Quarters)
                    if (InView(view, quarter, origin, out float near))
                        DrawPiece(quarter, LevelFor(TerrainQuarterLevels, near) + view.DetailDrop, origin, move, near);
            }
        }
    }

    /// <summary>The steepest fall of a sight line along which this view can still see sky: a steeper one sinks
    /// below the lowest ground of a terrain the eye stands over before it leaves that terrain or passes the far
    /// plane, and the ground is drawn out to the terrain's edge. Null when the eye stands over no terrain.</summary>
    private float? LowestSkyDrop(EngineCamera cam, View view)
    {
        float? lowest = null;
        foreach (var terrain in terrainList)
        {
            if (!Sees(cam, terrain.GameObject.Layer)) continue;
            var origin = terrain.Transform.Position;
            float size = terrain.Data!.Size;
            float x = view.Eye.X - origin.X, z = view.Eye.Z - origin.Z;
            float edge = MathF.Min(MathF.Min(x, size - x), MathF.Min(z, size - z));
            float ground = terrains.LowestGround(terrain.Data);
            // short of the far plane even along the picture's corners, as long as the fall is gentle
            float reach = MathF.Min(edge, view.Far * 0.9f);
            float drop = (view.Eye.Y - origin.Y - ground) / reach;
            if (edge <= 0f || drop <= 0f || drop > 0.4f) continue;
            lowest = MathF.Min(lowest ?? drop, drop);
        }
        return lowest;
    }

    private void DrawPiece(TerrainPiece piece, int level, Vector3 origin, Matrix4x4 move, float distance) =>
        opaque.AddMerged(piece.Levels[Math.Min(level, piece.Levels.Length - 1)], SphereAround(piece, origin), move, distance);

    private void DrawLevel(List<Mesh>[] levels, int level, Bounds bounds, Matrix4x4 raylibTransform, float distance) =>
        opaque.AddMerged(levels[Math.Min(level, levels.Length - 1)], bounds, raylibTransform, distance);

    /// <summary>How many of the thresholds <paramref name="distance"/> has passed.</summary>
    private static int LevelFor(float[] thresholds, float distance)
    {
        int level = 0;
        foreach (float d in thresholds)
            if (distance >= d) level++;
        return level;
    }

    /// <summary>In the view volume and not wholly lost in fog; <paramref name="distance"/> is to the nearest point.</summary>
    private bool InView(View view, Bounds bounds, out float distance)
    {
        distance = MathF.Max(0f, Vector3.Distance(view.Eye, bounds.Centre) - bounds.Radius);
        if (lighting.Fog && distance > lighting.FogEnd) return false;
        return view.Frustum.Sees(bounds);
    }

    /// <summary>A terrain piece in the view volume; the ground is never lost in the fog. The distance is to the
    /// nearest point of its box, so only the ground really near the eye gets the finest level.</summary>
    private static bool InView(View view, TerrainPiece piece, Vector3 origin, out float distance)
    {
        var nearest = Vector3.Clamp(view.Eye, piece.Min + origin, piece.Max + origin);
        distance = Vector3.Distance(view.Eye, nearest);
        return view.Frustum.Sees(SphereAround(piece, origin));
    }

    private static Bounds SphereAround(TerrainPiece piece, Vector3 origin) =>
        new((piece.Min + piece.Max) * 0.5f + origin, Vector3.Distance(piece.Min, piece.Max) * 0.5f);

    private static float MaxScale(Matrix4x4 m) =>
        MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    private void DrawRenderer(MeshRenderer r, Matrix4x4 m, Bounds bounds)
    {
        shader.UseLightsFor(bounds);
        shader.Draw(library.Gpu(r.Primitive, r.Transform.LossyScale), r.Material.Color.ToRaylib(), r.Material.Emission.ToVector3(), Matrix4x4.Transpose(m));
    }

    private void DrawLines(EngineCamera cam)
    {
        foreach (var line in lines)
        {
            if (!Sees(cam, line.GameObject.Layer)) continue;
            float radius = MathF.Max(0.005f, line.Width * 0.5f);
            var color = line.Color.ToRaylib();
            for (int i = 0; i + 1 < line.PositionCount; i++)
                Raylib.DrawCylinderEx(line.GetPosition(i), line.GetPosition(i + 1), radius, radius, 6, color);
        }
    }

    private static bool Sees(EngineCamera cam, int layer) => (cam.CullingMask & (1 << (layer & 31))) != 0;

    public void Dispose()
    {
        groups.Dispose();
        batcher.Dispose();
        particles.Dispose();
        terrains.Dispose();
        library.Dispose();
        flatShader.Dispose();
        shader.Dispose();
    }
}
