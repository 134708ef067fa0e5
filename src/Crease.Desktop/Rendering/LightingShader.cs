using System.Numerics;
using Crease.Runtime.Rendering;
using Raylib_cs;

namespace Crease.Desktop.Rendering;

/// <summary>Our one world shader: ambient plus one directional light, a little fog, texture tiling and offset.</summary>
sealed class LightingShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;   // offset in xy, scale in zw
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

    const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform vec3 lightColor;
        uniform vec3 lightDirection;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            // Cut-out sprites (crowd, flags on cards) must not hide what stands behind their clear parts.
            if (base.a < 0.02) discard;
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse);
            vec3 rgb = mix(lit, base.rgb, unlit);
            float d = length(viewPosition - fragPosition) * fogDensity;
            float fog = clamp(1.0 - exp(-d * d), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog), base.a);
        }
        """;

    readonly int uvTransform, ambient, lightColor, lightDirection, fogColor, fogDensity, viewPosition, unlit;

    public LightingShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        uvTransform = Location("uvTransform");
        ambient = Location("ambient");
        lightColor = Location("lightColor");
        lightDirection = Location("lightDirection");
        fogColor = Location("fogColor");
        fogDensity = Location("fogDensity");
        viewPosition = Location("viewPosition");
        unlit = Location("unlit");
    }

    public Shader Shader { get; }

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sets the scene's light and fog and the eye position for this frame.</summary>
    public void SetEnvironment(SceneEnvironment env, Vector3 eye)
    {
        Raylib.SetShaderValue(Shader, ambient, env.Ambient.Rgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, env.LightColor.Rgb(), ShaderUniformDataType.Vec3);
        var dir = env.LightDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(env.LightDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, lightDirection, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, env.FogColor.Rgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogDensity, MathF.Max(0f, env.FogDensity), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets what differs from one material to the next.</summary>
    public void SetMaterial(Crease.Runtime.Rendering.Material material)
    {
        var t = new Vector4(material.MainTextureOffset, material.MainTextureScale.X, material.MainTextureScale.Y);
        Raylib.SetShaderValue(Shader, uvTransform, t, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, unlit, material.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
