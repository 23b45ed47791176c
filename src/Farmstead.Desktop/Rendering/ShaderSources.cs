namespace Farmstead.Desktop.Rendering;

/// <summary>The GLSL of the lit surface shader and the sky. Everything is in the mirrored GL world.</summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Lambert sun plus a hemisphere ambient (more light from above than from the ground), up to four
    // point or spot lamps with a smooth range fade, emission, then linear distance fog.
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 emissionColor;
        uniform int unlit;
        uniform int mirrored;
        uniform float alphaCutoff;
        uniform int lightCount;
        uniform vec4 lightPosition[4];
        uniform vec4 lightColor[4];
        uniform vec4 lightDirection[4];
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (base.a < alphaCutoff) discard;
            vec3 rgb = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                // The inside of a two-sided surface faces the other way; a mirrored object turns its
                // outside into what GL calls back faces.
                if (gl_FrontFacing == (mirrored == 1)) n = -n;
                float sky = 0.5 + 0.5 * n.y;
                vec3 light = ambientColor * (0.55 + 0.45 * sky);
                light += sunColor * max(dot(n, -sunDirection), 0.0);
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
                    light += lightColor[i].rgb * fade * max(dot(n, l), 0.0);
                }
                rgb *= light;
            }
            rgb += emissionColor;
            if (fogParams.z > 0.5)
            {
                float d = distance(fragPosition, viewPosition);
                float f = clamp((d - fogParams.x) / max(fogParams.y - fogParams.x, 1e-3), 0.0, 1.0);
                rgb = mix(rgb, fogColor, f);
            }
            finalColor = vec4(rgb, base.a);
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Each pixel's view ray is rebuilt from the camera basis (engine space, Y up); the gradient runs
    // bottom -> horizon -> top by the ray's height, the sun is a soft disc with a glow.
    public const string SkyFragment = """
        #version 330
        uniform vec2 resolution;
        uniform vec3 camForward;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform float sharpness;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform float sunSize;
        uniform int hasTexture;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform float fogOn;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 dir = normalize(camForward + ndc.x * camRight + ndc.y * camUp);
            float h = dir.y;
            vec3 rgb;
            if (h >= 0.0)
                rgb = mix(skyHorizon, skyTop, pow(clamp(h, 0.0, 1.0), 1.0 / max(sharpness, 0.01)));
            else
                rgb = mix(skyHorizon, skyBottom, clamp(-h * 4.0, 0.0, 1.0));
            if (hasTexture == 1)
            {
                float u = atan(dir.z, dir.x) / 6.2831853 + 0.5;
                float v = 1.0 - clamp(h, 0.0, 1.0);
                vec4 t = texture(texture0, vec2(u, v));
                rgb = mix(rgb, t.rgb, t.a);
            }
            if (sunSize > 0.0)
            {
                float c = dot(dir, -sunDirection);
                float edge = cos(radians(sunSize));
                float disc = smoothstep(edge - 0.0004, edge + 0.0004, c);
                float glow = pow(max(c, 0.0), 64.0) * 0.35;
                rgb += sunColor * (disc + glow);
            }
            if (fogOn > 0.5)
                rgb = mix(rgb, fogColor, (1.0 - smoothstep(0.0, 0.18, abs(h))) * 0.85);
            finalColor = vec4(rgb, 1.0);
        }
        """;
}
