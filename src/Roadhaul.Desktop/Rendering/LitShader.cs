using System.Numerics;
using Raylib_cs;
using Roadhaul.Platform;
using Material = Raylib_cs.Material;

namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// One directional sun, hemisphere ambient and distance fog that reaches full strength at the camera's far plane.
/// Colour is material colour × vertex colour × texture; unlit materials skip the light but not the fog.
/// Light and fog are worked out per vertex, because a software renderer pays for each pixel: the world's faces are
/// flat, so their light is the same on every pixel, and fog only starts a third of the way to the far plane, where
/// distance is close to linear across a triangle some tens of metres long (the scenes tile their large surfaces).
/// Untextured meshes use a variant whose pixels only take the interpolated colour.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Variant plain = new(textured: false);
    private readonly Variant textured = new(textured: true);

    /// <summary>The look of the scene and where the camera is, once per frame.</summary>
    public void SetFrame(SceneLook look, Vector3 cameraPosition, float farPlane)
    {
        // Fog off: push its start past anything the camera can see.
        var start = look.FogEnabled ? farPlane * 0.35f : farPlane * 10;
        var fog = new Vector2(start, 1f / MathF.Max(look.FogEnabled ? farPlane - start : farPlane, 0.001f));
        plain.SetFrame(look, cameraPosition, fog);
        textured.SetFrame(look, cameraPosition, fog);
    }

    /// <summary>Draws a mesh part; without a texture it takes the cheaper variant.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Matrix4x4 world, Platform.Core.Color tint, Texture2D? texture, Vector2 uvOffset, Vector2 uvScale, bool isUnlit)
    {
        if (texture is { } t) textured.Draw(mesh, world, tint, t, uvOffset, uvScale, isUnlit);
        else plain.Draw(mesh, world, tint, TextureCache.White, uvOffset, uvScale, isUnlit);
    }

    public void Dispose()
    {
        plain.Dispose();
        textured.Dispose();
    }

    private sealed class Variant : IDisposable
    {
        private readonly Shader shader;
        private readonly Material material;
        private readonly int uvTransform, sunDirection, sunColor, ambient, fogColor, fogRange, viewPosition, unlit;
        private Vector4 lastUv = new(float.NaN);
        private float lastUnlit = float.NaN;

        public Variant(bool textured)
        {
            var define = textured ? "#define TEXTURED\n" : "";
            shader = Raylib.LoadShaderFromMemory(VertexSource.Replace("#version 330\n", "#version 330\n" + define),
                FragmentSource.Replace("#version 330\n", "#version 330\n" + define));
            uvTransform = Raylib.GetShaderLocation(shader, "uvTransform");
            sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
            sunColor = Raylib.GetShaderLocation(shader, "sunColor");
            ambient = Raylib.GetShaderLocation(shader, "ambient");
            fogColor = Raylib.GetShaderLocation(shader, "fogColor");
            fogRange = Raylib.GetShaderLocation(shader, "fogRange");
            viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
            unlit = Raylib.GetShaderLocation(shader, "unlit");
            material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
        }

        public void SetFrame(SceneLook look, Vector3 cameraPosition, Vector2 fog)
        {
            Vec3(sunDirection, Vector3.Normalize(look.SunDirection));
            Vec3(sunColor, Rgb(look.SunColor));
            Vec3(ambient, Rgb(look.Ambient));
            Vec3(fogColor, Rgb(look.Fog));
            Vec3(viewPosition, cameraPosition);
            Raylib.SetShaderValue(shader, fogRange, fog, ShaderUniformDataType.Vec2);
        }

        public void Draw(Raylib_cs.Mesh mesh, Matrix4x4 world, Platform.Core.Color tint, Texture2D texture, Vector2 uvOffset, Vector2 uvScale, bool isUnlit)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = tint.ToRl();
            var uv = new Vector4(uvOffset.X, uvOffset.Y, uvScale.X, uvScale.Y);
            if (uv != lastUv) Raylib.SetShaderValue(shader, uvTransform, uv, ShaderUniformDataType.Vec4);
            var u = isUnlit ? 1f : 0f;
            if (u != lastUnlit) Raylib.SetShaderValue(shader, unlit, u, ShaderUniformDataType.Float);
            (lastUv, lastUnlit) = (uv, u);
            // The game's matrices are row-vector; the window's are column-vector.
            Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(world));
        }

        public void Dispose()
        {
            // The material frees the shader with it; the white texture is the window's own.
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureCache.White;
            Raylib.UnloadMaterial(material);
        }

        private void Vec3(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

        private static Vector3 Rgb(Platform.Core.Color c) => new(c.R, c.G, c.B);
    }

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        out vec4 fragColor;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        out float fragFog;
        #endif
        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float sun = max(dot(n, -sunDirection), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            vec3 light = mix(ambient * sky + sunColor * sun, vec3(1.0), unlit);
            vec4 base = colDiffuse * vertexColor;
            vec3 offset = vec3(matModel * vec4(vertexPosition, 1.0)) - viewPosition;
            float fog = clamp((length(offset) - fogRange.x) * fogRange.y, 0.0, 1.0);
            #ifdef TEXTURED
            fragColor = vec4(base.rgb * light, base.a);
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragFog = fog;
            #else
            fragColor = vec4(mix(base.rgb * light, fogColor, fog), base.a);
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        in float fragFog;
        uniform vec3 fogColor;
        uniform sampler2D texture0;
        #endif
        void main()
        {
            #ifdef TEXTURED
            vec4 color = fragColor * texture(texture0, fragTexCoord);
            finalColor = vec4(mix(color.rgb, fogColor, fragFog), color.a);
            #else
            finalColor = fragColor;
            #endif
        }
        """;
}
