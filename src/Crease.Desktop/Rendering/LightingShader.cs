using System.Numerics;
using Crease.Runtime.Rendering;
using Raylib_cs;

namespace Crease.Desktop.Rendering;

/// <summary>
/// Our world shader: ambient plus one directional light, a little fog, texture tiling and offset.
/// On a software rasteriser every pixel is paid for on the CPU, and each value handed from the
/// vertex to the pixel is interpolated at every pixel: so the light, the material's colour and
/// the fog are worked out per vertex and reach the pixel as one tint and one fog amount (the fog
/// is light, a few percent at the boundary, so its curve between vertices does not show); and
/// only materials that may be cut out keep the discard, since a shader that can discard loses
/// the early depth test.
/// </summary>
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
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform vec3 lightColor;
        uniform vec3 lightDirection;
        uniform vec3 viewPosition;
        uniform float unlit;
        uniform float fogDensitySquared;
        out vec2 fragTexCoord;
        out vec4 fragTint;
        out float fragFog;
        void main()
        {
            vec3 toEye = viewPosition - vec3(matModel * vec4(vertexPosition, 1.0));
            fragFog = 1.0 - exp(-dot(toEye, toEye) * fogDensitySquared);
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 light = mix(ambient + lightColor * diffuse, vec3(1.0), unlit);
            fragTint = colDiffuse * vertexColor * vec4(light, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragTint;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragTint;
        #ifdef CUT_OUT
            // Cut-out sprites (crowd, flags on cards) must not hide what stands behind their clear parts.
            if (base.a < 0.02) discard;
        #endif
            finalColor = vec4(mix(base.rgb, fogColor, fragFog), base.a);
        }
        """;

    readonly Program opaque, cutOut;

    public LightingShader()
    {
        opaque = new Program(VertexSource, FragmentSource);
        cutOut = new Program(VertexSource, FragmentSource.Replace("#version 330", "#version 330\n#define CUT_OUT"));
    }

    /// <summary>Sets the scene's light and fog and the eye position for this frame, in both programs.</summary>
    public void SetEnvironment(SceneEnvironment env, Vector3 eye)
    {
        opaque.SetEnvironment(env, eye);
        cutOut.SetEnvironment(env, eye);
    }

    /// <summary>Sets what differs from one material to the next and returns the program to draw it with.</summary>
    public Shader SetMaterial(Crease.Runtime.Rendering.Material material, bool mayBeCutOut)
    {
        var program = mayBeCutOut ? cutOut : opaque;
        program.SetMaterial(material);
        return program.Shader;
    }

    public void Dispose()
    {
        opaque.Dispose();
        cutOut.Dispose();
    }

    /// <summary>One compiled variant and where its uniforms are.</summary>
    sealed class Program : IDisposable
    {
        readonly int uvTransform, ambient, lightColor, lightDirection, fogColor, fogDensitySquared, viewPosition, unlit;
        // Uniforms keep their values between draws; a value outside any material's range forces the first upload.
        Vector4 lastUvTransform = new(float.NaN);
        float lastUnlit = float.NaN;

        public Program(string vertex, string fragment)
        {
            Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            uvTransform = Location("uvTransform");
            ambient = Location("ambient");
            lightColor = Location("lightColor");
            lightDirection = Location("lightDirection");
            fogColor = Location("fogColor");
            fogDensitySquared = Location("fogDensitySquared");
            viewPosition = Location("viewPosition");
            unlit = Location("unlit");
        }

        public Shader Shader { get; }

        int Location(string name) => Raylib.GetShaderLocation(Shader, name);

        public void SetEnvironment(SceneEnvironment env, Vector3 eye)
        {
            Raylib.SetShaderValue(Shader, ambient, env.Ambient.Rgb(), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, lightColor, env.LightColor.Rgb(), ShaderUniformDataType.Vec3);
            var dir = env.LightDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(env.LightDirection) : -Vector3.UnitY;
            Raylib.SetShaderValue(Shader, lightDirection, dir, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, fogColor, env.FogColor.Rgb(), ShaderUniformDataType.Vec3);
            float density = MathF.Max(0f, env.FogDensity);
            Raylib.SetShaderValue(Shader, fogDensitySquared, density * density, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        }

        /// <summary>Sets the material's values, sending only those that differ from the last material's.</summary>
        public void SetMaterial(Crease.Runtime.Rendering.Material material)
        {
            var t = new Vector4(material.MainTextureOffset, material.MainTextureScale.X, material.MainTextureScale.Y);
            float u = material.Unlit ? 1f : 0f;
            if (t != lastUvTransform) Raylib.SetShaderValue(Shader, uvTransform, lastUvTransform = t, ShaderUniformDataType.Vec4);
            if (u != lastUnlit) Raylib.SetShaderValue(Shader, unlit, lastUnlit = u, ShaderUniformDataType.Float);
        }

        public void Dispose() => Raylib.UnloadShader(Shader);
    }
}
