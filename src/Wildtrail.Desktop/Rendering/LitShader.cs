/*
 * Draws meshes with one shared shader and material, and works out which point lights each object
 * needs. A view starts with SetScene, which uploads the sun, ambient light and fog but only stores
 * the point lights. UseLightsFor then picks the stored lights that reach an object's bounds and
 * uploads them, and Draw sets the object's colour and emission and issues the call. That order
 * matters, because uniforms keep their last value until they are set again. Draw also counts calls
 * and triangles until TakeStats collects them.
 */
using System.Numerics;
using Raylib_cs;

namespace Wildtrail.Desktop.Rendering;

/// <summary>One sun, ambient light, a few point lights, vertex colours and distance fog.</summary>
public sealed class LitShader : IDisposable
{
    /// <summary>
    /// Must equal MAX_POINTS in the vertex source, which sizes the uniform arrays that UseLightsFor
    /// fills.
    /// </summary>
    public const int MaxPointLights = 4;

    // Lit and fogged per vertex, the pixels only take the blended colour: on llvmpipe filling pixels is most of
    // the frame, and every value handed from vertices to pixels costs each pixel; the scenery is low-poly anyway.
    private const string VertexSource =
        """
        #version 330
        #define MAX_POINTS 4
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec2 fogRange;
        uniform int fogOn;
        uniform int pointCount;
        uniform vec3 pointPos[MAX_POINTS];
        uniform vec3 pointColor[MAX_POINTS];
        uniform float pointRange[MAX_POINTS];
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 fogColor;
        out vec4 fragColor;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 light = ambient + sunColor * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPos[i] - position;
                float dist = length(d);
                float fall = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                light += pointColor[i] * fall * fall * (0.35 + 0.65 * max(dot(n, d / max(dist, 0.001)), 0.0));
            }
            float fog = fogOn == 1
                ? clamp((length(viewPos - position) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0)
                : 0.0;
            vec4 base = vertexColor * colDiffuse;
            fragColor = vec4(mix(base.rgb * light + emission, fogColor, fog), base.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Every mesh draws with this one material; its diffuse colour is set per draw.
    private Material material;
    /// <summary>
    /// Looked up once in the constructor by the names in the vertex source; a uniform renamed there
    /// has to be renamed in its lookup too.
    /// </summary>
    private readonly int emissionLoc, sunDirLoc, sunColorLoc, ambientLoc, viewPosLoc, fogColorLoc, fogRangeLoc, fogOnLoc;
    private readonly int pointCountLoc, pointPosLoc, pointColorLoc, pointRangeLoc;

    public LitShader()
    {
        // The pixel stage is borrowed from the flat shader, so the vertex stage must hand over its
        // colour under the same name, fragColor.
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FlatColourShader.FragmentSource);
        emissionLoc = Raylib.GetShaderLocation(Shader, "emission");
        sunDirLoc = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColorLoc = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        viewPosLoc = Raylib.GetShaderLocation(Shader, "viewPos");
        fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRangeLoc = Raylib.GetShaderLocation(Shader, "fogRange");
        fogOnLoc = Raylib.GetShaderLocation(Shader, "fogOn");
        pointCountLoc = Raylib.GetShaderLocation(Shader, "pointCount");
        pointPosLoc = Raylib.GetShaderLocation(Shader, "pointPos");
        pointColorLoc = Raylib.GetShaderLocation(Shader, "pointColor");
        pointRangeLoc = Raylib.GetShaderLocation(Shader, "pointRange");
        material = Raylib.LoadMaterialDefault();
        // Without this the default material would draw with raylib's own shader and ignore the
        // uniforms set here.
        material.Shader = Shader;
    }

    public Shader Shader { get; }


    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>
    /// This view's lights as SetScene copied them; the three arrays below are scratch space in
    /// which UseLightsFor packs the chosen ones.
    /// </summary>
    private readonly PointLight[] viewLights = new PointLight[MaxPointLights];
    private readonly Vector3[] positions = new Vector3[MaxPointLights];
    private readonly Vector3[] colors = new Vector3[MaxPointLights];
    private readonly float[] ranges = new float[MaxPointLights];
    private int viewLightCount;
    /// <summary>
    /// The set of lights the shader holds now, one bit per entry of viewLights. A real mask is 0 to
    /// 15, so -1 matches none and forces the next upload.
    /// </summary>
    private int uploadedMask = -1;

    /// <summary>
    /// Call once per view, before UseLightsFor and Draw. Positions are in world space, since the
    /// shader compares them with vertices already moved by the model matrix.
    /// </summary>
    public void SetScene(in LightingSetup lighting, IReadOnlyList<PointLight> points, Vector3 viewPosition)
    {
        SetVec3(sunDirLoc, lighting.SunDirection);
        SetVec3(sunColorLoc, lighting.SunColor);
        SetVec3(ambientLoc, lighting.Ambient);
        SetVec3(viewPosLoc, viewPosition);
        SetVec3(fogColorLoc, lighting.FogColor);
        SetVec2(fogRangeLoc, new Vector2(lighting.FogStart, lighting.FogEnd));
        SetInt(fogOnLoc, lighting.Fog ? 1 : 0);
        // Lights past the fourth are dropped in list order, not by distance or strength, so the
        // caller's order decides which ones count.
        viewLightCount = Math.Min(points.Count, MaxPointLights);
        for (int i = 0; i < viewLightCount; i++) viewLights[i] = points[i];
        // The new view's lights can differ while the mask comes out the same, so the old upload
        // must not be reused.
        uploadedMask = -1;
    }

    /// <summary>Hands the shader only the point lights that reach <paramref name="bounds"/>: each light costs every vertex.</summary>
    public void UseLightsFor(Bounds bounds)
    {
        int mask = 0;
        // Two spheres overlap when their centres are closer than the sum of the radii: range 10
        // and bounds radius 2 reach up to, but not including, distance 12. The bounds must be in
        // world space as well.
        for (int i = 0; i < viewLightCount; i++)
            if (Vector3.Distance(viewLights[i].Position, bounds.Centre) < viewLights[i].Range + bounds.Radius) mask |= 1 << i;
        // Neighbouring objects often share the same lights; the uniforms are then left as they
        // are.
        if (mask == uploadedMask) return;
        uploadedMask = mask;
        int count = 0;
        for (int i = 0; i < viewLightCount; i++)
        {
            // Packs the chosen lights to the front, because the shader loops from 0 to pointCount:
            // lights 0 and 2 make mask 5 and land in slots 0 and 1.
            if ((mask & (1 << i)) == 0) continue;
            positions[count] = viewLights[i].Position;
            colors[count] = viewLights[i].Color;
            ranges[count] = viewLights[i].Range;
            count++;
        }
        SetInt(pointCountLoc, count);
        // With a count of zero the shader's loop does not run, so whatever the arrays still hold
        // has no effect.
        if (count == 0) return;
        unsafe
        {
            fixed (Vector3* p = positions) Raylib.SetShaderValueV(Shader, pointPosLoc, p, ShaderUniformDataType.Vec3, count);
            fixed (Vector3* c = colors) Raylib.SetShaderValueV(Shader, pointColorLoc, c, ShaderUniformDataType.Vec3, count);
            fixed (float* r = ranges) Raylib.SetShaderValueV(Shader, pointRangeLoc, r, ShaderUniformDataType.Float, count);
        }
    }

    /// <summary>
    /// Running totals across SetScene calls; only TakeStats sets them back to zero.
    /// </summary>
    private int drawCalls;
    private int triangles;

    /// <summary>Draws since the last call, and starts counting again.</summary>
    public DrawStats TakeStats()
    {
        var stats = new DrawStats(drawCalls, triangles);
        drawCalls = 0;
        triangles = 0;
        return stats;
    }

    /// <summary>
    /// The matrix goes to raylib unchanged, so it must already be in raylib's layout. Lights are
    /// not chosen here: the mesh is lit by the set from the last UseLightsFor.
    /// </summary>
    public unsafe void Draw(Mesh mesh, Raylib_cs.Color color, Vector3 emission, Matrix4x4 raylibTransform)
    {
        drawCalls++;
        triangles += mesh.TriangleCount;
        // DrawMesh passes this map's colour to the shader as colDiffuse, which multiplies the
        // vertex colours.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        SetVec3(emissionLoc, emission);
        Raylib.DrawMesh(mesh, material, raylibTransform);
    }

    /// <summary>
    /// These helpers can take the address of v without pinning it, because a by-value parameter
    /// lives on the stack.
    /// </summary>
    private unsafe void SetVec3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);
    private unsafe void SetVec2(int loc, Vector2 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec2);
    private unsafe void SetInt(int loc, int v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Int);

    public void Dispose() => Raylib.UnloadShader(Shader);
}

/// <summary>The sun, ambient light and fog of the scene; the point lights come per view.</summary>
public readonly record struct LightingSetup(
    Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient,
    bool Fog, Vector3 FogColor, float FogStart, float FogEnd);

/// <summary>
/// Brightness falls with the square of the remaining range: at distance 5 of range 10 the factor is
/// 0.5 squared, 0.25, and from the range outwards it is zero.
/// </summary>
public readonly record struct PointLight(Vector3 Position, Vector3 Color, float Range);
