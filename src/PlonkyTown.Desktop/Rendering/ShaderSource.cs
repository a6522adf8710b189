namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// GLSL 330 of every scene shader: one vertex and one fragment program, specialised by defines (LIT, FOG, SHADOWS,
/// SOFT_SHADOWS, UNTEXTURED, SNOW, GREY, BILLBOARD, DEPTH_ONLY); lit shaders come with and without SHADOWS.
/// Instances carry their world matrix as four rows and a tint. Lighting and the fog ramp are worked out per vertex,
/// as mobile diffuse shaders do (the city is flat-faced, so nothing is lost), which leaves the fragment stage at
/// most a texture fetch, the shadow lookup and two blends: software GL pays per pixel.
/// </summary>
internal static class ShaderSource
{
    public const string Vertex = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec3 aNormal;
        layout(location = 3) in vec4 aColor;
        layout(location = 8) in vec4 aRow0;
        layout(location = 9) in vec4 aRow1;
        layout(location = 10) in vec4 aRow2;
        layout(location = 11) in vec4 aRow3;
        layout(location = 12) in vec4 aTint;

        uniform mat4 uViewProj;
        uniform mat4 uShadowMatrix;
        uniform vec3 uCameraPos;
        uniform vec3 uCameraForward;
        uniform vec3 uCameraRight;
        uniform vec3 uCameraUp;
        uniform vec2 uUvOffset;
        uniform float uTexFlip;
        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        uniform vec3 uFog;
        uniform vec3 uShadowSetup;

        // Few varyings: software GL interpolates each one for every pixel.
        #if !defined(UNTEXTURED) || defined(FOG)
        #define UV_FOG
        out vec3 vUvFog;
        #endif
        out vec4 vColor;
        #ifdef SHADOWS
        // xyz: the point in the light's clip space; w: how squarely the light falls on it.
        out vec4 vShadowPos;
        #endif
        #ifdef SNOW
        out vec3 vSnow;
        #endif

        void main()
        {
        #ifdef DEPTH_ONLY
            gl_Position = uViewProj * (mat4(aRow0, aRow1, aRow2, aRow3) * vec4(aPosition, 1.0));
            return;
        #endif
        #ifdef BILLBOARD
            // Rows 0 and 1 hold the particle's size and roll in x and y; row 3 its centre.
            vec2 q = aPosition.x * aRow0.xy + aPosition.y * aRow1.xy;
            vec3 world = aRow3.xyz + uCameraRight * q.x + uCameraUp * q.y;
            vec3 normal = -uCameraForward;
        #else
            mat4 model = mat4(aRow0, aRow1, aRow2, aRow3);
            vec3 world = (model * vec4(aPosition, 1.0)).xyz;
            // Dividing by the squared axis scales turns the model matrix into its inverse transpose (no shear).
            vec3 scale2 = vec3(dot(aRow0.xyz, aRow0.xyz), dot(aRow1.xyz, aRow1.xyz), dot(aRow2.xyz, aRow2.xyz));
            vec3 normal = normalize(mat3(model) * (aNormal / max(scale2, vec3(1e-12))));
        #endif
        #ifdef UV_FOG
            vec2 uv = aUv + uUvOffset;
            // The fog ramp is linear in the world position, so it interpolates exactly; it is clamped per pixel.
            float depth = dot(world - uCameraPos, uCameraForward);
            float fog = (depth - uFog.x) / max(uFog.y - uFog.x, 1e-3);
            vUvFog = vec3(uv.x, mix(uv.y, 1.0 - uv.y, uTexFlip), fog);
        #endif
            vColor = aColor * aTint;
        #ifdef LIT
            float ndl = max(dot(normal, -uLightDir), 0.0);
        #ifdef SHADOWS
            // Looking the shadow up a little off the surface, along its normal, keeps lit faces from shadowing themselves.
            vShadowPos = vec4((uShadowMatrix * vec4(world + normal * uShadowSetup.z, 1.0)).xyz, ndl);
        #else
            vColor.rgb *= uAmbient + uLightColor * ndl;
        #endif
        #endif
        #ifdef SNOW
            vSnow = vec3(world.xz * 0.08, normal.y);
        #endif
            gl_Position = uViewProj * vec4(world, 1.0);
        }
        """;

    public const string Fragment = """
        #ifdef SHADOWS
        #extension GL_ARB_texture_gather : enable
        #endif
        #if !defined(UNTEXTURED) || defined(FOG)
        in vec3 vUvFog;
        #endif
        in vec4 vColor;
        #ifdef SHADOWS
        in vec4 vShadowPos;
        #endif
        #ifdef SNOW
        in vec3 vSnow;
        #endif

