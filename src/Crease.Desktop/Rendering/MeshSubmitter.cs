using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Crease.Desktop.Rendering;

/// <summary>
/// Draws uploaded meshes with our lighting shader, setting only what changed since the last
/// draw. Raylib's own mesh draw unbinds the program, texture and vertex array after every call,
/// and on a software renderer each rebind makes the driver check its whole pipeline again: with
/// some 190 draws a frame that was a good part of the drawing thread's time.
/// </summary>
sealed unsafe class MeshSubmitter
{
    Matrix4x4 viewProjection;
    uint program, texture;
    Shader shader;
    Vector4 colour;

    /// <summary>Starts a pass with this row-vector view times projection.</summary>
    public void Begin(Matrix4x4 viewProjection)
    {
        this.viewProjection = viewProjection;
        program = texture = 0;
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>The program (already holding its material's own values), colour and texture of the next draws.</summary>
    public void Use(Shader shader, Raylib_cs.Color colour, uint textureId)
    {
        var c = new Vector4(colour.R, colour.G, colour.B, colour.A) / 255f;
        if (shader.Id != program)
        {
            Rlgl.EnableShader(shader.Id);
            program = shader.Id;
            this.shader = shader;
            this.colour = new Vector4(-1f);
        }
        if (c != this.colour)
        {
            Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &c, (int)ShaderUniformDataType.Vec4, 1);
            this.colour = c;
        }
        if (textureId != texture)
        {
            Rlgl.EnableTexture(textureId);
            texture = textureId;
        }
    }

    /// <summary>One mesh with this row-vector world matrix.</summary>
    public void Draw(RlMesh mesh, Matrix4x4 world)
    {
        // The shader takes column vectors: each matrix goes over transposed.
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(world * viewProjection));
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixModel], Matrix4x4.Transpose(world));
        // Normals take the inverse transpose; transposed for the shader, that is the inverse itself.
        if (!Matrix4x4.Invert(world, out var inverse)) inverse = Matrix4x4.Identity;
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixNormal], inverse);
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>Leaves nothing bound, as Raylib's own drawing expects.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        program = texture = 0;
    }
}
