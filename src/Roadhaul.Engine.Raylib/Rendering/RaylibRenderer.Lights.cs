using System.Numerics;

namespace Roadhaul.Engine.Raylib.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    // Lights farther than this from the camera are left out: the fog of a dark scene hides their pools.
    private const float LocalLightReach = 260f;
    private readonly NearestLights nearestLights = new(ShaderSources.MaxLocalLights);
    private readonly Vector4[] localPos = new Vector4[ShaderSources.MaxLocalLights];
    private readonly Vector4[] localColor = new Vector4[ShaderSources.MaxLocalLights];
    private readonly Vector4[] localSpot = new Vector4[ShaderSources.MaxLocalLights];

    /// <summary>Point and spot lights shaded in the last view drawn.</summary>
    public int LocalLightsShaded { get; private set; }

    // Chooses the point and spot lights nearest the camera whose reach the view can see.
    private void PickLocalLights(RenderWorld rw, in Frustum frustum, Vector3 camPos, int mask)
    {
        nearestLights.Clear();
        var list = rw.Lights;
        for (int i = 0; i < list.Length; i++)
        {
            var l = list[i];
            if (!l.IsLocal || (mask & (1 << l.gameObject.layer)) == 0) continue;
            var p = l.transform.position;
            float d = Vector3.Distance(p, camPos);
            if (d - l.range > LocalLightReach) continue;
            if (!frustum.Intersects(new Bounds(p, new Vector3(l.range * 2f)))) continue;
            nearestLights.Offer(l, d);
        }
        int n = Math.Min(nearestLights.Count, profile.LocalLights);
        for (int i = 0; i < n; i++)
        {
            var l = nearestLights[i];
            var p = l.transform.position;
            float range = MathF.Max(l.range, 0.01f);
            localPos[i] = new Vector4(p, 1f / (range * range));
            // The farthest lights dim out before the reach, so none pops off at the edge.
            float far = Math.Clamp((LocalLightReach - nearestLights.DistanceOf(i) + range) / 40f, 0f, 1f);
            var c = Rgb(l.color) * (l.intensity * far);
            if (l.type == LightType.Spot)
            {
                float half = Math.Clamp(l.spotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
                float outer = MathF.Cos(half), inner = MathF.Cos(half * 0.75f);
                localColor[i] = new Vector4(c, inner);
                localSpot[i] = new Vector4(SafeNormalize(l.direction), outer);
            }
            else
            {
                localColor[i] = new Vector4(c, 1f);
                localSpot[i] = new Vector4(0, -1, 0, -2f);
            }
        }
        nearestLights.Clear();
        LocalLightsShaded = n;
    }

    private void SetLocalLightUniforms()
    {
        int n = LocalLightsShaded;
        ShaderProgram.Set(u.LocalCount, n);
        u.LocalMask = AllLocalLights;
        if (n == 0) return;
        fixed (Vector4* p = localPos) ShaderProgram.SetArray(u.LocalPos, p, n);
        fixed (Vector4* p = localColor) ShaderProgram.SetArray(u.LocalColor, p, n);
        fixed (Vector4* p = localSpot) ShaderProgram.SetArray(u.LocalSpot, p, n);
    }

    private int AllLocalLights => (1 << LocalLightsShaded) - 1;

    // The view's lights whose range reaches into a box (bit i for light i): a light adds nothing past its range.
    private int LightsReaching(in Bounds box)
    {
        int mask = 0;
        for (int i = 0; i < LocalLightsShaded; i++)
        {
            var p = localPos[i];
            if (box.SqrDistance(new Vector3(p.X, p.Y, p.Z)) * p.W < 1f) mask |= 1 << i;
        }
        return mask;
    }

    // Gives the bound surface program only the view's lights in the mask, in their order, so its
    // per-pixel loop runs over the lights that can reach the surfaces drawn next and no others.
    private void SetLocalLights(int mask)
    {
        if (mask == u.LocalMask) return;
        u.LocalMask = mask;
        int n = 0;
        for (int i = 0; i < LocalLightsShaded; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            subsetPos[n] = localPos[i];
            subsetColor[n] = localColor[i];
            subsetSpot[n] = localSpot[i];
            n++;
        }
        ShaderProgram.Set(u.LocalCount, n);
        if (n == 0) return;
        fixed (Vector4* p = subsetPos) ShaderProgram.SetArray(u.LocalPos, p, n);
        fixed (Vector4* p = subsetColor) ShaderProgram.SetArray(u.LocalColor, p, n);
        fixed (Vector4* p = subsetSpot) ShaderProgram.SetArray(u.LocalSpot, p, n);
    }

    private readonly Vector4[] subsetPos = new Vector4[ShaderSources.MaxLocalLights];
    private readonly Vector4[] subsetColor = new Vector4[ShaderSources.MaxLocalLights];
    private readonly Vector4[] subsetSpot = new Vector4[ShaderSources.MaxLocalLights];
}
