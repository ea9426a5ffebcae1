using System.Numerics;
using Raylib_cs;
using Roadhaul.Platform;
using Material = Raylib_cs.Material;

namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// One directional sun, hemisphere ambient and distance fog that reaches full strength at the camera's far plane.
/// Colour is material colour × vertex colour × texture; unlit materials skip the light but not the fog.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPosition;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -sunDirection), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            vec3 lit = base.rgb * (ambient * sky + sunColor * sun);
            vec3 rgb = mix(lit, base.rgb, unlit);
            float fog = clamp((distance(fragPosition, viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog), base.a);
        }
        """;

    private readonly Shader shader;
    private readonly Material material;
    private readonly int uvTransform, sunDirection, sunColor, ambient, fogColor, fogRange, viewPosition, unlit;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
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

    /// <summary>The look of the scene and where the camera is, once per frame.</summary>
    public void SetFrame(SceneLook look, Vector3 cameraPosition, float farPlane)
    {
        Vec3(sunDirection, Vector3.Normalize(look.SunDirection));
        Vec3(sunColor, Rgb(look.SunColor));
        Vec3(ambient, Rgb(look.Ambient));
        Vec3(fogColor, Rgb(look.Fog));
        Vec3(viewPosition, cameraPosition);
        // Fog off: push its start past anything the camera can see.
        var range = look.FogEnabled ? new Vector2(farPlane * 0.35f, farPlane) : new Vector2(farPlane * 10, farPlane * 11);
        Raylib.SetShaderValue(shader, fogRange, range, ShaderUniformDataType.Vec2);
    }

    public void Draw(Raylib_cs.Mesh mesh, Matrix4x4 world, Platform.Color tint, Texture2D texture, Vector2 uvOffset, Vector2 uvScale, bool isUnlit)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = tint.ToRl();
        Raylib.SetShaderValue(shader, uvTransform, new Vector4(uvOffset.X, uvOffset.Y, uvScale.X, uvScale.Y), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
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

    private static Vector3 Rgb(Platform.Color c) => new(c.R, c.G, c.B);
}
