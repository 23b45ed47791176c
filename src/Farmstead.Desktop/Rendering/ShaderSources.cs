namespace Farmstead.Desktop.Rendering;

/// <summary>The GLSL of the surface shaders and the sky. Everything is in the mirrored GL world.</summary>
internal static class ShaderSources
{
    // One source for every surface variant; the renderer prepends the defines a draw needs:
    // UNLIT (no light at all), TWO_SIDED (both faces lit, each its own way), LAMPS (point and spot
    // lamps, per pixel), FOG (distance fog), ALPHA_TEST (cut out texels below the cut-off).
    // A software rasteriser pays for every value carried from the corners to each pixel, so what
    // does not change across a face is worked out at its corners: sun and sky light (plain Lambert
    // and hemisphere terms) times the colours, and the fog amount (linear in distance, and the
    // meshes are fine enough for distance to be near linear across a triangle).
    public const string SurfaceVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogParams;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        #ifdef TWO_SIDED
        out vec4 fragBackColor;
        #endif
        #ifdef FOG
        out float fragFog;
        #endif
        #ifdef LAMPS
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec3 fragTint;
        #endif
        vec3 shade(vec3 n)
        {
            // More light from above than from the ground, plus the sun.
            float sky = 0.5 + 0.5 * n.y;
            return ambientColor * (0.55 + 0.45 * sky) + sunColor * max(dot(n, -sunDirection), 0.0);
        }
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            vec4 tint = colDiffuse * vertexColor;
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            #ifdef UNLIT
            fragColor = tint;
            #ifdef TWO_SIDED
            fragBackColor = tint;
            #endif
            #else
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vec4(tint.rgb * shade(n), tint.a);
            #ifdef TWO_SIDED
            fragBackColor = vec4(tint.rgb * shade(-n), tint.a);
            #endif
            #ifdef LAMPS
            fragPosition = world;
            fragNormal = n;
            fragTint = tint.rgb;
            #endif
            #endif
            #ifdef FOG
            fragFog = clamp((distance(world, viewPosition) - fogParams.x) / max(fogParams.y - fogParams.x, 1e-3), 0.0, 1.0);
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SurfaceFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        #ifdef TWO_SIDED
        in vec4 fragBackColor;
        #endif
        #ifdef FOG
        in float fragFog;
        #endif
        #ifdef LAMPS
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec3 fragTint;
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emissionColor;
        uniform int mirrored;
        uniform float alphaCutoff;
        uniform int lightCount;
        uniform vec4 lightPosition[4];
        uniform vec4 lightColor[4];
        uniform vec4 lightDirection[4];
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            #if defined(TWO_SIDED) || defined(LAMPS)
            // The inside of a two-sided surface faces the other way; a mirrored object turns its
            // outside into what GL calls back faces.
            bool outside = gl_FrontFacing != (mirrored == 1);
            #endif
            #ifdef TWO_SIDED
            vec4 lit = outside ? fragColor : fragBackColor;
            #else
            vec4 lit = fragColor;
            #endif
            vec4 base = texel * lit;
            #ifdef ALPHA_TEST
            if (base.a < alphaCutoff) discard;
            #endif
            vec3 rgb = base.rgb;
            #ifdef LAMPS
            vec3 n = normalize(fragNormal);
            if (!outside) n = -n;
            vec3 lamps = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPosition[i].xyz - fragPosition;
                float dist = length(toLight);
                vec3 l = toLight / max(dist, 1e-4);
                float fade = clamp(1.0 - dist / lightPosition[i].w, 0.0, 1.0);
                fade *= fade;
                if (lightColor[i].w > 0.5)
                {
                    float c = dot(-l, lightDirection[i].xyz);
                    float outer = lightDirection[i].w;
                    fade *= smoothstep(outer, outer + (1.0 - outer) * 0.25, c);
                }
                lamps += lightColor[i].rgb * fade * max(dot(n, l), 0.0);
            }
            // Lamp light falls on the surface's own colour, as the sun's does.
            rgb += texel.rgb * fragTint * lamps;
            #endif
            rgb += emissionColor;
            #ifdef FOG
            rgb = mix(rgb, fogColor, fragFog);
            #endif
            finalColor = vec4(rgb, base.a);
        }
        """;

    /// <summary>The source of one variant: the version line, its defines, then the shared body.</summary>
    public static string Variant(string body, ShaderKey key)
    {
        var text = new System.Text.StringBuilder("#version 330\n");
        foreach (var (on, name) in new[] { (key.Unlit, "UNLIT"), (key.TwoSided, "TWO_SIDED"), (key.Lamps, "LAMPS"), (key.Fog, "FOG"), (key.AlphaTest, "ALPHA_TEST") })
        {
            if (on)
            {
                text.Append("#define ").Append(name).Append('\n');
            }
        }

        return text.Append(body).ToString();
    }

    // Paints a decal into a layer texture: the matrix carries the decal's mesh straight into the
    // layer's clip space (seen from above), the colour is its material's, unlit (the layer is lit
    // when it is drawn in the scene).
    public const string PaintVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 toLayer;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            gl_Position = toLayer * vec4(vertexPosition, 1.0);
        }
        """;

    public const string PaintFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    // The sky is a screen-filling quad at the far end of the depth range, drawn after the opaque
    // surfaces with the depth test on, so only the pixels nothing else covers are shaded. Each
    // pixel's view ray (engine space, Y up) runs linearly across the screen, so it is made at the
    // quad's corners and carried over, not rebuilt per pixel.
    public const string SkyVertex = """
        in vec3 vertexPosition;
        uniform vec3 camForward;
        uniform vec3 camRight;
        uniform vec3 camUp;
        out vec3 viewRay;
        void main()
        {
            viewRay = camForward + vertexPosition.x * camRight + vertexPosition.y * camUp;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    // The gradient runs bottom -> horizon -> top by the ray's height; TEXTURE lays the sky's
    // picture over it, SUN adds a soft disc with a glow, FOG thickens the haze at the horizon.
    // What a sky lacks is left out of its variant: a software rasteriser runs both sides of a
    // branch for every pixel.
    public const string SkyFragment = """
        in vec3 viewRay;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform float sharpness;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform float sunSize;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec3 dir = normalize(viewRay);
            float h = dir.y;
            vec3 rgb = h >= 0.0
                ? mix(skyHorizon, skyTop, pow(clamp(h, 0.0, 1.0), 1.0 / max(sharpness, 0.01)))
                : mix(skyHorizon, skyBottom, clamp(-h * 4.0, 0.0, 1.0));
            #ifdef TEXTURE
            float u = atan(dir.z, dir.x) / 6.2831853 + 0.5;
            float v = 1.0 - clamp(h, 0.0, 1.0);
            vec4 t = texture(texture0, vec2(u, v));
            rgb = mix(rgb, t.rgb, t.a);
            #endif
            #ifdef SUN
            float c = dot(dir, -sunDirection);
            float edge = cos(radians(sunSize));
            float disc = smoothstep(edge - 0.0004, edge + 0.0004, c);
            // c to the 64th by squaring: six multiplies rather than a logarithm and an exponent.
            float g = max(c, 0.0);
            g *= g; g *= g; g *= g; g *= g; g *= g; g *= g;
            rgb += sunColor * (disc + g * 0.35);
            #endif
            #ifdef FOG
            rgb = mix(rgb, fogColor, (1.0 - smoothstep(0.0, 0.18, abs(h))) * 0.85);
            #endif
            finalColor = vec4(rgb, 1.0);
        }
        """;

    /// <summary>The sky's source for one variant: the version line, its defines, then the body.</summary>
    public static string SkyVariant(string body, bool texture, bool sun, bool fog)
    {
        var text = new System.Text.StringBuilder("#version 330\n");
        foreach (var (on, name) in new[] { (texture, "TEXTURE"), (sun, "SUN"), (fog, "FOG") })
        {
            if (on)
            {
                text.Append("#define ").Append(name).Append('\n');
            }
        }

        return text.Append(body).ToString();
    }
}
