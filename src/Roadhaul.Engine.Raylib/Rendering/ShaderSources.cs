namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>The GLSL 330 programs of the renderer: lit/unlit surfaces, the shadow depth pass and the sky (surfaces and depth also instanced).</summary>
internal static class ShaderSources
{
    /// <summary>Point and spot lights one surface draw can shade (the size of the surface program's light arrays).</summary>
    public const int MaxLocalLights = 12;

    // One vertex program in two variants: a draw's model and normal matrices come from uniforms, or
    // (INSTANCED) from per-instance attributes 4–7 and 8–11, so one draw places every copy of a mesh.
    private const string SurfaceVertexBody = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        #ifdef INSTANCED
        layout(location = 4) in mat4 instanceModel;
        layout(location = 8) in mat4 instanceNormalMatrix;
        #define MODEL instanceModel
        #define NORMAL_MATRIX instanceNormalMatrix
        #else
        uniform mat4 uModel;
        uniform mat4 uNormalMatrix;
        #define MODEL uModel
        #define NORMAL_MATRIX uNormalMatrix
        #endif
        uniform mat4 uViewProj;
        uniform vec2 uTexScale;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        void main()
        {
            vec4 world = MODEL * vec4(vertexPosition, 1.0);
            vWorld = world.xyz;
            vNormal = mat3(NORMAL_MATRIX) * vertexNormal;
            vUv = vertexTexCoord * uTexScale;
            vColor = vertexColor;
            gl_Position = uViewProj * world;
        }
        """;

    public const string SurfaceVertex = "#version 330\n" + SurfaceVertexBody;

    public const string SurfaceVertexInstanced = "#version 330\n#define INSTANCED\n" + SurfaceVertexBody;

    public const string SurfaceFragment = """
        #version 330
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D uAlbedo;
        uniform sampler2D uShadowMap;
        uniform vec4 uColor;
        uniform vec3 uEmission;
        uniform float uGloss;
        uniform int uLit;
        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        uniform vec3 uCameraPos;
        uniform int uFogMode;
        uniform vec3 uFogColor;
        uniform vec3 uFogParams;
        uniform int uShadows;
        uniform float uShadowStrength;
        uniform mat4 uLightViewProj;
        uniform float uShadowTexel;
        uniform float uShadowNormalOffset;
        uniform int uLocalCount;
        uniform vec4 uLocalPos[12];   // position, 1 / range²
        uniform vec4 uLocalColor[12]; // colour × intensity, cosine of the cone's soft inner edge
        uniform vec4 uLocalSpot[12];  // direction the light travels, cosine of the cone's half angle (-2: a point light)
        out vec4 finalColor;

        float lightVisible(vec3 n, float ndl)
        {
            vec4 ls = uLightViewProj * vec4(vWorld + n * uShadowNormalOffset, 1.0);
            vec3 c = ls.xyz / ls.w * 0.5 + 0.5;
            if (c.x <= 0.0 || c.x >= 1.0 || c.y <= 0.0 || c.y >= 1.0 || c.z >= 1.0) return 1.0;
            float bias = 0.0006 + 0.0012 * (1.0 - ndl);
            if (uShadows == 1) return texture(uShadowMap, c.xy).r + bias < c.z ? 0.0 : 1.0;
            // Four taps in a rotated square soften the edge at a third of the cost of a 3×3 kernel.
            float lit = 0.0;
            lit += texture(uShadowMap, c.xy + vec2(-0.4, -1.2) * uShadowTexel).r + bias < c.z ? 0.0 : 1.0;
            lit += texture(uShadowMap, c.xy + vec2(1.2, -0.4) * uShadowTexel).r + bias < c.z ? 0.0 : 1.0;
            lit += texture(uShadowMap, c.xy + vec2(0.4, 1.2) * uShadowTexel).r + bias < c.z ? 0.0 : 1.0;
            lit += texture(uShadowMap, c.xy + vec2(-1.2, 0.4) * uShadowTexel).r + bias < c.z ? 0.0 : 1.0;
            return lit * 0.25;
        }

        // Diffuse and highlight from the point and spot lights, fading smoothly to nothing at their range.
        vec3 localLight(vec3 n, vec3 v, vec3 albedo)
        {
            vec3 sum = vec3(0.0);
            float shine = 8.0 + 56.0 * uGloss;
            for (int i = 0; i < uLocalCount; i++)
            {
                vec3 toLight = uLocalPos[i].xyz - vWorld;
                float d2 = max(dot(toLight, toLight), 1e-4);
                float fade = clamp(1.0 - d2 * uLocalPos[i].w, 0.0, 1.0);
                if (fade <= 0.0) continue;
                vec3 l = toLight * inversesqrt(d2);
                float cone = uLocalSpot[i].w < -1.5 ? 1.0 : smoothstep(uLocalSpot[i].w, uLocalColor[i].w, dot(-l, uLocalSpot[i].xyz));
                float ndl = max(dot(n, l), 0.0);
                float power = fade * fade * cone / (1.0 + 4.0 * d2 * uLocalPos[i].w);
                float highlight = pow(max(dot(n, normalize(l + v)), 0.0), shine) * uGloss * ndl;
                sum += uLocalColor[i].rgb * power * (albedo * ndl + highlight);
            }
            return sum;
        }

