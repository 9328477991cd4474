using System.Numerics;
using Raylib_cs;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>A compiled GLSL program and its uniform locations, looked up once by name.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public ShaderProgram(string name, string vertex, string fragment)
    {
        shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertex, fragment);
        Valid = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        if (!Valid) Log.Error($"The {name} shader did not compile; its surfaces are drawn with raylib's default shader.");
    }

    public bool Valid { get; }

    public uint Id => shader.Id;

    public void Use() => Rlgl.EnableShader(shader.Id);

    /// <summary>The location of a uniform (-1 when the program has none of that name; setting it then does nothing).</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int loc))
        {
            loc = Raylib_cs.Raylib.GetShaderLocation(shader, uniform);
            locations[uniform] = loc;
        }
        return loc;
    }

    // Matrices arrive in System.Numerics row-vector form; raylib's upload transposes, so the
    // transpose here gives GLSL the column-vector matrix it expects.
    public static void SetMatrix(int loc, in Matrix4x4 m)
    {
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, Matrix4x4.Transpose(m));
    }

    /// <summary>Uploads a matrix as GLSL should see it (already transposed by the caller).</summary>
    public static void SetMatrixRaw(int loc, in Matrix4x4 m)
    {
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, m);
    }

    public static void Set(int loc, float v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1);
    }

    public static void Set(int loc, int v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1);
    }

    public static void Set(int loc, Vector2 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec2, 1);
    }

    public static void Set(int loc, Vector3 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    public static void Set(int loc, Vector4 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>Uploads the first <paramref name="count"/> entries of a vec4 array uniform.</summary>
    public static void SetArray(int loc, Vector4* values, int count)
    {
        if (loc >= 0 && count > 0) Rlgl.SetUniform(loc, values, (int)ShaderUniformDataType.Vec4, count);
    }

    public void Dispose()
    {
        if (Valid) Raylib_cs.Raylib.UnloadShader(shader);
    }
}
