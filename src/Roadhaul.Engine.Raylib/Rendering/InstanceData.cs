using System.Numerics;
using System.Runtime.InteropServices;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// One copy of a mesh in an instanced draw, as the vertex program's attributes 4–11 read it: the
/// model matrix (row-vector form, which GLSL reads as its column-vector transpose) and the inverse's
/// transpose, so the program sees the same normal matrix as a single draw's uniform.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    public const int Size = 128;

    public Matrix4x4 Model;
    public Matrix4x4 NormalMatrix;

    public static InstanceData For(in Matrix4x4 model, bool withNormals)
    {
        var d = new InstanceData { Model = model };
        if (withNormals)
        {
            Matrix4x4.Invert(model, out var inverse);
            d.NormalMatrix = Matrix4x4.Transpose(inverse);
        }
        return d;
    }
}