        void main()
        {
            vec4 albedo = texture(uAlbedo, vUv) * uColor * vColor;
            vec3 color = albedo.rgb;
            if (uLit == 1)
            {
                vec3 n = normalize(vNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 l = -uLightDir;
                float ndl = max(dot(n, l), 0.0);
                float visible = 1.0;
                if (uShadows > 0 && ndl > 0.0) visible = mix(1.0, lightVisible(n, ndl), uShadowStrength);
                vec3 v = normalize(uCameraPos - vWorld);
                vec3 h = normalize(l + v);
                float highlight = pow(max(dot(n, h), 0.0), 8.0 + 56.0 * uGloss) * uGloss * ndl;
                float sky = 0.75 + 0.25 * n.y;
                color = albedo.rgb * (uAmbient * sky + uLightColor * ndl * visible) + uLightColor * highlight * visible;
                if (uLocalCount > 0) color += localLight(n, v, albedo.rgb);
                // Very glossy ground (a wet road, still water) mirrors the sky's haze at a glancing look.
                float sheen = pow(1.0 - max(dot(n, v), 0.0), 4.0) * smoothstep(0.6, 0.9, uGloss) * step(0.7, n.y);
                color = mix(color, uFogMode > 0 ? uFogColor : uAmbient, sheen * 0.55);
            }
            color += uEmission;
            if (uFogMode > 0)
            {
                float d = length(uCameraPos - vWorld);
                float f = uFogMode == 1 ? clamp((d - uFogParams.x) / max(uFogParams.y - uFogParams.x, 0.001), 0.0, 1.0)
                        : uFogMode == 2 ? 1.0 - exp(-uFogParams.z * d)
                        : 1.0 - exp(-(uFogParams.z * d) * (uFogParams.z * d));
                color = mix(color, uFogColor, f);
            }
            finalColor = vec4(color, albedo.a);
        }
        """;

    private const string DepthVertexBody = """
        layout(location = 0) in vec3 vertexPosition;
        #ifdef INSTANCED
        layout(location = 4) in mat4 instanceModel;
        #define MODEL instanceModel
        #else
        uniform mat4 uModel;
        #define MODEL uModel
        #endif
        uniform mat4 uViewProj;
        void main() { gl_Position = uViewProj * (MODEL * vec4(vertexPosition, 1.0)); }
        """;

    public const string DepthVertex = "#version 330\n" + DepthVertexBody;

    public const string DepthVertexInstanced = "#version 330\n#define INSTANCED\n" + DepthVertexBody;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public const string SkyVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        out vec2 vNdc;
        void main()
        {
            vNdc = vertexPosition.xy;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0); // depth 1: only where nothing was drawn
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec2 vNdc;
        uniform mat4 uInvViewProj;
        uniform vec3 uSkyTop;
        uniform vec3 uHorizon;
        uniform vec3 uGround;
        uniform vec3 uSunDir;
        uniform vec3 uSunColor;
        uniform float uRotation;
        uniform float uExposure;
        uniform float uClouds;
        out vec4 finalColor;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p)
        {
            vec2 i = floor(p), f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
        }
        float fbm(vec2 p)
        {
            float s = 0.0, a = 0.5;
            for (int i = 0; i < 3; i++) { s += a * noise(p); p *= 2.03; a *= 0.5; }
            return s;
        }

        void main()
        {
            vec4 a = uInvViewProj * vec4(vNdc, -1.0, 1.0);
            vec4 b = uInvViewProj * vec4(vNdc, 1.0, 1.0);
            vec3 d = normalize(b.xyz / b.w - a.xyz / a.w);
            float y = d.y;
            vec3 col = y >= 0.0 ? mix(uHorizon, uSkyTop, pow(clamp(y, 0.0, 1.0), 0.55))
                                : mix(uHorizon, uGround, clamp(pow(-y, 0.35), 0.0, 1.0));
            float c = cos(uRotation), s = sin(uRotation);
            vec3 r = vec3(c * d.x - s * d.z, y, s * d.x + c * d.z);
            if (y > 0.0 && uClouds > 0.0)
            {
                vec2 uv = r.xz / (y + 0.12) * 0.9;
                float n = fbm(uv + vec2(3.7, 1.3));
                float cover = smoothstep(0.48, 0.78, n) * smoothstep(0.0, 0.2, y) * uClouds;
                vec3 cloud = mix(vec3(0.82, 0.85, 0.9), vec3(1.0), smoothstep(0.5, 0.9, n));
                col = mix(col, cloud, cover * 0.85);
            }
            float sd = max(dot(d, uSunDir), 0.0);
            col += uSunColor * (pow(sd, 1200.0) * 6.0 + pow(sd, 64.0) * 0.35 + pow(sd, 6.0) * 0.12);
            finalColor = vec4(col * uExposure, 1.0);
        }
        """;
}
