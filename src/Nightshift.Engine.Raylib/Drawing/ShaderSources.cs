namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// The GLSL 330 programs of the 3D view. The lit program lights every pixel with the
/// scene's ambient light and up to eight lamps, adds the surface's own glow and fades
/// it into the fog; the effects program turns the finished view into the camera's look.
/// </summary>
internal static class ShaderSources
{
    /// <summary>The lamps one draw can take; the GLSL below spells the same number as MAX_LIGHTS.</summary>
    public const int MaxLights = Engine.Media.Lighting.LightPicker.MaxLights;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Every colour uniform arrives already in the space the lighting is done in (linear
    /// light, or stored values in the gamma colour space): the CPU converts a handful of
    /// colours per view and draw, so the pixels only convert the result back. Square and
    /// square root stand in for the 2.2 power curve: close to the eye, far cheaper under
    /// software GL.
    /// </summary>
    public const string LitFragment = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec4 surface;                  // albedo rgb in lighting space, 1 when unlit
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec3 lightPosition[MAX_LIGHTS];
        uniform vec3 lightDirection[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];   // colour times intensity
        uniform vec4 lightCone[MAX_LIGHTS];    // 1 / range, outer cosine, 1 / (inner - outer) cosine, 1 for a spot
        uniform vec3 viewPosition;
        uniform vec4 fog;                      // mode (0 none, 1 linear, 2 exponential), start, end, density
        uniform vec3 fogColor;
        uniform int linearSpace;
        out vec4 finalColor;

        void main()
        {
            if (surface.w > 0.5)
            {
                finalColor = colDiffuse;
                return;
            }

            vec3 n = normalize(fragNormal);
            vec3 light = ambient;
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPosition[i] - fragPosition;
                float d = length(toLight);
                float x = min(d * lightCone[i].x, 1.0);
                float falloff = (1.0 - x * x) * (1.0 - x * x);
                vec3 l = toLight / max(d, 0.0001);
                if (lightCone[i].w > 0.5)
                {
                    float u = clamp((dot(-l, lightDirection[i]) - lightCone[i].y) * lightCone[i].z, 0.0, 1.0);
                    falloff *= u * u * (3.0 - 2.0 * u);
                }

                // A little light wraps round, so a face turned from a lamp is not pitch black beside it.
                light += lightColor[i] * (falloff * (max(dot(n, l), 0.0) * 0.85 + 0.15));
            }

            vec3 c = surface.rgb * light + emission;
            if (linearSpace == 1)
            {
                c = sqrt(max(c, vec3(0.0)));
            }

            float distance = length(viewPosition - fragPosition);
            float visible = 1.0;
            if (fog.x > 1.5) { visible = exp(-fog.w * distance); }
            else if (fog.x > 0.5) { visible = clamp((fog.z - distance) / max(fog.z - fog.y, 0.0001), 0.0, 1.0); }
            finalColor = vec4(mix(fogColor, c, visible), colDiffuse.a);
        }
        """;

    public const string EffectsFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec3 tint;
        uniform vec4 tone;        // saturation, brightness, contrast, flicker
        uniform vec4 grain;       // amount, size in pixels, time seed, unused
        uniform vec4 screen;      // scanline darkness, scanline count, vignette, distortion
        out vec4 finalColor;

        float hash(vec2 p)
        {
            p = fract(p * vec2(443.897, 441.423));
            p += dot(p, p.yx + 19.19);
            return fract((p.x + p.y) * p.x);
        }

        void main()
        {
            vec2 centred = fragTexCoord - 0.5;
            vec2 uv = 0.5 + centred * (1.0 - screen.w * 0.25 + screen.w * dot(centred, centred));
            if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0)
            {
                finalColor = vec4(0.0, 0.0, 0.0, 1.0);
                return;
            }

            vec3 c = texture(texture0, uv).rgb;
            float luma = dot(c, vec3(0.299, 0.587, 0.114));
            c = mix(vec3(luma), c, tone.x);
            c = (c - 0.5) * tone.z + 0.5;
            float flicker = 1.0 + tone.w * (hash(vec2(grain.z, 7.31)) - 0.5) * 2.0;
            c *= tint * tone.y * flicker;

            float line = 0.5 + 0.5 * sin(uv.y * screen.y * 3.14159265);
            c *= 1.0 - screen.x * line;

            vec2 cell = floor(gl_FragCoord.xy / max(grain.y, 0.5));
            c += (hash(cell + grain.z * 31.7) - 0.5) * grain.x;

            float edge = length(centred) * 1.4142;
            c *= 1.0 - screen.z * smoothstep(0.35, 1.0, edge);
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;
}