        uniform sampler2D uMainTex;
        uniform vec4 uColor;
        uniform vec3 uAmbient;
        uniform vec3 uLightColor;
        uniform vec3 uFogColor;
        uniform vec3 uFog;
        uniform sampler2D uShadowMap;
        uniform vec3 uShadow;
        uniform sampler2D uSnowTex;
        uniform float uSnowBlend;

        out vec4 fragColor;

        #ifdef SHADOWS
        float Lit()
        {
            if (uShadow.x < 0.5) return 1.0;
            // The light's projection is orthographic: no divide.
            vec3 p = vShadowPos.xyz * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
        #ifndef SOFT_SHADOWS
            // Hard: the nearest texel alone, one fetch and one compare.
            return step(p.z - uShadow.z, texture(uShadowMap, p.xy).r);
        #else
            // Four texels around the point, compared and blended bilinearly: soft edges. Where texture gathering is
            // there, the four depths come in one fetch, which software GL makes about as cheap as a single one.
            float size = 1.0 / uShadow.y;
            vec2 texel = p.xy * size - 0.5;
            vec2 f = fract(texel);
            float z = p.z - uShadow.z;
        #ifdef GL_ARB_texture_gather
            // Sampling at the corner the four texel centres share picks exactly those four: w, z below; x, y above.
            vec4 s = step(vec4(z), textureGather(uShadowMap, (floor(texel) + 1.0) * uShadow.y));
            return mix(mix(s.w, s.z, f.x), mix(s.x, s.y, f.x), f.y);
        #else
            vec2 base = (floor(texel) + 0.5) * uShadow.y;
            float s00 = step(z, texture(uShadowMap, base).r);
            float s10 = step(z, texture(uShadowMap, base + vec2(uShadow.y, 0.0)).r);
            float s01 = step(z, texture(uShadowMap, base + vec2(0.0, uShadow.y)).r);
            float s11 = step(z, texture(uShadowMap, base + vec2(uShadow.y, uShadow.y)).r);
            return mix(mix(s00, s10, f.x), mix(s01, s11, f.x), f.y);
        #endif
        #endif
        }
        #endif

        void main()
        {
        #ifdef DEPTH_ONLY
            // Depth only: nothing to write, which lets software GL skip the fragment stage.
        #else
        #ifdef UNTEXTURED
            vec4 albedo = uColor * vColor;
        #else
            vec4 albedo = texture(uMainTex, vUvFog.xy) * uColor * vColor;
        #endif
        #ifdef SNOW
            vec3 snow = texture(uSnowTex, vSnow.xy).rgb;
            albedo.rgb = mix(albedo.rgb, snow, smoothstep(0.35, 0.85, vSnow.z) * clamp(uSnowBlend, 0.0, 1.0));
        #endif
            vec3 rgb = albedo.rgb;
        #ifdef SHADOWS
            // Faces turned from the light are in shade anyway: no lookup for them.
            float direct = vShadowPos.w > 0.0 ? vShadowPos.w * Lit() : 0.0;
            rgb *= uAmbient + uLightColor * direct;
        #endif
        #ifdef GREY
            rgb = vec3(dot(rgb, vec3(0.299, 0.587, 0.114)) * GREY);
        #endif
        #ifdef FOG
            rgb = mix(rgb, uFogColor, uFog.z * clamp(vUvFog.z, 0.0, 1.0));
        #endif
            fragColor = vec4(rgb, albedo.a);
        #endif
        }
        """;
}
