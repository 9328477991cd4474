using System.Numerics;
using Raylib_cs;

namespace Roadhaul.Engine.Raylib.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    private readonly ViewPlan view = new();
    private ShaderProgram? activeSurface;
    private bool plainFrameSet, instancedFrameSet;
    // The sort key's bit that puts see-through materials after every opaque one.
    private const long TransparentKey = 1L << 62;

    private readonly DrawQueue draws = new();
    private readonly DrawQueue casters = new();
    private readonly InstanceBuffer drawInstances = new();
    private readonly InstanceBuffer casterInstances = new();
    private Matrix4x4 lightViewProj;
    private float shadowTexelWorld;
    private bool shadowCacheValid;
    private int shadowCacheVersion, shadowCacheMask;
    private Matrix4x4 shadowCacheMatrix;

    // Draws one camera into the bound framebuffer (0 = screen) of surfaceWidth × surfaceHeight.
    private void RenderView(Camera cam, RenderWorld rw, uint framebuffer, int surfaceWidth, int surfaceHeight)
    {
        var draw = Commands;
        draw.FlushBatch();
        PlanView(cam, rw, surfaceWidth, surfaceHeight);
        if (view.ShadowRedraw) PaintShadowMap(draw);
        PaintView(draw, framebuffer);
    }

    // Works out what the camera sees: the view, the visible static batches and renderers (sorted), the
    // shadow casters when the shadow map must be drawn again, and the nearest point and spot lights.
    private void PlanView(Camera cam, RenderWorld rw, int surfaceWidth, int surfaceHeight)
    {
        var v = view;
        var r = cam.rect;
        v.Camera = cam;
        v.SurfaceWidth = surfaceWidth;
        v.SurfaceHeight = surfaceHeight;
        v.X = (int)MathF.Round(Math.Clamp(r.x, 0f, 1f) * surfaceWidth);
        v.Y = (int)MathF.Round(Math.Clamp(r.y, 0f, 1f) * surfaceHeight);
        v.Width = Math.Clamp((int)MathF.Round(r.width * surfaceWidth), 1, Math.Max(1, surfaceWidth - v.X));
        v.Height = Math.Clamp((int)MathF.Round(r.height * surfaceHeight), 1, Math.Max(1, surfaceHeight - v.Y));
        v.ViewProj = cam.worldToCameraMatrix * cam.Projection(v.Width / (float)v.Height, cam.farClipPlane);
        var frustum = Frustum.From(v.ViewProj);
        var camPos = v.CameraPosition = cam.transform.position;
        float drawDistance = Math.Min(profile.DrawDistance, cam.farClipPlane);
        float drawDistanceSq = float.IsInfinity(drawDistance) ? float.PositiveInfinity : drawDistance * drawDistance;
        int mask = cam.cullingMask;

        var light = v.Light = rw.MainLight;
        v.Shadows = profile.Shadows && light is not null && light.shadows != LightShadows.None && light.intensity > 0 && depthOnly.Valid;
        var lightFrustum = default(Frustum);
        if (v.Shadows)
        {
            PlaceShadowMap(light!, cam);
            lightFrustum = Frustum.From(lightViewProj);
        }
        CollectDraws(rw, mask, frustum, camPos, drawDistanceSq, v.Shadows, lightFrustum);
        draws.Sort();
        v.ShadowRedraw = v.Shadows && PlanShadowMap(lightFrustum, mask);
        PickLocalLights(rw, frustum, camPos, mask);
        v.Statics.Clear();
        var batches = statics.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if ((mask & (1 << b.Layer)) == 0 || !frustum.Intersects(b.Bounds) || b.Bounds.SqrDistance(camPos) > drawDistanceSq) continue;
            if (b.Material.color.a < 1f) continue;
            v.Statics.Add(b);
        }
        if (WorkSavers)
        {
            nearFirst.From = camPos;
            v.Statics.Sort(nearFirst);
        }
    }

    private readonly NearestCellFirst nearFirst = new();

    // Draws the planned view. Nearest first, so the depth test spares the shading of what is hidden:
    // the moving renderers (the truck and what drives near it, copies of one mesh in one material as
    // one instanced draw), the static batches cell by cell from the camera out, the sky over what is
    // left, then the see-through renderers. Drawn as it was before (static batches, then renderers
    // with the sky before the see-through ones) when the work savers are off.
    private void PaintView(IDrawCommands draw, uint framebuffer)
    {
        var v = view;
        bool shadows = v.Shadows;
        draw.BeginViewPass(framebuffer);
        int drawn = draws.Count;
        int opaque = 0;
        while (opaque < drawn && draws.Key(opaque) < TransparentKey) opaque++;
        bool instancing = Instancing && drawn > 1 && SurfaceInstanced is { Valid: true };
        if (instancing) draw.PrepareCopies(drawInstances, drawn);
        paintBound = null;
        if (WorkSavers)
        {
            PaintRenderers(draw, 0, opaque, instancing, shadows);
            PaintStatics(draw, shadows);
        }
        else
        {
            PaintStatics(draw, shadows);
            PaintRenderers(draw, 0, opaque, instancing, shadows);
        }
        PaintSky(draw);
        if (opaque < drawn)
        {
            draw.BeginBlending();
            PaintRenderers(draw, opaque, drawn, instancing, shadows);
        }
        draw.EndViewPass();
    }

    // Whether any point of the box (grown by the lookup's normal offset) falls inside the shadow map's
    // square: surfaces wholly outside it read no shadow, so they are drawn without the lookup.
    private bool InShadowMap(Bounds box)
    {
        box.size += new Vector3(shadowTexelWorld * 4f);
        var min = box.min;
        var max = box.max;
        float x0 = float.MaxValue, x1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue;
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z);
            var p = Vector4.Transform(new Vector4(corner, 1f), lightViewProj);
            float x = p.X / p.W, y = p.Y / p.W;
            x0 = MathF.Min(x0, x); x1 = MathF.Max(x1, x);
            y0 = MathF.Min(y0, y); y1 = MathF.Max(y1, y);
        }
        return x1 > -1f && x0 < 1f && y1 > -1f && y0 < 1f;
    }

    private Material? paintBound;
    private bool paintBoundReceive;

    private void PaintStatics(IDrawCommands draw, bool shadows)
    {
        var batches = view.Statics;
        if (batches.Count == 0) return;
        if (draw.UseSurface(false)) paintBound = null;
        draw.SetModel(Matrix4x4.Identity, Matrix4x4.Identity);
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            bool receive = b.ReceiveShadows && shadows && (!WorkSavers || InShadowMap(b.Bounds));
            if (!ReferenceEquals(paintBound, b.Material) || paintBoundReceive != receive)
            {
                ApplyMaterial(draw, b.Material, receive, view.Light);
                paintBound = b.Material;
                paintBoundReceive = receive;
            }
            if (WorkSavers && LocalLightsShaded > 0) draw.SetLocalLights(LightsReaching(b.Bounds));
            draw.Draw(b.Mesh);
            DrawCalls += b.Mesh.PartCount;
        }
    }

    // The sky goes after opaque surfaces and before see-through ones: the depth test skips every covered pixel.
    private void PaintSky(IDrawCommands draw)
    {
        if (view.Camera!.clearFlags != CameraClearFlags.Skybox || RenderSettings.State.skybox is not { } skyMaterial || !sky.Valid) return;
        draw.Sky(view.ViewProj, skyMaterial, view.Light);
        draw.UseSurface(false);
        paintBound = null;
    }

    // Draws the sorted renderers [from, to); opaque copies of one mesh in one material go out as one draw, see-through ones keep their own.
    private void PaintRenderers(IDrawCommands draw, int from, int to, bool instancing, bool shadows)
    {
        for (int k = from; k < to; k++)
        {
            var renderer = draws.Renderer(k);
            var material = renderer.material!;
            bool transparent = draws.Key(k) >= TransparentKey;
            int run = instancing && !transparent ? Math.Min(draws.RunLength(k, sameShadows: true), to - k) : 1;
            if (draw.UseSurface(run > 1)) paintBound = null;
            bool receive = renderer.receiveShadows && shadows;
            if (receive && WorkSavers)
            {
                receive = false;
                for (int j = 0; j < run && !receive; j++) receive = InShadowMap(draws.Box(k + j));
            }
            if (!ReferenceEquals(paintBound, material) || paintBoundReceive != receive)
            {
                ApplyMaterial(draw, material, receive, view.Light);
                paintBound = material;
                paintBoundReceive = receive;
            }
            var gpu = draws.Mesh(k);
            DrawCalls += gpu.PartCount;
            if (WorkSavers && LocalLightsShaded > 0)
            {
                int reaching = 0;
                for (int j = 0; j < run; j++) reaching |= LightsReaching(draws.Box(k + j));
                draw.SetLocalLights(reaching);
            }
            if (run > 1)
            {
                var copies = drawInstances.Next(run);
                for (int j = 0; j < run; j++) copies[j] = InstanceData.For(draws.Matrix(k + j), withNormals: true);
                draw.DrawCopies(gpu, drawInstances, copies);
                k += run - 1;
                continue;
            }
            ref readonly var m = ref draws.Matrix(k);
            Matrix4x4.Invert(m, out var inverse);
            draw.SetModel(m, inverse);
            draw.Draw(gpu);
        }
    }

    // Binds the view's framebuffer and clears it, sets the depth and blend state for opaque surfaces,
    // binds the surface program and the shadow map.
    private void BeginViewPass(uint framebuffer)
    {
        var v = view;
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(v.X, v.Y, v.Width, v.Height);
        Clear(v.Camera!, v.X, v.Y, v.Width, v.Height);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        plainFrameSet = instancedFrameSet = false;
        activeSurface = null;
        UseSurface(false);
        if (v.Shadows)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(shadowMap!.DepthBuffer);
            Rlgl.ActiveTextureSlot(0);
        }
    }

    private void EndViewPass()
    {
        var v = view;
        bool shadows = v.Shadows;
        activeSurface = null;
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        if (shadows)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }
        Rlgl.DisableTexture();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, v.SurfaceWidth, v.SurfaceHeight);
    }

    // Binds the surface program for single or instanced draws, with the view's frame uniforms on its
    // first use; true when the program changed (materials must then be applied again).
    private bool UseSurface(bool instanced)
    {
        var program = instanced ? SurfaceInstanced! : surface;
        if (ReferenceEquals(activeSurface, program)) return false;
        program.Use();
        activeSurface = program;
        u = instanced ? instancedUniforms! : plainUniforms;
        ref bool set = ref instanced ? ref instancedFrameSet : ref plainFrameSet;
        if (!set)
        {
            SetFrameUniforms(view.ViewProj, view.CameraPosition, view.Light, view.Shadows);
            set = true;
        }
        return true;
    }

    // Gathers the visible renderers that are not in static batches and, with shadows, the moving
    // casters in the light's view, in one walk over the renderers (each matrix and box worked out once).
    private void CollectDraws(RenderWorld rw, int mask, in Frustum frustum, Vector3 camPos, float drawDistanceSq, bool shadows, in Frustum lightFrustum)
    {
        var list = rw.Renderers;
        draws.Reset(list.Length);
        casters.Reset(shadows ? list.Length : 0);
        bool dynamicCasters = false;
        int batched = statics.Version;
        for (int i = 0; i < list.Length; i++)
        {
            var r = list[i];
            if (r.isStatic && r.mergedStaticVersion == batched) continue;
            if ((mask & (1 << r.gameObject.layer)) == 0) continue;
            var mesh = r.mesh;
            var material = r.material;
            if (mesh is null || material is null) continue;
            var matrix = r.transform.localToWorldMatrix;
            var box = mesh.bounds.Transformed(matrix);
            bool seen = frustum.Intersects(box) && box.SqrDistance(camPos) <= drawDistanceSq;
            bool casts = shadows && r.castShadows && lightFrustum.Intersects(box);
            dynamicCasters |= casts;
            if (!seen && !casts) continue;
            var gpu = Gpu(mesh);
            if (gpu is null) continue;
            // See-through materials sort after every opaque one; copies that receive shadows sit apart from those that do not.
            long transparent = material.color.a < 1f ? TransparentKey : 0;
            if (seen) draws.Add(transparent | ((long)(material.id & 0x3FFFFFFF) << 31) | ((long)(gpu.Id & 0x3FFFFFFF) << 1) | (r.receiveShadows ? 1L : 0), r, matrix, box, gpu);
            if (casts) casters.Add(gpu.Id, r, matrix, box, gpu);
        }
        view.DynamicCasters = dynamicCasters;
    }

    private static void Clear(Camera cam, int x, int y, int w, int h)
    {
        if (cam.clearFlags == CameraClearFlags.Nothing) return;
        long t = GlClock.Start();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.EnableDepthMask();
        if (cam.clearFlags == CameraClearFlags.Depth)
        {
            // glClear honours the colour mask: with colour writes off only depth is cleared.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var c = cam.backgroundColor.ToColor32();
            Rlgl.ClearColor(c.r, c.g, c.b, c.a);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
        GlClock.Stop(t);
    }

    /// <summary>
    /// The surface shader must be in use, and PickLocalLights must have run for this view.
    /// </summary>
    private void SetFrameUniforms(in Matrix4x4 viewProj, Vector3 camPos, Light? light, bool shadows)
    {
        var env = RenderSettings.State;
        ShaderProgram.SetMatrix(u.ViewProj, viewProj);
        ShaderProgram.Set(u.CameraPos, camPos);
        // Without a main light the direction is a harmless default, as the colour is zero.
        var dir = light is null ? -Vector3.UnitY : SafeNormalize(light.direction);
        var lightColor = light is null ? Vector3.Zero : Rgb(light.color) * light.intensity;
        ShaderProgram.Set(u.LightDir, dir);
        ShaderProgram.Set(u.LightColor, lightColor);
        ShaderProgram.Set(u.Ambient, Rgb(env.ambientLight));
        // 0 means no fog, so the engine's modes are shifted up by one.
        ShaderProgram.Set(u.FogMode, env.fog ? (int)env.fogMode + 1 : 0);
        ShaderProgram.Set(u.FogColor, Rgb(env.fogColor));
        ShaderProgram.Set(u.FogParams, new Vector3(env.fogStartDistance, env.fogEndDistance, env.fogDensity));
        SetLocalLightUniforms();
        if (shadows)
        {
            ShaderProgram.SetMatrix(u.LightViewProj, lightViewProj);
            ShaderProgram.Set(u.ShadowStrength, Math.Clamp(light!.shadowStrength, 0f, 1f));
            ShaderProgram.Set(u.ShadowTexel, 1f / shadowMap!.Width);
            // One and a half shadow texels in world units: 150 m over 2048 texels is about 0.073
            // m, giving roughly 0.11 m.
            ShaderProgram.Set(u.ShadowNormalOffset, shadowTexelWorld * 1.5f);
        }
    }

    private void ApplyMaterial(IDrawCommands draw, Material m, bool receiveShadows, Light? light)
    {
        var values = new SurfaceMaterial(m.color.ToVector4(), Rgb(m.emissionColor), Math.Clamp(m.glossiness, 0f, 1f), m.shader == ShaderKind.Lit ? 1 : 0, m.textureScale,
            receiveShadows ? (light!.shadows == LightShadows.Soft ? 2 : 1) : 0,
            m.renderTexture is { } picture && targets.TryGetValue(picture, out var drawn) ? drawn.target.ColorTexture : TextureId(m.mainTexture));
        draw.SetMaterial(values);
    }

    private void SetMaterial(in SurfaceMaterial m)
    {
        ShaderProgram.Set(u.Color, m.Color);
        ShaderProgram.Set(u.Emission, m.Emission);
        ShaderProgram.Set(u.Gloss, m.Gloss);
        ShaderProgram.Set(u.Lit, m.Lit);
        ShaderProgram.Set(u.TexScale, m.TexScale);
        ShaderProgram.Set(u.Shadows, m.Shadows);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(m.Texture);
    }

    // The model matrix and the normal matrix (the model's inverse, which the upload transposes) of a single draw.
    private void SetModel(in Matrix4x4 model, in Matrix4x4 inverse)
    {
        ShaderProgram.SetMatrix(u.Model, model);
        ShaderProgram.SetMatrixRaw(u.NormalMatrix, inverse);
    }

    // Unless the map from last time still holds, sorts the moving casters and gathers the static ones; true when it must be drawn.
    private bool PlanShadowMap(in Frustum frustum, int mask)
    {
        bool dynamicCasters = view.DynamicCasters;
        // Only static geometry casts and nothing moved: the map from last time still holds.
        if (!dynamicCasters && shadowCacheValid && shadowCacheVersion == statics.Version && shadowCacheMask == mask && lightViewProj == shadowCacheMatrix) return false;
        shadowCacheValid = !dynamicCasters;
        shadowCacheVersion = statics.Version;
        shadowCacheMask = mask;
        shadowCacheMatrix = lightViewProj;
        view.StaticCasters.Clear();
        var batches = statics.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.CastShadows && (mask & (1 << b.Layer)) != 0 && frustum.Intersects(b.Bounds)) view.StaticCasters.Add(b);
        }
        casters.Sort();
        return true;
    }

    private void PaintShadowMap(IDrawCommands draw)
    {
        draw.BeginShadowPass();
        var batches = view.StaticCasters;
        for (int i = 0; i < batches.Count; i++)
        {
            draw.Draw(batches[i].Mesh);
            DrawCalls += batches[i].Mesh.PartCount;
        }
        DrawCasters(draw);
        draw.EndShadowPass();
    }

    // Sizes the shadow map for the quality level and aims it from the sun at the ground ahead of the camera.
    private void PlaceShadowMap(Light light, Camera cam)
    {
        int size = profile.ShadowMapSize;
        if (shadowMap is null || shadowMap.Width != size)
        {
            shadowMap?.Dispose();
            shadowMap = new RenderTarget(size, size, depthTexture: true);
            shadowCacheValid = false;
        }
        var dir = SafeNormalize(light.direction);
        float radius = profile.ShadowDistance * 0.5f;
        var forward = cam.transform.forward;
        var flat = new Vector3(forward.X, 0, forward.Z);
        flat = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.Zero;
        var centre = cam.transform.position + flat * radius * 0.8f;
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var lightView = Matrix4x4.CreateLookAt(centre - dir * 500f, centre, up);
        // Snap to whole shadow-map texels so the shadows do not crawl as the camera moves.
        shadowTexelWorld = 2 * radius / size;
        var lc = Vector3.Transform(centre, lightView);
        lightView *= Matrix4x4.CreateTranslation(MathF.Round(lc.X / shadowTexelWorld) * shadowTexelWorld - lc.X, MathF.Round(lc.Y / shadowTexelWorld) * shadowTexelWorld - lc.Y, 0);
        lightViewProj = lightView * Projections.Orthographic(radius, radius, 1f, 1000f);
    }

    private void BeginShadowPass()
    {
        int size = shadowMap!.Width;
        Rlgl.EnableFramebuffer(shadowMap.Framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(false, false, false, false);
        long t = GlClock.Start();
        Rlgl.ClearScreenBuffers();
        GlClock.Stop(t);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0); // front faces: back faces write depth, which keeps lit faces free of acne
        depthOnly.Use();
        ShaderProgram.SetMatrix(depthViewProj, lightViewProj);
        ShaderProgram.SetMatrix(depthModel, Matrix4x4.Identity);
    }

    private static void EndShadowPass()
    {
        Rlgl.SetCullFace(1);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    // Draws the collected casters into the bound shadow map, copies of one mesh in one instanced draw (the depth pass needs no material).
    private void DrawCasters(IDrawCommands draw)
    {
        bool instancing = Instancing && casters.Count > 1 && DepthInstanced is { Valid: true };
        if (instancing) draw.PrepareCopies(casterInstances, casters.Count);
        bool instancedBound = false;
        for (int k = 0; k < casters.Count; k++)
        {
            var gpu = casters.Mesh(k);
            DrawCalls += gpu.PartCount;
            int run = 1;
            if (instancing)
                while (k + run < casters.Count && ReferenceEquals(casters.Mesh(k + run), gpu)) run++;
            if (run > 1)
            {
                if (!instancedBound)
                {
                    draw.UseDepth(instanced: true);
                    instancedBound = true;
                }
                var copies = casterInstances.Next(run);
                for (int j = 0; j < run; j++) copies[j] = InstanceData.For(casters.Matrix(k + j), withNormals: false);
                draw.DrawCopies(gpu, casterInstances, copies);
                k += run - 1;
                continue;
            }
            if (instancedBound)
            {
                draw.UseDepth(instanced: false);
                instancedBound = false;
            }
            draw.SetDepthModel(casters.Matrix(k));
            draw.Draw(gpu);
        }
    }

    // Leaves the sky's program bound, so the next surface draw binds its own again.
    private void DrawSky(in Matrix4x4 viewProj, Material material, Light? light)
    {
        Matrix4x4.Invert(viewProj, out var inverse);
        sky.Use();
        activeSurface = null;
        ShaderProgram.SetMatrix(sky.Location("uInvViewProj"), inverse);
        ShaderProgram.Set(sky.Location("uSkyTop"), Rgb(material.GetColor("_SkyTint", new Color(0.25f, 0.47f, 0.82f))));
        ShaderProgram.Set(sky.Location("uHorizon"), Rgb(material.GetColor("_HorizonColor", new Color(0.74f, 0.83f, 0.92f))));
        ShaderProgram.Set(sky.Location("uGround"), Rgb(material.GetColor("_GroundColor", new Color(0.37f, 0.38f, 0.37f))));
        ShaderProgram.Set(sky.Location("uSunDir"), light is null ? Vector3.UnitY : -SafeNormalize(light.direction));
        ShaderProgram.Set(sky.Location("uSunColor"), light is null ? Vector3.Zero : Rgb(light.color) * light.intensity);
        ShaderProgram.Set(sky.Location("uRotation"), material.GetFloat("_Rotation") * MathF.PI / 180f);
        ShaderProgram.Set(sky.Location("uExposure"), material.GetFloat("_Exposure", 1f));
        ShaderProgram.Set(sky.Location("uClouds"), material.GetFloat("_Clouds", 1f));
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(skyVao);
        long t = GlClock.Start();
        Rlgl.DrawVertexArray(0, 3);
        GlClock.Stop(t);
        DrawCalls++;
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
    }

    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    /// <summary>
    /// A vector too short to normalise becomes straight down instead of NaN.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : -Vector3.UnitY;
}
